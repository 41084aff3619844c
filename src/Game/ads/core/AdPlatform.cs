/*
 * Names the ad network an impression is reported under.
 */
namespace com.orlenta.ads.core;

public enum AdPlatform
{
    Unidentified = 0,
    IronSource = 1,
    Max = 2,
    Admob = 3,
}
