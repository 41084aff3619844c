/*
 * Answers reads from the game's defaults alone, or with an empty static value for a key that has
 * none. Fetching completes at once with a Failure status rather than an exception, and activation
 * reports no change, so a caller can run its usual fetch and activate sequence.
 */
namespace Shopfloor.Platform.RemoteConfig;

/// <summary>The do-nothing service: it keeps the defaults, and every fetch fails without reaching anywhere.</summary>
public sealed class NullRemoteConfigService : IRemoteConfigService
{
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);

    public RemoteConfigFetchStatus LastFetchStatus { get; private set; } = RemoteConfigFetchStatus.Pending;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Merges by key: later calls overwrite repeated keys and keep the others.
        foreach (var (key, value) in defaults) _defaults[key] = RemoteConfigRawValue.TextOf(value);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = RemoteConfigFetchStatus.Failure;
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync() => Task.FromResult(false);

    public RemoteConfigRawValue GetValue(string key) =>
        _defaults.TryGetValue(key, out var text)
            ? new RemoteConfigRawValue(text, RemoteConfigValueSource.Default)
            : new RemoteConfigRawValue("", RemoteConfigValueSource.Static);
}
