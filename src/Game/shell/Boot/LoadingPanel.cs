using System.Collections;
using Shopfloor.Engine.Scenes;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>
/// The loading bar. <see cref="progress"/> is the share filled by earlier loads and only grows; each
/// load may fill <see cref="percentLoad"/> = (1 − progress) × its share, so the boot load fills 0 to 0.3
/// and the first store load the rest.
/// </summary>
public sealed class LoadingPanel : SingletonBind<LoadingPanel>
{
    public UiImage? img;
    public float progress;
    public float percentLoad;
    public float percent;
    public Routine? load;

    public void Init()
    {
        percent = 0;
        percentLoad = 0;
        UpdateProgress(0);
    }

    public void StartLoading(SceneLoadOperation operation, float maxProgress, Action? complete)
    {
        percentLoad = (1 - progress) * maxProgress;
        // One bar, one load: a second load takes the bar over.
        load?.Stop();
        // Not owned by this component: the bar must finish (and call back) even while the panel is hidden.
        load = World.Scheduler.StartRoutine(Run(operation, complete));
    }

    public void Stop() => load?.Stop();

    public void UpdateProgress(float value)
    {
        if (img != null) img.FillAmount = value;
    }

    private IEnumerator Run(SceneLoadOperation operation, Action? complete)
    {
        while (!operation.IsDone)
        {
            percent = progress + operation.Progress * percentLoad;
            UpdateProgress(percent);
            yield return null;
        }
        percent = progress + percentLoad;
        UpdateProgress(percent);
        try { complete?.Invoke(); }
        catch (Exception e) { World.Log.Error($"Loading bar callback failed: {e}"); }
        progress += percentLoad;
    }
}
