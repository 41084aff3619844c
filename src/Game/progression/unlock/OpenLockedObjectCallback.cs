using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// First step of the chain: makes what the area holds, in list order. An object that learns its area
/// (<see cref="ISpawnable"/>, as staff and the travel pad do) gets the id and a camera move; any other
/// object pops to its layout scale. The store objects the area opens are shown the same way.
/// </summary>
public sealed class OpenLockedObjectCallback : IUnlockCallback
{
    private readonly UnlockPlacementContext _context;
    private readonly BuildingSpawnEffect _buildingSpawnEffect = new();

    public OpenLockedObjectCallback(UnlockPlacementContext context) => _context = context;

    public void OnUnlockCallback(string unlockId)
    {
        if (!_context.Processor.ProcessedBuildingPlacementDefinitionList.TryGetValue(unlockId, out var area))
        {
            _context.Log.Error($"Unlock of '{unlockId}': no layout entry; nothing to open.");
        }
        else
        {
            foreach (var building in area.buildingList)
            {
                var obj = _context.Loader.LoadAssetThenSpawn(building.prefabPath, building.position, building.rotation, building.placementId);
                if (obj != null) Present(obj, unlockId, building.scale);
            }
        }
        if (_context.GatedObjects.TryGetValue(unlockId, out var gated))
        {
            foreach (var obj in gated)
            {
                if (obj.IsDestroyed) continue;
                var scale = obj.Transform.LocalScale;
                obj.SetActive(true);
                Present(obj, unlockId, scale);
            }
        }
    }

    private void Present(SceneObject obj, string unlockId, System.Numerics.Vector3 scale)
    {
        var spawnable = obj.GetComponent<ISpawnable>();
        if (spawnable != null)
        {
            spawnable.Initialize(unlockId);
            _context.FocusCamera?.Invoke(obj.Transform);
        }
        else _buildingSpawnEffect.Scale(obj, scale);
    }
}
