using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Platform.Connectivity;
using Shopfloor.Platform.Device;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>Developer key: F2 loses or regains the simulated network, to see the offline pause.</summary>
public sealed class DevNetworkToggle : Component
{
    public Key key = Key.F2;

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(key)) return;
        if (DeviceServices.Connectivity(World) is SimulatedConnectivity simulated) simulated.Toggle();
        else World.Log.Warning("The network is not simulated here; the developer key does nothing.");
    }
}
