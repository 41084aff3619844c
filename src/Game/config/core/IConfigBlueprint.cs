namespace com.orlenta.config.core;

/// <summary>Typed keys and default values of remote-configuration values; the set calls chain.</summary>
public interface IConfigBlueprint
{
    IEnumerable<string> IntKeys { get; }
    IEnumerable<string> FloatKeys { get; }
    IEnumerable<string> StringKeys { get; }
    IEnumerable<string> BoolKeys { get; }
    IConfigBlueprint SetInt(string id, int value);
    IConfigBlueprint SetFloat(string id, float value);
    IConfigBlueprint SetString(string id, string value);
    IConfigBlueprint SetBool(string id, bool value);
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    bool GetBool(string key);

    /// <summary>One map of every key to its value: ints, floats, texts, then switches. A key in two kinds is an error.</summary>
    Dictionary<string, object> Export();
}
