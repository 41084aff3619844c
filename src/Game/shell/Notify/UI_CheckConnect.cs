using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>Shows the "no connection" panel while the network is lost, above any panel open beside it.</summary>
public sealed class UI_CheckConnect : Component
{
    public SceneObject? noConnectionPanel;
    public BoolGameEvent? EV_ConnectivityChange;

    protected override void Awake()
    {
        EV_ConnectivityChange ??= EventChannels.Get<BoolGameEvent>(World, EventChannels.EV_ConnectivityChange);
        this.ListenWhileEnabled(EV_ConnectivityChange, CheckConnectionStatus);
    }

    public void CheckConnectionStatus(bool status)
    {
        if (noConnectionPanel is null) return;
        if (!status) noConnectionPanel.Transform.SetAsLastSibling();
        noConnectionPanel.SetActive(!status);
    }
}
