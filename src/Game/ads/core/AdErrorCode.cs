/*
 * Reasons an AdError carries; SDK codes without a mapping of their own become Unexpected.
 */
namespace com.orlenta.ads.core;

public enum AdErrorCode
{
    Unexpected = 0,
    NoAdToShow = 1,
    ServerResponseFailed = 2,
    NoInternet = 3,
    CannotShowWhileOtherShowing = 4,
    CannotLoadWhileOtherShowing = 5,
    ReachPlacementCapLimit = 6,
    ReachAdUnitDailyCapLimit = 7,
}
