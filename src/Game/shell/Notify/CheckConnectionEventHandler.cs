/*
 * Keeps the player's network move lock, the reconnection pause flag and the connectivity channel
 * in step with the device's watcher. Init subscribes to the watcher and starts FirstCheck, which
 * reads the state once after a delay; later changes reach OnConnectivityChange through the main
 * thread's queue. Both paths go through HandlePostConnectionChange and raise the channel.
 */
using System.Collections;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Platform.Connectivity;
using Shopfloor.Platform.Device;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>
/// The store's connectivity watch: while the network is lost the player cannot walk, the floor is
/// paused (<see cref="Pause.isPauseForReconnection"/>) and <c>EV_ConnectivityChange</c> tells the
/// screen. The watcher's reports are handed to the main thread first.
/// </summary>
public sealed class CheckConnectionEventHandler : Component
{
    public const float FirstCheckSeconds = 1f;

    public BoolGameEvent? EV_ConnectivityChange;
    public CharacterBehaviour? PlayerController;

    private IConnectivityWatcher? _watcher;
    private Action<bool, string>? _onPlatformChange;

    protected override void Awake()
    {
        EV_ConnectivityChange ??= EventChannels.Get<BoolGameEvent>(World, EventChannels.EV_ConnectivityChange);
    }

    public void Init()
    {
        // A repeated Init must not subscribe twice, or one change would be handled twice; the
        // first check still starts again.
        if (_watcher is null)
        {
            _watcher = DeviceServices.Connectivity(World);
            // Kept in a field so that OnDestroy removes the very delegate added here.
            _onPlatformChange = (connected, error) => World.MainThread.Post(() =>
            {
                // The component may be destroyed between the post and its run.
                if (!IsDestroyed) OnConnectivityChange(connected, error);
            });
            _watcher.Changed += _onPlatformChange;
        }
        PlayerController ??= World.FindObjectOfType<CharacterBehaviour>();
        StartRoutine(FirstCheck());
    }

    private IEnumerator FirstCheck()
    {
        yield return new WaitForSeconds(FirstCheckSeconds);
        // Not null here, since Init sets the watcher before it starts this routine.
        var connected = _watcher!.IsConnected;
        World.Log.Info("The internet connection is " + (connected ? "True" : "False"));
        HandlePostConnectionChange(connected);
        EV_ConnectivityChange?.Raise(connected);
    }

    public void OnConnectivityChange(bool isConnected, string errorMsg)
    {
        EV_ConnectivityChange?.Raise(isConnected);
        HandlePostConnectionChange(isConnected);
        if (!string.IsNullOrEmpty(errorMsg)) World.Log.Warning(errorMsg);
    }

    public void HandlePostConnectionChange(bool isConnected)
    {
        // Leaves before both writes when there is no live player, so the lock and the pause flag
        // change together.
        if (PlayerController is null || PlayerController.IsDestroyed) return;
        PlayerController.SetMoveLock(MoveLock.Network, !isConnected);
        Pause.isPauseForReconnection = !isConnected;
    }

    protected override void OnDestroy()
    {
        if (_watcher != null && _onPlatformChange != null) _watcher.Changed -= _onPlatformChange;
    }
}
