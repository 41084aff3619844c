namespace Shopfloor.Platform.RemoteConfig;

/// <summary>
/// A remote-configuration service: defaults given by the game, values fetched from afar and then
/// activated, and a read of one value by key. Completions run on the game's main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Adds these defaults to those already given; a key given again takes the new value.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values; values older than <paramref name="cacheExpiration"/> are fetched again.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>How the last fetch ended.</summary>
    RemoteConfigFetchStatus LastFetchStatus { get; }

    /// <summary>Makes the last fetched values the ones <see cref="GetValue"/> reads; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The activated remote value, else the default, else an empty static value.</summary>
    RemoteConfigRawValue GetValue(string key);
}
