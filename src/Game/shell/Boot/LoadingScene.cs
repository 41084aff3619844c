using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// Owns the loading panel across every scene load. The panel is made from its template on first
/// use, as a child of this object, so it is kept alive with it.
/// </summary>
public sealed class LoadingScene : SingletonBindAlive<LoadingScene>
{
    public Template? loadingPanelTemplate;
    public LoadingPanel? instanceUI;

    /// <summary>
    /// Shows the progress of <paramref name="operation"/> on the bar. With a share of exactly 1 the panel
    /// is shown and hidden again when the load ends; any other share leaves its visibility alone.
    /// </summary>
    public void StartLoading(SceneLoadOperation operation, float maxProgress, Action? complete)
    {
        if (!EnsurePanel()) return;
        if (maxProgress == 1f)
        {
            complete += EndLoad;
            instanceUI!.SceneObject.SetActive(true);
        }
        instanceUI!.StartLoading(operation, maxProgress, complete);
    }

    /// <summary>Shows the panel with an empty bar.</summary>
    public void Show()
    {
        if (!EnsurePanel()) return;
        instanceUI!.SceneObject.SetActive(true);
        instanceUI.Init();
    }

    public void EndLoad()
    {
        if (instanceUI is null || instanceUI.IsDestroyed) return;
        instanceUI.Stop();
        instanceUI.SceneObject.SetActive(false);
    }

    private bool EnsurePanel()
    {
        if (instanceUI is { IsDestroyed: false }) return true;
        if (loadingPanelTemplate is null)
        {
            World.Log.Error("LoadingScene has no loading-panel template; loads run without a bar.");
            return false;
        }
        var obj = loadingPanelTemplate.Instantiate(World, Transform);
        instanceUI = obj.GetComponentInChildren<LoadingPanel>(includeInactive: true);
        if (instanceUI is null)
        {
            World.Log.Error($"Template '{loadingPanelTemplate.Key}' has no LoadingPanel.");
            World.Destroy(obj);
            return false;
        }
        return true;
    }
}
