using Shopfloor.Engine.Scheduling;

namespace Shopfloor.Engine.Scenes;

/// <summary>
/// A scene load under way. <see cref="Progress"/> rises from 0 to 1; <see cref="Completed"/> is raised
/// once, when the load has finished or failed (<see cref="Succeeded"/> tells which).
/// </summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation(string key) => Key = key;

    public string Key { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    public string? Error { get; private set; }
    public Scene? Scene { get; internal set; }

    /// <summary>Every build step has run; the load waits one frame for the scene to start.</summary>
    internal bool Built { get; set; }
    bool IYieldInstruction.KeepWaiting => !IsDone;

    /// <summary>Raised when done; a handler added after that runs at once.</summary>
    public event Action<SceneLoadOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish(bool succeeded, string? error)
    {
        if (IsDone) return;
        IsDone = true;
        Succeeded = succeeded;
        Error = error;
        if (succeeded) Progress = 1f;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
