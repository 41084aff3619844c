using com.orlenta.config.core;
using com.orlenta.config.provider.firebase;
using Shopfloor.Engine.Core;
using Shopfloor.Platform.RemoteConfig;

namespace Shopfloor.Game.Config;

/// <summary>
/// One typed remote value. <see cref="Initialize"/> writes its key and default into a blueprint,
/// restores the value the last successful fetch cached in the preferences, hands the blueprint to the
/// provider as defaults, and then fetches once; the events say how that ended.
/// </summary>
public abstract class RemoteConfigValue<T>
{
    public readonly string keyConfig;
    public readonly T valueConfig;
    protected IConfigBlueprint? _configBlueprint;
    protected IConfigProvider? _configProvider;
    private readonly World _world;

    protected RemoteConfigValue(World world, string keyConfig, T valueConfig)
    {
        _world = world;
        this.keyConfig = keyConfig;
        this.valueConfig = valueConfig;
    }

    public event Action? OnFetchSuccessEvent;
    public event Action? OnFetchErrorEvent;
    public event Action? OnSetDefaultCompleteEvent;

    public void Initialize()
    {
        _configBlueprint = new ConfigBlueprint();
        SetDefaultConfigBlueprint();
        var cache = new ConfigPlayerPrefCache(_world.Preferences);
        var provider = new FirebaseConfigProvider(cache, RemoteConfigServices.Get(_world), _world.MainThread, _world.Log);
        _configProvider = provider;
        provider.OnFetchError += () => OnFetchErrorEvent?.Invoke();
        provider.OnFetchSuccess += () => OnFetchSuccessEvent?.Invoke();
        provider.OnSetDefaultComplete += () =>
        {
            OnSetDefaultCompleteEvent?.Invoke();
            provider.Fetch();
        };
        provider.SetDefaultValues(_configBlueprint);
    }

    /// <summary>The provider's current value of the key (the default before anything was fetched).</summary>
    public IConfigValue GetValue() =>
        _configProvider?.GetValue(keyConfig) ?? new NullConfigValue(valueConfig);

    /// <summary>Writes the key and its default into the blueprint.</summary>
    protected abstract void SetDefaultConfigBlueprint();
}
