using Shopfloor.Engine.Desktop;
using Shopfloor.Platform.Ads;

namespace Shopfloor.App;

/// <summary>
/// Shows the stand-in ad networks' overlay in the window: each frame it copies what the networks have
/// on screen into the window's ad view, draws it over everything, passes a close press back, and keeps
/// the world's input away while a full-screen ad is up.
/// </summary>
internal sealed class AdScreenBridge
{
    private readonly AdOverlay _overlay;
    private readonly DesktopHost _host;
    private readonly AdScreenView _view = new();
    private readonly AdScreenRenderer _renderer = new();

    private AdScreenBridge(AdOverlay overlay, DesktopHost host)
    {
        _overlay = overlay;
        _host = host;
    }

    public static void Attach(DesktopHost host, AdNetworks? networks)
    {
        if (networks is null || networks.Mode == AdNetworkMode.None) return;
        var bridge = new AdScreenBridge(networks.Overlay, host);
        var previous = host.DrawOverlay;
        host.DrawOverlay = () =>
        {
            previous?.Invoke();
            bridge.Draw();
        };
        host.InputBlocked = () => networks.Overlay.IsShowingFullScreen;
    }

    internal static void Fill(AdScreenView view, AdOverlay overlay)
    {
        view.BannerVisible = overlay.BannerVisible;
        view.BannerAtTop = overlay.BannerPosition == MediationBannerPosition.Top;
        view.BannerHeight = overlay.BannerSize switch
        {
            MediationBannerSize.Large => 90f,
            MediationBannerSize.Rectangle => 250f,
            _ => 50f,
        };
        view.Card = overlay.Showing switch
        {
            AdOverlayKind.Interstitial => AdCardKind.Interstitial,
            AdOverlayKind.RewardedVideo => AdCardKind.RewardedVideo,
            AdOverlayKind.AppOpen => AdCardKind.AppOpen,
            _ => AdCardKind.None,
        };
        view.RemainingSeconds = overlay.RemainingSeconds;
        view.Progress = overlay.Progress;
        view.CanClose = overlay.CanClose;
        view.ShowReward = overlay.IsShowingReward;
    }

    private void Draw()
    {
        Fill(_view, _overlay);
        if (_renderer.Draw(_view, _host.Text, _host.ScreenSize)) _overlay.Close();
    }
}
