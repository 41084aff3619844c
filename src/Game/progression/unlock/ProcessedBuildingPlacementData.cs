namespace Shopfloor.Game.Progression.Unlock;

/// <summary>An area of a layout text: where its pad stands and the objects it holds, in list order.</summary>
public sealed class ProcessedBuildingPlacementData : CommonData
{
    public readonly List<ProcessedBuildingData> buildingList = new();

    /// <summary>The layout text the area came from, for log lines.</summary>
    public string source = "";
}
