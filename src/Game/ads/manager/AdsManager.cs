using com.orlenta.ads.core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>
/// Owns the game's ad stack for the whole run: the mediation adapter with its banner, interstitial and
/// rewarded formats, and the app-open format. Pacing, the rewarded entry and the scene loader reach the
/// ads through <see cref="ADAdapter"/>.
/// </summary>
public sealed class AdsManager : SingletonBindAlive<AdsManager>
{
    private IAdAdapter _adAdapter = new NullAdAdapter();

    /// <summary>Armed flag of the return-to-app rule; cleared before every interstitial and rewarded show.</summary>
    public bool conditionAos;

    public IAdAdapter ADAdapter => _adAdapter;

    public void SetConditionAoa(bool value) => conditionAos = value;
}
