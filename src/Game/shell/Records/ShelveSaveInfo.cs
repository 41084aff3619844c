/*
 * Pairs a shelf id with its item count; Clone gives an independent copy of both.
 */
namespace Shopfloor.Game.Shell.Records;

/// <summary>Items on one shelf.</summary>
public sealed class ShelveSaveInfo
{
    public string idShelve = "";
    public int currentOutputCount;

    public ShelveSaveInfo Clone() => new() { idShelve = idShelve, currentOutputCount = currentOutputCount };
}
