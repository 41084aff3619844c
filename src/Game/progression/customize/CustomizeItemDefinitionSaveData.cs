using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Customize;

/// <summary>
/// A hat of the shop and whether it is owned. A plain entry is a hat bought with money; the
/// ad-counted kind (<see cref="AdsCustomizeItemDefinitionSaveData"/>) keeps its kind in the file.
/// </summary>
[SaveDerivedTypes(typeof(AdsCustomizeItemDefinitionSaveData))]
public class CustomizeItemDefinitionSaveData
{
    public string id = "";
    public bool hasPurchased;

    /// <summary>A copy of the same kind.</summary>
    public virtual CustomizeItemDefinitionSaveData Copy() => new() { id = id, hasPurchased = hasPurchased };
}
