namespace Shopfloor.Game.Config;

/// <summary>Keys and defaults of the interstitial timers' remote values.</summary>
public static class AdsConfigConstant
{
    public const string INTERSTITIAL_INTERVAL_TIME_KEY = "INTERSTITIAL_ADS_INTERVAL_TIME";
    public const int INTERSTITIAL_INTERVAL_TIME_VALUE = 90;
    public const string INTERSTITIAL_START_TIME_KEY = "INTERSTITIAL_ADS_START_TIME";
    public const int INTERSTITIAL_START_TIME_VALUE = 190;
}
