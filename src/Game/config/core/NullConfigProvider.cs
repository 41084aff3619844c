namespace com.orlenta.config.core;

/// <summary>A provider that reaches nowhere: it serves the defaults it was given, and every fetch succeeds at once.</summary>
public sealed class NullConfigProvider : IConfigProvider
{
    private Dictionary<string, object> _defaults = new(StringComparer.Ordinal);

    public event Action? OnFetchSuccess;
    // Nothing here fails, so no one is ever told.
    public event Action? OnFetchError { add { } remove { } }
    public event Action? OnSetDefaultComplete;

    public IConfigValue GetValue(string id) => new NullConfigValue(_defaults.TryGetValue(id, out var v) ? v : "");

    public void SetDefaultValues(IConfigBlueprint config)
    {
        _defaults = config.Export();
        OnSetDefaultComplete?.Invoke();
    }

    public void Fetch() => OnFetchSuccess?.Invoke();
}
