using Shopfloor.Engine.Core;
using Shopfloor.Game.Config;

namespace Shopfloor.Game.Ads;

/// <summary>An integer remote value of the interstitial timers.</summary>
public sealed class RemoteConfigAdsProp : RemoteConfigValue<int>
{
    public RemoteConfigAdsProp(World world, string key, int value) : base(world, key, value) { }

    public string key => keyConfig;

    public int value => valueConfig;

    protected override void SetDefaultConfigBlueprint() => _configBlueprint!.SetInt(keyConfig, valueConfig);

    /// <summary>The provider's integer for the key, asked on every call.</summary>
    public int GetConfigValue() => GetValue().Int;
}
