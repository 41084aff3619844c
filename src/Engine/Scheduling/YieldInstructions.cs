namespace Shopfloor.Engine.Scheduling;

/// <summary>Something a routine can yield to wait on; asked once a frame whether to keep waiting.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>Waits scaled seconds. Reusable: the wait starts when the routine yields it.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Waits unscaled (real) seconds.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition;
    public bool KeepWaiting => !_condition();
}

public sealed class WaitWhile : IYieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitWhile(Func<bool> condition) => _condition = condition;
    public bool KeepWaiting => _condition();
}

/// <summary>Waits for a task (such as a delay) to finish.</summary>
public sealed class WaitForTask : IYieldInstruction
{
    private readonly Task _task;
    public WaitForTask(Task task) => _task = task;
    public bool KeepWaiting => !_task.IsCompleted;
}
