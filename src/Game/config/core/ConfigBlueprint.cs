/*
 * Holds remote values in one map per kind, so a key is read back as the type it was set with.
 * Setting a key again within a kind overwrites it, and keys compare ordinally, so case matters.
 * The setters do not compare the maps with each other; a key held in two kinds comes to light only
 * when Export merges them.
 */
namespace com.orlenta.config.core;

/// <summary>The four typed maps of a blueprint. Reading a key the map lacks is an error.</summary>
public sealed class ConfigBlueprint : IConfigBlueprint
{
    private readonly Dictionary<string, int> _intConfigs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floatConfigs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _stringConfigs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _boolConfigs = new(StringComparer.Ordinal);

    /// <summary>
    /// A live view of the map, not a copy, so code that sets values while walking the keys should
    /// take a snapshot first.
    /// </summary>
    public IEnumerable<string> IntKeys => _intConfigs.Keys;
    public IEnumerable<string> FloatKeys => _floatConfigs.Keys;
    public IEnumerable<string> StringKeys => _stringConfigs.Keys;
    public IEnumerable<string> BoolKeys => _boolConfigs.Keys;

    public IConfigBlueprint SetInt(string id, int value) { _intConfigs[id] = value; return this; }
    public IConfigBlueprint SetFloat(string id, float value) { _floatConfigs[id] = value; return this; }
    public IConfigBlueprint SetString(string id, string value) { _stringConfigs[id] = value; return this; }
    public IConfigBlueprint SetBool(string id, bool value) { _boolConfigs[id] = value; return this; }

    public int GetInt(string key) => _intConfigs[key];
    public float GetFloat(string key) => _floatConfigs[key];
    public string GetString(string key) => _stringConfigs[key];
    public bool GetBool(string key) => _boolConfigs[key];

    public Dictionary<string, object> Export()
    {
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in _intConfigs) Add(map, k, v);
        foreach (var (k, v) in _floatConfigs) Add(map, k, v);
        foreach (var (k, v) in _stringConfigs) Add(map, k, v);
        foreach (var (k, v) in _boolConfigs) Add(map, k, v);
        return map;
    }

    private static void Add(Dictionary<string, object> map, string key, object value)
    {
        // TryAdd makes the clash visible: a key set as int 3 and as float 1.5 throws here, where
        // the indexer would silently keep 1.5.
        if (!map.TryAdd(key, value)) throw new InvalidOperationException($"Remote value '{key}' is given as two kinds.");
    }
}
