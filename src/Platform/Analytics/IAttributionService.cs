namespace Shopfloor.Platform.Analytics;

/// <summary>The install-attribution service: started once with the app's token, then told about ad revenue.</summary>
public interface IAttributionService
{
    bool IsStarted { get; }

    void Start(string appToken, string environment);

    /// <summary>Records one impression's revenue. Never throws.</summary>
    void TrackAdRevenue(AdRevenueRecord record);
}
