namespace Shopfloor.Game.Progression.Unlock;

/// <summary>The building placement of one store: read the layout, spawn what is bought, place the pads, run unlocks.</summary>
public interface IBuildingPlacementSystem
{
    event Action? OnProcessMapData;
    event Action? OnGetPreferences;
    event Action? OnSpawnBuildingPlacement;
    event Action<string>? OnUnlockCallbackEvent;

    void Initialize();
    void ProcessMapData();
    void GetPreferences();
    void SpawnBuildingPlacement();
    void OnUnlockCallback(string id);
}
