/*
 * Supplies the text kind of remote value; the base class does the loading and fetching.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Config;

/// <summary>A remote text value.</summary>
public sealed class RemoteConfigString : RemoteConfigValue<string>
{
    public RemoteConfigString(World world, string keyConfig, string valueConfig) : base(world, keyConfig, valueConfig) { }

    protected override void SetDefaultConfigBlueprint() => _configBlueprint!.SetString(keyConfig, valueConfig);

    /// <summary>
    /// Before Initialize there is no provider, so this reads valueConfig.
    /// </summary>
    public string GetValueConfig() => GetValue().String;
}
