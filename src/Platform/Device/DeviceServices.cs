/*
 * Keeps one instance of each device service per world, in world.Services under a string key of its
 * own. An accessor such as Haptics goes through GetOrAdd, which returns the stored service or
 * builds, stores and returns the desktop one. The Install overloads write the same slots, so
 * install a replacement before any caller fetches the service and holds on to it.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Platform.Connectivity;
using Shopfloor.Platform.Haptics;
using Shopfloor.Platform.Notifications;
using Shopfloor.Platform.Review;

namespace Shopfloor.Platform.Device;

/// <summary>
/// The phone services of a world: local notifications, in-app review, the store page, haptics, the
/// connectivity watcher and the machine's memory. Unless another was installed, each is the desktop
/// stand-in, since this machine has none of them; tests install their own or the do-nothing ones.
/// </summary>
public static class DeviceServices
{
    private const string NotificationsKey = "Device.Notifications";
    private const string ReviewKey = "Device.Review";
    private const string StorePageKey = "Device.StorePage";
    private const string HapticsKey = "Device.Haptics";
    private const string ConnectivityKey = "Device.Connectivity";
    private const string InfoKey = "Device.Info";

    public static ILocalNotifications Notifications(World world) =>
        GetOrAdd<ILocalNotifications>(world, NotificationsKey, static w => new LoggedLocalNotifications(w.Log));

    public static IInAppReview Review(World world) =>
        GetOrAdd<IInAppReview>(world, ReviewKey, static w => new LoggedInAppReview(w));

    public static IStorePage StorePage(World world) =>
        GetOrAdd<IStorePage>(world, StorePageKey, static w => new LoggedStorePage(w.Log));

    public static IHaptics Haptics(World world) =>
        GetOrAdd<IHaptics>(world, HapticsKey, static w => new LoggedHaptics(w.Log));

    public static IConnectivityWatcher Connectivity(World world) =>
        GetOrAdd<IConnectivityWatcher>(world, ConnectivityKey, static w => new SimulatedConnectivity(w.Log));

    public static IDeviceInfo Info(World world) =>
        GetOrAdd<IDeviceInfo>(world, InfoKey, static _ => new MachineDeviceInfo());

    /// <summary>
    /// The argument's compile-time type picks the overload and thereby the slot. Assignment
    /// replaces an earlier service without carrying over its state, such as notifications already
    /// scheduled.
    /// </summary>
    public static void Install(World world, ILocalNotifications service) => world.Services[NotificationsKey] = service;
    public static void Install(World world, IInAppReview service) => world.Services[ReviewKey] = service;
    public static void Install(World world, IStorePage service) => world.Services[StorePageKey] = service;
    public static void Install(World world, IHaptics service) => world.Services[HapticsKey] = service;
    public static void Install(World world, IConnectivityWatcher service) => world.Services[ConnectivityKey] = service;
    public static void Install(World world, IDeviceInfo service) => world.Services[InfoKey] = service;

    private static T GetOrAdd<T>(World world, string key, Func<World, T> make) where T : class
    {
        // A null entry, or one of another type, counts as missing and is overwritten below.
        if (world.Services.TryGetValue(key, out var found) && found is T service) return service;
        var made = make(world);
        // Stored so that later calls share the object; otherwise pulse counts, schedules and
        // Changed subscriptions would be scattered over separate instances.
        world.Services[key] = made;
        return made;
    }
}
