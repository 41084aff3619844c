using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// What the placement and its chain steps share for one store: the layout, the loader, the live records,
/// the pads standing for sale by area id, the objects of the store that an area opens, and the component
/// that owns the delayed work (so it ends with the store).
/// </summary>
public sealed class UnlockPlacementContext
{
    public required World World { get; init; }
    public required Log Log { get; init; }
    public required IDataProcessor Processor { get; init; }
    public required AddressableBuildingLoader Loader { get; init; }
    public required UnlockOrderData Order { get; init; }
    public required UnlockData UnlockData { get; init; }
    public required UnlockSaveBundle Saves { get; init; }
    public required Component Owner { get; init; }
    public StringGameEvent? EV_Unlock { get; init; }

    /// <summary>The pads for sale, by area id; one pad per area at most.</summary>
    public Dictionary<string, BuildingSlotBehavior> buildingSlots { get; } = new();

    /// <summary>Store objects placed by store.json that stay hidden until their area is bought (the travel pad).</summary>
    public Dictionary<string, List<SceneObject>> GatedObjects { get; } = new();

    /// <summary>The camera move to a new object or pad, with the tuning's times.</summary>
    public Action<Transform>? FocusCamera { get; init; }
}
