/*
 * Gives callers a rewarded format that answers Show with a show failure during the call itself,
 * using the requested placement and the Unexpected code. One shared instance serves all callers,
 * so handlers added to OnShowFailed stay until removed.
 */
using com.orlenta.ads.core;

namespace Shopfloor.Game.Ads.Legacy;

/// <summary>A rewarded format whose every show fails; for trying the failure paths by hand.</summary>
public sealed class RewardAdsAlwaysFailAdapter : IRewardVideoAdapter
{
    public static readonly RewardAdsAlwaysFailAdapter Instance = new();

    private RewardAdsAlwaysFailAdapter() { }

    public event Action<AdError>? OnShowFailed;

    /// <summary>
    /// Empty accessors accept subscribers without storing them, as these events are never raised.
    /// </summary>
    public event Action<AdError>? OnLoadFailed { add { } remove { } }
    public event Action? OnLoadSucceeded { add { } remove { } }
    public event Action? OnVideoOpened { add { } remove { } }
    public event Action? OnVideoClicked { add { } remove { } }
    public event Action? OnVideoClosed { add { } remove { } }
    public event Action<AdPlacement?>? OnRewarded { add { } remove { } }
    public event Action<ImpressionData>? OnImpressionSuccess { add { } remove { } }

    /// <summary>
    /// False until a caller sets it; Show fails whatever its value.
    /// </summary>
    public bool IsReady { get; set; }

    public void Load() { }

    public void Show(AdPlacement placement) => AdEvents.Raise(OnShowFailed, new AdError(placement, AdErrorCode.Unexpected, ""));
}
