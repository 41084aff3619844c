using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.RemoteConfig;

/// <summary>
/// The remote-configuration service of a world. Unless another one was installed, the world gets the
/// local stand-in over the content folder's values file, since this machine has no remote service.
/// </summary>
public static class RemoteConfigServices
{
    public const string ServiceKey = "RemoteConfigService";

    public static IRemoteConfigService Get(World world)
    {
        if (world.Services.TryGetValue(ServiceKey, out var found) && found is IRemoteConfigService service) return service;
        var local = new LocalRemoteConfigService(world);
        world.Services[ServiceKey] = local;
        return local;
    }

    public static void Install(World world, IRemoteConfigService service) => world.Services[ServiceKey] = service;
}
