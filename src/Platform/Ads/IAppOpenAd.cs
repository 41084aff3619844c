namespace Shopfloor.Platform.Ads;

/// <summary>One loaded app-open ad; it can be presented once.</summary>
public interface IAppOpenAd
{
    event Action? Dismissed;
    event Action<AppOpenAdError>? FailedToPresent;
    event Action? Presented;
    event Action? ImpressionRecorded;
    event Action<AppOpenAdValue>? Paid;

    void Show();
}
