/*
 * Copies values between a blueprint and the preferences. The blueprint decides which keys are
 * touched: Cache writes the ones it holds, and Load reads those back with the blueprint's current
 * value as the fallback, so a key with nothing stored keeps its default.
 */
using Shopfloor.Engine.IO;

namespace com.orlenta.config.core;

/// <summary>Keeps remote values in the player preferences, each under its own key; a switch is kept as 1 or 0.</summary>
public sealed class ConfigPlayerPrefCache : IConfigCache
{
    private readonly Preferences _preferences;

    public ConfigPlayerPrefCache(Preferences preferences) => _preferences = preferences;

    public void Cache(IConfigBlueprint blueprint)
    {
        foreach (var k in blueprint.StringKeys.ToArray()) _preferences.SetString(k, blueprint.GetString(k));
        foreach (var k in blueprint.IntKeys.ToArray()) _preferences.SetInt(k, blueprint.GetInt(k));
        foreach (var k in blueprint.FloatKeys.ToArray()) _preferences.SetFloat(k, blueprint.GetFloat(k));
        foreach (var k in blueprint.BoolKeys.ToArray()) _preferences.SetInt(k, blueprint.GetBool(k) ? 1 : 0);
    }

    public void Load(IConfigBlueprint blueprint)
    {
        // ToArray snapshots the keys, since the loop writes to the same map it takes them from.
        foreach (var k in blueprint.StringKeys.ToArray()) blueprint.SetString(k, _preferences.GetString(k, blueprint.GetString(k)));
        foreach (var k in blueprint.IntKeys.ToArray()) blueprint.SetInt(k, _preferences.GetInt(k, blueprint.GetInt(k)));
        foreach (var k in blueprint.FloatKeys.ToArray()) blueprint.SetFloat(k, _preferences.GetFloat(k, blueprint.GetFloat(k)));
        // A default of true is passed as 1 and so survives when nothing is stored; a stored 2
        // reads as false.
        foreach (var k in blueprint.BoolKeys.ToArray()) blueprint.SetBool(k, _preferences.GetInt(k, blueprint.GetBool(k) ? 1 : 0) == 1);
    }
}
