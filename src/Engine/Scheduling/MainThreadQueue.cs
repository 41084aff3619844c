using System.Collections.Concurrent;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Scheduling;

/// <summary>
/// Work handed to the main thread by outside services. Any thread may <see cref="Post"/>; the queue is
/// drained once a frame, early in the frame, in the order of posting.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int Pending => _queue.Count;

    internal void Drain(Log log)
    {
        // Only what was queued before the drain began runs this frame; later posts wait a frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { log.Error("Exception in main-thread work: " + e); }
        }
    }
}

/// <summary>Sends awaits that resume from other threads back through the main-thread queue.</summary>
internal sealed class EngineSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadQueue _queue;

    public EngineSynchronizationContext(MainThreadQueue queue) => _queue = queue;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) => _queue.Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;
}
