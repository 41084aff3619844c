using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Data;

/// <summary>
/// Loads data assets from the content folder, once per name, and shares them. A missing file or field
/// keeps the code's defaults; a broken file is logged with its name and the asset keeps its defaults.
/// A name has one type: the one declared for it at start-up (<see cref="Declare{T}"/>), else the one it
/// was first asked for with. Asking for it as another type is a wiring fault, logged and thrown as a
/// <see cref="DataAssetTypeException"/>, never answered with a fresh object that nothing else holds.
/// </summary>
public sealed class DataAssetLoader
{
    /// <summary>
    /// The options every asset is read with. Where reflection-based JSON is on (the engine's tests and
    /// sandbox) a type no added reader knows loads by reflection, and enumerations read by name; the game
    /// turns it off in every build, as its native build must, and reads only the types of its compiled
    /// readers, which read enumerations by name themselves.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = CreateOptions();

    private const string OnlyWithReflection = "Used only where reflection-based JSON is on; the native game turns it off.";

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = OnlyWithReflection)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = OnlyWithReflection)]
    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        if (JsonSerializer.IsReflectionEnabledByDefault)
        {
            options.Converters.Add(new JsonStringEnumConverter());
            options.TypeInfoResolver = new DefaultJsonTypeInfoResolver();
        }
        return options;
    }

    private readonly World _world;
    private readonly Dictionary<string, DataAsset> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _declared = new(StringComparer.Ordinal);
    private readonly List<IJsonTypeInfoResolver> _resolvers = new();
    private JsonSerializerOptions? _options;

    internal DataAssetLoader(World world) => _world = world;

    /// <summary>
    /// Adds readers made at compile time (a source-generated JSON context) for some asset types; those
    /// types then load without reflection. Types no added reader knows load by reflection where the
    /// runtime allows it (see <see cref="JsonOptions"/>).
    /// </summary>
    public void AddJsonTypes(IJsonTypeInfoResolver resolver)
    {
        if (_resolvers.Contains(resolver)) return;
        _resolvers.Add(resolver);
        _options = null;
    }

    /// <summary><see cref="JsonOptions"/> with the added readers first.</summary>
    public JsonSerializerOptions Options
    {
        [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = OnlyWithReflection)]
        [UnconditionalSuppressMessage("AOT", "IL3050", Justification = OnlyWithReflection)]
        get
        {
            if (_options != null) return _options;
            if (_resolvers.Count == 0) return _options = JsonOptions;
            var chain = new List<IJsonTypeInfoResolver>(_resolvers);
            if (JsonSerializer.IsReflectionEnabledByDefault) chain.Add(new DefaultJsonTypeInfoResolver());
            return _options = new JsonSerializerOptions(JsonOptions) { TypeInfoResolver = JsonTypeInfoResolver.Combine(chain.ToArray()) };
        }
    }

    public string DataFolder => Path.Combine(_world.ContentPath, "data");

    /// <summary>The shared asset of this name, loading it on first use.</summary>
    public T Get<T>(string name) where T : DataAsset, new()
    {
        if (_cache.TryGetValue(name, out var cached))
        {
            if (cached is T typed) return typed;
            throw Mismatch(name, cached.GetType(), typeof(T));
        }
        if (_declared.TryGetValue(name, out var declared) && !typeof(T).IsAssignableFrom(declared)) throw Mismatch(name, declared, typeof(T));
        if (!IsPlainName(name))
        {
            _world.Log.Error($"Refused data asset name '{name}'.");
            return new T { AssetName = name };
        }
        var asset = LoadFile<T>(Path.Combine(DataFolder, name + ".json"), name, _world.Log, Options);
        _cache[name] = asset;
        return asset;
    }

    /// <summary>A name may have folder parts below content/data ("defaults/GameValueData") but never leave it.</summary>
    private static bool IsPlainName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\\')) return false;
        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == ".." || part.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Fixes the type of the asset called <paramref name="name"/> at start-up. A name declared with two
    /// types, or already loaded as another type, is logged and thrown as a <see cref="DataAssetTypeException"/>.
    /// </summary>
    public void Declare<T>(string name) where T : DataAsset
    {
        if (_declared.TryGetValue(name, out var declared) && declared != typeof(T)) throw Mismatch(name, declared, typeof(T));
        if (_cache.TryGetValue(name, out var cached) && cached is not T) throw Mismatch(name, cached.GetType(), typeof(T));
        _declared[name] = typeof(T);
    }

    /// <summary>Puts an asset made in code under a name, as tests and generated content do.</summary>
    public void Set(string name, DataAsset asset)
    {
        if (_declared.TryGetValue(name, out var declared) && !declared.IsInstanceOfType(asset)) throw Mismatch(name, declared, asset.GetType());
        asset.AssetName = name;
        _cache[name] = asset;
    }

    public bool IsLoaded(string name) => _cache.ContainsKey(name);

    private DataAssetTypeException Mismatch(string name, Type held, Type asked)
    {
        var message = $"Data asset '{name}' is a {held.Name}, not a {asked.Name}.";
        _world.Log.Error(message);
        return new DataAssetTypeException(message);
    }

    /// <summary>Reads one file into a new asset, never throwing.</summary>
    public static T LoadFile<T>(string path, string name, Logging.Log log, JsonSerializerOptions? options = null) where T : DataAsset, new()
    {
        T? asset = null;
        if (File.Exists(path))
        {
            try
            {
                asset = (T?)JsonSerializer.Deserialize(File.ReadAllText(path), (options ?? JsonOptions).GetTypeInfo(typeof(T)));
                if (asset is null) log.Error($"Data file '{path}' is empty; {typeof(T).Name} keeps its defaults.");
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or IOException or ArgumentException or UnauthorizedAccessException)
            {
                log.Error($"Data file '{path}' could not be read ({e.Message}); {typeof(T).Name} keeps its defaults.");
                asset = null;
            }
        }
        asset ??= new T();
        asset.AssetName = name;
        try { asset.OnAfterLoad(log); }
        catch (Exception e) { log.Error($"Data asset '{name}' failed after loading: {e.Message}"); }
        return asset;
    }

    /// <summary>Reads a JSON text into a new asset, never throwing.</summary>
    public static T LoadText<T>(string json, string name, Logging.Log log, JsonSerializerOptions? options = null) where T : DataAsset, new()
    {
        T? asset = null;
        try { asset = (T?)JsonSerializer.Deserialize(json, (options ?? JsonOptions).GetTypeInfo(typeof(T))); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            log.Error($"Data '{name}' could not be read ({e.Message}); {typeof(T).Name} keeps its defaults.");
        }
        asset ??= new T();
        asset.AssetName = name;
        try { asset.OnAfterLoad(log); }
        catch (Exception e) { log.Error($"Data asset '{name}' failed after loading: {e.Message}"); }
        return asset;
    }
}
