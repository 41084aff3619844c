/*
 * Records what a banner user asks for and lets the test raise the answers. Loads keeps the
 * arguments of each load, while Calls keeps the names of all four operations in one list, so a
 * test can check their order.
 */
using com.orlenta.ads.core;

namespace Shopfloor.Game.Tests.Ads.Fakes;

internal sealed class FakeBannerAdapter : IBannerAdapter
{
    public event Action<AdError>? OnLoadFailed;
    public event Action<AdPlacement?>? OnLoadSucceeded;
    public event Action<ImpressionData>? OnImpressionSuccess;

    public List<(AdPlacement Placement, BannerSize Size, BannerPosition Position)> Loads { get; } = new();
    public List<string> Calls { get; } = new();

    public void Load(AdPlacement placement, BannerSize size, BannerPosition position)
    {
        // A load goes into both lists, so Loads.Count equals the number of "Load" entries in
        // Calls.
        Loads.Add((placement, size, position));
        Calls.Add("Load");
    }

    public void Show() => Calls.Add("Show");
    public void Hide() => Calls.Add("Hide");
    public void Destroy() => Calls.Add("Destroy");

    public void RaiseLoadFailed(AdError e) => OnLoadFailed?.Invoke(e);
    public void RaiseLoadSucceeded(AdPlacement? p) => OnLoadSucceeded?.Invoke(p);
    public void RaiseImpression(ImpressionData d) => OnImpressionSuccess?.Invoke(d);
}
