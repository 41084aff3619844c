namespace Shopfloor.Game.Progression.Unlock;

/// <summary>One object of an area; its <c>id</c> is the area's id, its template a catalogue key.</summary>
public sealed class ProcessedBuildingData : CommonData
{
    public string prefabPath = "";
}
