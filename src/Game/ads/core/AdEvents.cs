using System.Runtime.ExceptionServices;

namespace com.orlenta.ads.core;

/// <summary>
/// Raises an ad event to every subscriber of the list as it stood when the raise began. A subscriber
/// that throws does not keep the later ones from hearing the event; its exception surfaces once all
/// have run, so the frame loop logs it.
/// </summary>
internal static class AdEvents
{
    public static void Raise(Action? handlers)
    {
        if (handlers is null) return;
        List<Exception>? failures = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(); }
            catch (Exception e) { (failures ??= new()).Add(e); }
        }
        Rethrow(failures);
    }

    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        if (handlers is null) return;
        List<Exception>? failures = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(argument); }
            catch (Exception e) { (failures ??= new()).Add(e); }
        }
        Rethrow(failures);
    }

    private static void Rethrow(List<Exception>? failures)
    {
        if (failures is null) return;
        if (failures.Count == 1) ExceptionDispatchInfo.Capture(failures[0]).Throw();
        throw new AggregateException("Ad event subscribers failed.", failures);
    }
}
