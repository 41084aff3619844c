namespace Shopfloor.Game.Shell.Records;

/// <summary>Finished items waiting in the output of a cooking station or food machine.</summary>
public sealed class MapSaveInfo
{
    public string idMap = "";
    public int currentOutputCount;

    public MapSaveInfo Clone() => new() { idMap = idMap, currentOutputCount = currentOutputCount };
}
