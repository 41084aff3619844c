using com.orlenta.config.core;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Platform.RemoteConfig;

namespace com.orlenta.config.provider.firebase;

/// <summary>
/// The provider over the remote-configuration service: cached values become the defaults it hands
/// over, a fetch asks for fresh values (no cache age), activates them and caches them for the next
/// launch. Its events are handed to the main thread.
/// </summary>
public sealed class FirebaseConfigProvider : IConfigProvider
{
    private readonly IConfigCache _cache;
    private readonly IRemoteConfigService _service;
    private readonly MainThreadQueue _mainThread;
    private readonly Log _log;
    private IConfigBlueprint? _defaultConfig;

    public FirebaseConfigProvider(IConfigCache cache, IRemoteConfigService service, MainThreadQueue mainThread, Log log)
    {
        _cache = cache;
        _service = service;
        _mainThread = mainThread;
        _log = log;
    }

    public event Action? OnFetchSuccess;
    public event Action? OnFetchError;
    public event Action? OnSetDefaultComplete;

    public IConfigValue GetValue(string id) => new FirebaseConfigValue(_service.GetValue(id));

    public void SetDefaultValues(IConfigBlueprint config)
    {
        _cache.Load(config);
        _defaultConfig = config;
        _ = SetDefaultsAsync(config);
    }

    public void Fetch() => _ = FetchAsync();

    private async Task SetDefaultsAsync(IConfigBlueprint config)
    {
        try { await _service.SetDefaultsAsync(config.Export()); }
        catch (Exception e) { _log.Error($"Remote values: setting the defaults failed: {e.Message}"); }
        // Done whether it worked or not, so the fetch still runs.
        _mainThread.Post(() => OnSetDefaultComplete?.Invoke());
    }

    private async Task FetchAsync()
    {
        try
        {
            await _service.FetchAsync(TimeSpan.Zero);
        }
        catch (Exception e)
        {
            _log.Error($"Remote values: the fetch failed: {e.Message}");
        }
        _mainThread.Post(() => _ = OnFetchFinishedAsync());
    }

    private async Task OnFetchFinishedAsync()
    {
        try
        {
            if (_service.LastFetchStatus != RemoteConfigFetchStatus.Success)
            {
                OnFetchError?.Invoke();
                return;
            }
            await _service.ActivateAsync();
            RefreshDefaults();
        }
        catch (Exception e)
        {
            _log.Error($"Remote values: activating the fetched values failed: {e.Message}");
            OnFetchError?.Invoke();
            return;
        }
        OnFetchSuccess?.Invoke();
    }

    /// <summary>What arrived becomes the blueprint's values, and the cache keeps them for the next launch.</summary>
    private void RefreshDefaults()
    {
        var config = _defaultConfig;
        if (config is null) return;
        foreach (var k in config.StringKeys.ToArray()) config.SetString(k, GetValue(k).String);
        foreach (var k in config.IntKeys.ToArray()) config.SetInt(k, GetValue(k).Int);
        foreach (var k in config.FloatKeys.ToArray()) config.SetFloat(k, GetValue(k).Float);
        foreach (var k in config.BoolKeys.ToArray()) config.SetBool(k, GetValue(k).Boolean);
        _cache.Cache(config);
    }
}
