using Shopfloor.Game.Shell.Shared;
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Shell.Boot;

/// <summary>What the command line tells the game.</summary>
public sealed class ShopfloorGameOptions
{
    /// <summary>Load this store first instead of the saved one (it then becomes the current store).</summary>
    public IdStore? StartStore { get; init; }

    /// <summary>Developer keys on (F2 loses or regains the simulated network).</summary>
    public bool Dev { get; init; }

    /// <summary>The stand-in ad networks to build; the ad manager takes them from <see cref="ShopfloorGame.AdNetworksOf"/>.</summary>
    public AdNetworkMode Ads { get; init; } = AdNetworkMode.None;
}
