namespace com.orlenta.config.core;

/// <summary>A source of remote values: defaults, one fetch, and reads by key. Its events come on the main thread.</summary>
public interface IConfigProvider
{
    event Action? OnFetchSuccess;
    event Action? OnFetchError;
    event Action? OnSetDefaultComplete;
    IConfigValue GetValue(string id);
    void SetDefaultValues(IConfigBlueprint config);
    void Fetch();
}
