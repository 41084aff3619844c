namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// One object of an area; its <c>id</c> is the area's id, its template a catalogue key, and
/// <see cref="placementId"/> the optional "id" that keys the saved state of an object that keeps some
/// (a shelf, the cashier); empty when the entry gives none.
/// </summary>
public sealed class ProcessedBuildingData : CommonData
{
    public string prefabPath = "";
    public string placementId = "";
}
