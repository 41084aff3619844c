/*
 * Serves configuration values in stages: FetchAsync reads the JSON file into _fetched,
 * ActivateAsync moves that set into _active, and GetValue looks in _active, then in _defaults,
 * then gives an empty static value. Fetched values therefore stay invisible until they are
 * activated. A failed fetch sets the status but leaves earlier fetched and active values in place,
 * so the game keeps reading what it had.
 */
using System.Text.Json;
using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.RemoteConfig;

/// <summary>
/// The stand-in for a remote-configuration service: a fetch waits a short while on the frame loop,
/// as a network round trip would, and then reads the values from a local JSON file (an object of
/// key to text, number or switch). A missing or broken file, or <see cref="Offline"/>, fails the fetch.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    /// <summary>Where the values file lives, under the content folder.</summary>
    public const string DefaultRelativePath = "config/remote_values.json";

    private readonly World _world;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _active = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means nothing awaits activation. An empty dictionary is different: it comes from a
    /// successful fetch without usable values, and activating it clears the active set.
    /// </summary>
    private Dictionary<string, string>? _fetched;

    public LocalRemoteConfigService(World world, string? valuesPath = null, int fetchDelayMs = 300)
    {
        _world = world;
        ValuesPath = valuesPath ?? Path.Combine(world.ContentPath, DefaultRelativePath);
        FetchDelayMs = fetchDelayMs;
    }

    public string ValuesPath { get; }
    public int FetchDelayMs { get; set; }

    /// <summary>While set, fetches fail as they would without a network.</summary>
    public bool Offline { get; set; }

    public int FetchCount { get; private set; }
    public RemoteConfigFetchStatus LastFetchStatus { get; private set; } = RemoteConfigFetchStatus.Pending;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Several values each give their own defaults; merging keeps every caller's keys.
        foreach (var (key, value) in defaults) _defaults[key] = RemoteConfigRawValue.TextOf(value);
        return Task.CompletedTask;
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Counted before the wait, so failed attempts are included.
        FetchCount++;
        await _world.Scheduler.Delay(FetchDelayMs, default, realtime: true);
        // Tested after the delay, so the setting at that moment decides the outcome, not the one
        // at the call.
        if (Offline)
        {
            _world.Log.Warning("Remote values: fetch failed, no network.");
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
            return;
        }
        var values = ReadValues();
        if (values is null)
        {
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
            return;
        }
        // Replaces the whole set, including one fetched earlier but not yet activated.
        _fetched = values;
        LastFetchStatus = RemoteConfigFetchStatus.Success;
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null) return Task.FromResult(false);
        // The count reveals removed keys, which the loop cannot see: with a=1, b=2 active and only
        // a=1 fetched, the loop finds no difference, but 1 against 2 entries gives true. With
        // equal counts, a removed key implies a new one, which the loop finds.
        var changed = _fetched.Count != _active.Count;
        foreach (var (key, value) in _fetched)
        {
            if (!_active.TryGetValue(key, out var old) || old != value) changed = true;
        }
        // Cleared first so that a key gone from the file falls back to its default instead of
        // keeping its old remote value.
        _active.Clear();
        foreach (var (key, value) in _fetched) _active[key] = value;
        // Activating again without a new successful fetch returns false and leaves the active
        // values alone.
        _fetched = null;
        return Task.FromResult(changed);
    }

    public RemoteConfigRawValue GetValue(string key)
    {
        // Presence decides, not content: an active empty text still hides the default.
        if (_active.TryGetValue(key, out var remote)) return new RemoteConfigRawValue(remote, RemoteConfigValueSource.Remote);
        if (_defaults.TryGetValue(key, out var fallback)) return new RemoteConfigRawValue(fallback, RemoteConfigValueSource.Default);
        return new RemoteConfigRawValue("", RemoteConfigValueSource.Static);
    }

    private Dictionary<string, string>? ReadValues()
    {
        if (!File.Exists(ValuesPath))
        {
            _world.Log.Warning($"Remote values: no values file at '{ValuesPath}'; the fetch failed.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(ValuesPath),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                _world.Log.Error($"Remote values: '{ValuesPath}' does not hold an object; the fetch failed.");
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    // If a name occurs twice, the later text, number or switch wins.
                    case JsonValueKind.String: values[p.Name] = p.Value.GetString() ?? ""; break;
                    // The number keeps its spelling from the file, so no digits are lost; it also
                    // means that 1.5 rewritten as 1.50 counts as a change on activation.
                    case JsonValueKind.Number: values[p.Name] = p.Value.GetRawText(); break;
                    case JsonValueKind.True: values[p.Name] = "true"; break;
                    case JsonValueKind.False: values[p.Name] = "false"; break;
                    // Null, arrays and objects are left out without failing the fetch; once
                    // activated, such a key reads as its default.
                    default: _world.Log.Warning($"Remote values: '{p.Name}' is neither text, number nor switch; skipped."); break;
                }
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Remote values: '{ValuesPath}' could not be read ({e.Message}); the fetch failed.");
            return null;
        }
    }
}
