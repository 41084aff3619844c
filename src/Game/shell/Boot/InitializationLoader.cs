using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>The boot scene's first step: load the persistent managers, with the bar covering 0 to 0.3.</summary>
public sealed class InitializationLoader : Component
{
    public const float BootShare = 0.3f;

    public string _persistentManagers = BootScenes.PersistentManagersKey;

    protected override void Start()
    {
        var loading = LoadingScene.Instance;
        var operation = World.Scenes.LoadSceneAsync(_persistentManagers, single: true);
        if (loading is null)
        {
            World.Log.Error("The boot has no loading screen; the persistent managers load without a bar.");
            return;
        }
        loading.StartLoading(operation, BootShare, null);
    }
}
