using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>Shows the mediation adapter's app-open ad when asked; nothing in the game asks, and its manager is never set.</summary>
public sealed class OpenAdsController : SingletonBindAlive<OpenAdsController>
{
    public AdsManager? adsManager;

    public void WaitAOA()
    {
        if (adsManager?.ADAdapter.AppOpen is { IsReady: true } appOpen) appOpen.Show();
    }
}
