using System.Text.Json.Nodes;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.IO;

/// <summary>
/// Integer, float and text values by key, kept in one JSON file in the data folder. Each set writes
/// the file atomically, so a value set is a value kept.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly DataFolder _folder;
    private readonly Log _log;
    private readonly SortedDictionary<string, JsonNode?> _values = new(StringComparer.Ordinal);

    public Preferences(DataFolder folder, Log log)
    {
        _folder = folder;
        _log = log;
        Load();
    }

    /// <summary>When false, sets stay in memory until <see cref="Save"/>.</summary>
    public bool AutoSave { get; set; } = true;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (_values.TryGetValue(key, out var node) && node is JsonValue v)
        {
            if (v.TryGetValue<int>(out var i)) return i;
            if (v.TryGetValue<double>(out var d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        }
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (_values.TryGetValue(key, out var node) && node is JsonValue v)
        {
            if (v.TryGetValue<double>(out var d)) return (float)d;
            if (v.TryGetValue<int>(out var i)) return i;
            if (v.TryGetValue<float>(out var f)) return f;
        }
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (_values.TryGetValue(key, out var node) && node is JsonValue v && v.TryGetValue<string>(out var s)) return s;
        return defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create(float.IsFinite(value) ? (double)value : 0d));
    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key) && AutoSave) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        if (AutoSave) Save();
    }

    public void Save()
    {
        var obj = new JsonObject();
        foreach (var (k, v) in _values) obj[k] = v?.DeepClone();
        _folder.WriteAtomic(FileName, obj.ToJsonString());
    }

    private void Set(string key, JsonNode? node)
    {
        _values[key] = node;
        if (AutoSave) Save();
    }

    private void Load()
    {
        var text = _folder.ReadText(FileName);
        if (text is null) return;
        try
        {
            if (JsonNode.Parse(text) is JsonObject obj)
            {
                foreach (var (k, v) in obj) _values[k] = v?.DeepClone();
            }
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            _log.Error($"Preferences file '{FileName}' could not be read ({e.Message}); starting empty.");
            _folder.MoveAside(FileName, FileName + ".bad");
        }
    }
}
