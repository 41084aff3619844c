namespace Shopfloor.Game.Progression.Unlock;

/// <summary>The read layout of a store: its areas by id, in the order the texts list them.</summary>
public interface IDataProcessor
{
    void Initialize();

    /// <summary>Area ids in order: the buildings text's first, then the staff text's.</summary>
    IReadOnlyList<string> AreaIds { get; }

    IReadOnlyDictionary<string, ProcessedBuildingPlacementData> ProcessedBuildingPlacementDefinitionList { get; }

    bool IsContain(string id);
}
