using System.Collections;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Scenes;

/// <summary>
/// Scenes registered by key with a builder. A load starts on the frame after it is asked for, as an
/// asynchronous load would; a single-mode load then destroys every object that is not kept alive (at the
/// end of that frame) and on the next frame runs the builder's steps, without waiting a frame between them unless a step asks
/// (<see cref="SceneStep.WaitFrame"/>). The load is done on the next frame, once what the build made has
/// started and updated once, so nothing shows half set up when a loading screen hides.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private (SceneLoadOperation Op, Scheduling.Routine Routine)? _currentLoad;

    internal SceneManager(World world)
    {
        _world = world;
        KeptScene = new Scene("KeepAlive") { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>The scene that new objects join.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Where kept-alive objects live; it is never unloaded.</summary>
    public Scene KeptScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public IEnumerable<string> Keys => _builders.Keys;

    /// <summary>Raised when a load is asked for, before it starts (hosts time the boot with it).</summary>
    public event Action<SceneLoadOperation>? LoadStarted;

    /// <summary>Raised when a load has finished or failed, after the operation's own completion handlers.</summary>
    public event Action<SceneLoadOperation>? LoadFinished;

    public void Register(string key, SceneBuilder builder) => _builders[key] = builder;
    public bool HasScene(string? key) => key != null && _builders.ContainsKey(key);

    /// <summary>
    /// Starts loading <paramref name="key"/>. An unknown key fails at once with an error logged; the
    /// current scene stays. With <paramref name="single"/> the other scenes unload first.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string key, bool single = true)
    {
        var op = new SceneLoadOperation(key);
        try { LoadStarted?.Invoke(op); }
        catch (Exception e) { _world.Log.Error($"A scene-load listener failed on '{key}': {e}"); }
        if (!_builders.TryGetValue(key, out var builder))
        {
            _world.Log.Error($"Scene '{key}' is not registered.");
            Finish(op, false, "not registered");
            return op;
        }
        if (single && _currentLoad is { } running && !running.Op.IsDone)
        {
            running.Routine.Stop();
            if (running.Op.Built)
            {
                // Built and only settling (as when a Start of the new scene loads the next one): it is done.
                Finish(running.Op, true, null);
            }
            else
            {
                // A newer single load wins; the older one must not go on building into the new scene.
                Finish(running.Op, false, "superseded");
                _world.Log.Warning($"Scene load '{running.Op.Key}' superseded by '{key}'.");
            }
        }
        var routine = _world.Scheduler.StartRoutine(Load(op, builder, single));
        if (single) _currentLoad = (op, routine);
        return op;
    }

    private IEnumerator Load(SceneLoadOperation op, SceneBuilder builder, bool single)
    {
        // The load starts on the next frame, as an asynchronous load would.
        yield return null;
        var scene = new Scene(op.Key);
        if (single)
        {
            UnloadAllExceptKept();
            // The ending scene's objects go at the end of this frame; the build waits for that, so its
            // managers and look-ups never meet the old scene's (a second singleton, a stale camera).
            yield return null;
        }
        _loaded.Add(scene);
        ActiveScene = scene;
        op.Scene = scene;

        IEnumerator<float>? steps = null;
        string? error = null;
        try { steps = builder(_world, scene).GetEnumerator(); }
        catch (Exception e) { error = e.Message; _world.Log.Error($"Scene '{op.Key}' failed to load: {e}"); }

        while (steps != null)
        {
            bool moved;
            try
            {
                ActiveScene = scene;
                moved = steps.MoveNext();
            }
            catch (Exception e)
            {
                error = e.Message;
                _world.Log.Error($"Scene '{op.Key}' failed to load: {e}");
                break;
            }
            if (!moved) break;
            if (steps.Current < 0)
            {
                yield return null;
                continue;
            }
            op.Progress = Math.Clamp(Math.Max(op.Progress, steps.Current), 0f, 0.99f);
        }
        steps?.Dispose();
        scene.IsLoaded = error is null;
        if (error is null)
        {
            op.Built = true;
            yield return null;
        }
        Finish(op, error is null, error);
    }

    private void Finish(SceneLoadOperation op, bool succeeded, string? error)
    {
        if (op.IsDone) return;
        op.Finish(succeeded, error);
        try { LoadFinished?.Invoke(op); }
        catch (Exception e) { _world.Log.Error($"A scene-load listener failed on '{op.Key}': {e}"); }
    }

    private void UnloadAllExceptKept()
    {
        var objects = _world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Transform.Parent is null && !o.KeepAlive) _world.Destroy(o);
        }
        foreach (var s in _loaded)
        {
            s.IsLoaded = false;
            // Tweens and calls of the ending scene must not act on the next one.
            _world.Tweens.KillAllOfScene(s);
        }
        _loaded.Clear();
    }
}
