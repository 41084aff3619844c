using Shopfloor.Game.Shell.Records;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// The core placement of a store: reads the layout, spawns the objects of every bought area (and shows the
/// store objects they open), puts a pad on every area that is open but not paid, and runs the unlock chain
/// (open, retire the paid pad, place the next pads, save, announce) when a pad is paid.
/// </summary>
public sealed class BuildingPlacementSystem : IBuildingPlacementSystem
{
    private readonly UnlockPlacementContext _context;
    private IUnlockCallback? _unlockCallback;

    public BuildingPlacementSystem(UnlockPlacementContext context) => _context = context;

    public event Action? OnProcessMapData;
    public event Action? OnGetPreferences;
    public event Action? OnSpawnBuildingPlacement;
    public event Action<string>? OnUnlockCallbackEvent;

    public UnlockPlacementContext Context => _context;

    public void Initialize()
    {
        IUnlockCallback chain = new OpenLockedObjectCallback(_context);
        chain = new ReleaseBuildingSlotCallback(chain, _context);
        chain = new SpawnNextBuildingPlacementCallback(chain, _context, OnUnlockCallback);
        chain = new SaveDataCallback(chain, _context);
        _unlockCallback = new ExposeEventCallback(chain, _context);
        ProcessMapData();
        GetPreferences();
        SpawnBuildingPlacement();
    }

    public void ProcessMapData()
    {
        _context.Processor.Initialize();
        OnProcessMapData?.Invoke();
    }

    public void GetPreferences()
    {
        foreach (var id in _context.Processor.AreaIds)
        {
            if (!IsBought(Info(id))) continue;
            var area = _context.Processor.ProcessedBuildingPlacementDefinitionList[id];
            foreach (var building in area.buildingList)
            {
                var obj = _context.Loader.LoadAssetThenSpawn(building.prefabPath, building.position, building.rotation, building.placementId);
                if (obj is null) continue;
                obj.Transform.LocalScale = building.scale;
                obj.GetComponent<Shell.Shared.ISpawnable>()?.Initialize(id);
            }
            if (_context.GatedObjects.TryGetValue(id, out var gated))
            {
                foreach (var obj in gated)
                {
                    if (obj.IsDestroyed) continue;
                    obj.SetActive(true);
                    obj.GetComponent<Shell.Shared.ISpawnable>()?.Initialize(id);
                }
            }
        }
        OnGetPreferences?.Invoke();
    }

    public void SpawnBuildingPlacement()
    {
        foreach (var id in _context.Processor.AreaIds)
        {
            var info = Info(id);
            if (info is null || info.price < 1 || !info.isOpen) continue;
            PlacePad(_context, id, OnUnlockCallback);
        }
        OnSpawnBuildingPlacement?.Invoke();
    }

    public void OnUnlockCallback(string id)
    {
        _unlockCallback?.OnUnlockCallback(id);
        OnUnlockCallbackEvent?.Invoke(id);
    }

    /// <summary>Places a pad for the area, set from its layout entry; none when the area already has one or there is no template.</summary>
    public static BuildingSlotBehavior? PlacePad(UnlockPlacementContext context, string id, Action<string> unlockCallback)
    {
        if (context.buildingSlots.ContainsKey(id)) return null;
        if (!context.Processor.ProcessedBuildingPlacementDefinitionList.TryGetValue(id, out var area)) return null;
        var obj = context.Loader.GetBuildingPlacement();
        if (obj is null) return null;
        var pad = obj.GetComponent<BuildingSlotBehavior>();
        if (pad is null)
        {
            context.Log.Error($"The unlock pad template has no pad behaviour; area '{id}' gets no pad.");
            obj.Destroy();
            return null;
        }
        obj.Transform.LocalPosition = area.position;
        obj.Transform.LocalScale = area.scale;
        obj.Transform.Rotation = area.rotation;
        pad.Initialize(id, unlockCallback, context.Saves);
        context.buildingSlots[id] = pad;
        return pad;
    }

    /// <summary>The area's entry; a missing one is logged by the record.</summary>
    private UnlockInfo? Info(string id) => _context.UnlockData.GetUnlockInfo(id);

    private static bool IsBought(UnlockInfo? info) => info is { isOpen: true, price: <= 0 };
}
