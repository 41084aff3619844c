using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Assets;

/// <summary>
/// The closed set of assets (templates, sprites, clips, anything else) a data file may name. A key
/// selects a registered asset; an unknown key is refused with an error and never read as a path.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<(Type, string), object> _assets = new();
    private readonly Log _log;

    public AssetCatalog(Log log) => _log = log;

    public void Register<T>(string key, T asset) where T : class => _assets[(typeof(T), key)] = asset;

    public void Register(Template template) => Register(template.Key, template);
    public void Register(Sprite sprite) => Register(sprite.Key, sprite);

    public bool Contains<T>(string? key) where T : class => key != null && _assets.ContainsKey((typeof(T), key));

    public bool TryGet<T>(string? key, out T asset) where T : class
    {
        if (key != null && _assets.TryGetValue((typeof(T), key), out var found))
        {
            asset = (T)found;
            return true;
        }
        asset = null!;
        return false;
    }

    /// <summary>The asset of that key, or null with an error logged.</summary>
    public T? Get<T>(string? key) where T : class
    {
        if (TryGet<T>(key, out var asset)) return asset;
        _log.Error($"Unknown {typeof(T).Name} asset key '{key}'.");
        return null;
    }

    public IEnumerable<string> KeysOf<T>() where T : class
    {
        foreach (var k in _assets.Keys)
        {
            if (k.Item1 == typeof(T)) yield return k.Item2;
        }
    }
}
