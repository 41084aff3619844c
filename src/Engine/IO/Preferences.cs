using System.Globalization;
using System.Text;
using System.Text.Json;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.IO;

/// <summary>
/// Integer, float and text values by key, kept in one JSON file in the data folder. Each set writes
/// the file atomically, so a value set is a value kept. The file is outside input like a save: it is
/// read only when it is a regular file under <see cref="MaxFileBytes"/>; one that cannot be read is
/// set aside; one that was read in part (a value dropped) is copied aside before it is first
/// rewritten; one the disk refused to read is never written over. The writer cannot fail on odd
/// text: a lone surrogate is written as U+FFFD.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    /// <summary>A few keys of short values; anything larger is not ours.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly DataFolder _folder;
    private readonly Log _log;

    // int, double or string.
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);

    private bool _copyAsideBeforeWrite;
    private bool _leftAlone;

    // The bytes the file holds as last read or written, so a save that changes nothing writes nothing.
    private byte[]? _fileBytes;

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
        if (_values.TryGetValue(key, out var value))
        {
            if (value is int i) return i;
            if (value is double d && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        }
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (_values.TryGetValue(key, out var value))
        {
            if (value is double d) return (float)d;
            if (value is int i) return i;
        }
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? (double)value : 0d);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (_values.Remove(key) && AutoSave) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        if (AutoSave) Save();
    }

    /// <summary>Writes the file, unless it already holds exactly these values.</summary>
    public void Save()
    {
        if (_leftAlone) return;
        var bytes = Write();
        if (_fileBytes != null && bytes.AsSpan().SequenceEqual(_fileBytes) && _folder.IsRegularFile(FileName)) return;
        if (_copyAsideBeforeWrite)
        {
            var copy = _folder.SetAside(FileName, copy: true);
            if (copy is null)
            {
                _log.Error($"'{FileName}' was read in part and could not be copied aside; it is not rewritten.");
                return;
            }
            _log.Warning($"'{FileName}' was read in part; the file as it was is kept as '{copy}'.");
            _copyAsideBeforeWrite = false;
        }
        if (_folder.WriteAtomic(FileName, bytes)) _fileBytes = bytes;
    }

    private void Set(string key, object value)
    {
        if (key is null) return;
        _values[key] = value;
        if (AutoSave) Save();
    }

    private byte[] Write()
    {
        var sb = new StringBuilder(64 + _values.Count * 32);
        sb.Append('{');
        var first = true;
        foreach (var (key, value) in _values)
        {
            if (!first) sb.Append(',');
            first = false;
            AppendString(sb, key);
            sb.Append(':');
            switch (value)
            {
                case int i:
                    sb.Append(i.ToString(CultureInfo.InvariantCulture));
                    break;
                case double d:
                    sb.Append(double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "0");
                    break;
                default:
                    AppendString(sb, value as string ?? "");
                    break;
            }
        }
        sb.Append('}');
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    /// <summary>A JSON string in plain ASCII; a surrogate without its pair becomes U+FFFD, so no text can make the write fail.</summary>
    internal static void AppendString(StringBuilder sb, string text)
    {
        sb.Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                AppendEscape(sb, c);
                AppendEscape(sb, text[++i]);
                continue;
            }
            if (char.IsSurrogate(c)) c = '\uFFFD';
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20 || c > 0x7E) AppendEscape(sb, c);
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    private static void AppendEscape(StringBuilder sb, char c) =>
        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));

    private void Load()
    {
        var result = _folder.TryRead(FileName, MaxFileBytes, out var bytes, out var reason);
        switch (result)
        {
            case DataReadResult.Missing:
                return;
            case DataReadResult.Failed:
                _leftAlone = true;
                _log.Error($"Preferences file '{FileName}' could not be read ({reason}); it is left alone, and preferences start empty and are not saved.");
                return;
            case DataReadResult.Read:
                if (TryParse(bytes!, out reason))
                {
                    _fileBytes = bytes;
                    return;
                }
                break;
        }
        _values.Clear();
        _copyAsideBeforeWrite = false;
        var aside = _folder.SetAside(FileName, copy: false);
        if (aside is null) _leftAlone = true;
        _log.Error($"Preferences file '{FileName}' could not be read ({reason}); " +
                   (aside is null ? "it could not be moved aside and is left alone; preferences are not saved." : $"it was moved aside as '{aside}'; starting empty."));
    }

    private bool TryParse(byte[] bytes, out string reason)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) json = json[3..];
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it holds no object";
                return false;
            }
            var dropped = 0;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                string key;
                try { key = property.Name; }
                catch (InvalidOperationException)
                {
                    dropped++;
                    continue;
                }
                if (_values.ContainsKey(key))
                {
                    reason = $"the key '{key}' appears twice";
                    return false;
                }
                if (TryReadValue(property.Value, out var value)) _values[key] = value!;
                else dropped++;
            }
            if (dropped > 0)
            {
                _copyAsideBeforeWrite = true;
                _log.Warning($"Preferences file '{FileName}': {dropped} value(s) could not be read and were left out.");
            }
            reason = "";
            return true;
        }
        catch (JsonException e)
        {
            reason = "it is not valid JSON: " + e.Message;
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out object? value)
    {
        value = null;
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                if (element.TryGetInt32(out var i)) value = i;
                else if (element.TryGetDouble(out var d) && double.IsFinite(d)) value = d;
                return value != null;
            case JsonValueKind.String:
                try
                {
                    value = element.GetString() ?? "";
                    return true;
                }
                catch (InvalidOperationException)
                {
                    // A lone surrogate escape or broken UTF-8.
                    return false;
                }
            default:
                return false;
        }
    }
}
