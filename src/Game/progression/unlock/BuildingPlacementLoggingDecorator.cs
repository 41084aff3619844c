using com.orlenta.logger;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>Wraps a placement and writes one info line at each of its steps and at every unlock.</summary>
public sealed class BuildingPlacementLoggingDecorator : IBuildingPlacementSystem
{
    private readonly IBuildingPlacementSystem _buildingPlacementSystem;
    private readonly ILogger _logger;

    public BuildingPlacementLoggingDecorator(IBuildingPlacementSystem inner, ILogger logger)
    {
        _buildingPlacementSystem = inner;
        _logger = logger;
        inner.OnProcessMapData += () => { OnProcessMapData?.Invoke(); _logger.Info("On Process Map Data"); };
        inner.OnGetPreferences += () => { OnGetPreferences?.Invoke(); _logger.Info("On Get Preferences"); };
        inner.OnSpawnBuildingPlacement += () => { OnSpawnBuildingPlacement?.Invoke(); _logger.Info("On Spawn Building"); };
        inner.OnUnlockCallbackEvent += id => { OnUnlockCallbackEvent?.Invoke(id); _logger.Info("On Unlock With ID " + id); };
    }

    public event Action? OnProcessMapData;
    public event Action? OnGetPreferences;
    public event Action? OnSpawnBuildingPlacement;
    public event Action<string>? OnUnlockCallbackEvent;

    public void Initialize() => _buildingPlacementSystem.Initialize();
    public void ProcessMapData() => _buildingPlacementSystem.ProcessMapData();
    public void GetPreferences() => _buildingPlacementSystem.GetPreferences();
    public void SpawnBuildingPlacement() => _buildingPlacementSystem.SpawnBuildingPlacement();

    // Pads are bound to the core system's unlock; a wrapper does not run the chain a second time.
    public void OnUnlockCallback(string id) { }
}
