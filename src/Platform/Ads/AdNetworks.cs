using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Ads;

/// <summary>
/// The stand-in ad networks for one run and the overlay they draw on. With <see cref="AdNetworkMode.None"/>
/// both networks are absent and the game uses its do-nothing ad adapters.
/// </summary>
public sealed class AdNetworks : IDisposable
{
    private readonly SceneObject? _watcherObject;

    internal AdNetworks(AdNetworkMode mode, AdOverlay overlay, IMediationSdk? mediation, IAppOpenSdk? appOpen, SceneObject? watcherObject)
    {
        Mode = mode;
        Overlay = overlay;
        Mediation = mediation;
        AppOpen = appOpen;
        _watcherObject = watcherObject;
    }

    public AdNetworkMode Mode { get; }
    public AdOverlay Overlay { get; }
    public IMediationSdk? Mediation { get; }
    public IAppOpenSdk? AppOpen { get; }

    public void Dispose()
    {
        (AppOpen as IDisposable)?.Dispose();
        if (_watcherObject is { IsDestroyed: false, IsDestroying: false }) _watcherObject.Destroy();
    }
}
