using System.Text.Json;
using System.Text.RegularExpressions;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Localization;

/// <summary>
/// The localisation service: term tables from content/loc/&lt;code&gt;.json in the order that
/// content/loc/languages.json lists them (English first), the current language, and the translation
/// of a term in it. The chosen language is kept in the preferences, so it survives a restart. A term
/// the current language lacks shows as its key and is logged once.
/// </summary>
public sealed partial class LocalizationManager
{
    public const string PreferenceKey = "Language";
    private const string ServiceKey = "Shell.Localization";
    private const string IndexFile = "languages.json";

    private readonly World _world;
    private readonly List<Language> _languages = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private Language? _current;

    private LocalizationManager(World world)
    {
        _world = world;
        Load(Path.Combine(world.ContentPath, "loc"));
        var saved = world.Preferences.GetString(PreferenceKey, "");
        _current = Find(saved) ?? (_languages.Count > 0 ? _languages[0] : null);
    }

    /// <summary>Raised after the current language changed; on-screen texts re-read their terms.</summary>
    public event Action? LanguageChanged;

    /// <summary>The world's service, loading the term tables on first use.</summary>
    public static LocalizationManager Get(World world)
    {
        if (world.Services.TryGetValue(ServiceKey, out var found) && found is LocalizationManager service) return service;
        var made = new LocalizationManager(world);
        world.Services[ServiceKey] = made;
        return made;
    }

    /// <summary>The current language's name, as the language list shows it; empty when no table loaded.</summary>
    public string CurrentLanguage
    {
        get => _current?.Name ?? "";
        set => SetLanguage(value);
    }

    public string CurrentLanguageCode => _current?.Code ?? "";

    /// <summary>The names of the languages, in the order of the language list.</summary>
    public IReadOnlyList<string> GetAllLanguages()
    {
        var names = new string[_languages.Count];
        for (var i = 0; i < names.Length; i++) names[i] = _languages[i].Name;
        return names;
    }

    /// <summary>Makes the named language current and keeps the choice. An unknown name is logged and changes nothing.</summary>
    public bool SetLanguage(string name)
    {
        var language = Find(name);
        if (language is null)
        {
            _world.Log.Error($"Localisation: there is no language '{name}'.");
            return false;
        }
        if (!ReferenceEquals(language, _current))
        {
            _current = language;
            _world.Preferences.SetString(PreferenceKey, language.Name);
        }
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The term's text in the current language, or the term itself (logged once) when it has none.</summary>
    public string GetTranslation(string term)
    {
        if (TryGetTranslation(term, out var text)) return text;
        if (_reported.Add(CurrentLanguageCode + "\n" + term))
        {
            _world.Log.Warning($"Localisation: no text for term '{term}' in '{CurrentLanguage}'.");
        }
        return term;
    }

    public bool TryGetTranslation(string term, out string text)
    {
        if (_current != null && _current.Terms.TryGetValue(term, out var found))
        {
            text = found;
            return true;
        }
        text = term;
        return false;
    }

    private Language? Find(string name)
    {
        foreach (var l in _languages)
        {
            if (string.Equals(l.Name, name, StringComparison.Ordinal)) return l;
        }
        return null;
    }

    private void Load(string folder)
    {
        var codes = ReadIndex(Path.Combine(folder, IndexFile));
        foreach (var code in codes)
        {
            // A code is a plain name, never a path: the file is built from it.
            if (!CodePattern().IsMatch(code))
            {
                _world.Log.Error($"Localisation: language code '{code}' is not a language code; skipped.");
                continue;
            }
            var language = ReadTable(Path.Combine(folder, code + ".json"), code);
            if (language is null) continue;
            if (Find(language.Name) != null)
            {
                _world.Log.Error($"Localisation: language name '{language.Name}' appears twice; '{code}' skipped.");
                continue;
            }
            _languages.Add(language);
        }
        if (_languages.Count == 0) _world.Log.Error($"Localisation: no term table loaded from '{folder}'; texts show their terms.");
    }

    private List<string> ReadIndex(string path)
    {
        var codes = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object &&
                doc.RootElement.TryGetProperty("languages", out var list) && list.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in list.EnumerateArray())
                {
                    if (item.ValueKind == JsonValueKind.String) codes.Add(item.GetString()!);
                }
            }
            else _world.Log.Error($"Localisation: '{path}' has no \"languages\" list.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _world.Log.Error($"Localisation: could not read '{path}': {e.Message}");
        }
        return codes;
    }

    private Language? ReadTable(string path, string code)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !root.TryGetProperty("terms", out var terms) || terms.ValueKind != JsonValueKind.Object)
            {
                _world.Log.Error($"Localisation: '{path}' has no \"terms\" object; skipped.");
                return null;
            }
            var name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String && n.GetString() is { Length: > 0 } s ? s : code;
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in terms.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) table[p.Name] = p.Value.GetString()!;
                else _world.Log.Warning($"Localisation: term '{p.Name}' in '{path}' is not a text; skipped.");
            }
            return new Language(code, name, table);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _world.Log.Error($"Localisation: could not read '{path}': {e.Message}");
            return null;
        }
    }

    [GeneratedRegex("^[a-z]{2,3}(-[A-Za-z0-9]{2,8})?$")]
    private static partial Regex CodePattern();

    private sealed record Language(string Code, string Name, Dictionary<string, string> Terms);
}
