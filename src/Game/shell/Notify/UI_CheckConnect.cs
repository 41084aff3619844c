using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>Shows the "no connection" panel while the network is lost.</summary>
public sealed class UI_CheckConnect : Component
{
    public SceneObject? noConnectionPanel;
    public BoolGameEvent? EV_ConnectivityChange;

    private Action<bool>? _onChange;

    protected override void Awake()
    {
        EV_ConnectivityChange ??= EventChannels.Get<BoolGameEvent>(World, EventChannels.EV_ConnectivityChange);
        _onChange = CheckConnectionStatus;
    }

    protected override void OnEnable() => EV_ConnectivityChange?.AddListener(_onChange!);

    protected override void OnDisable() => EV_ConnectivityChange?.RemoveListener(_onChange!);

    public void CheckConnectionStatus(bool status) => noConnectionPanel?.SetActive(!status);
}
