namespace com.orlenta.ads.extensions;

/// <summary>Paces reloads after failed loads: <see cref="Request"/> asks, <see cref="OnRequest"/> says "load now".</summary>
public interface IRequestStrategy
{
    /// <summary>Raised on the main thread when a wait ends; every decorator that subscribed reloads.</summary>
    event Action? OnRequest;

    /// <summary>Starts a wait unless one is already running (then the request is dropped).</summary>
    void Request();

    void MarkSuccess();

    /// <summary>Ends the running wait without a reload; the strategy never reloads again.</summary>
    void Cancel();
}
