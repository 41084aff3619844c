using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Config;

/// <summary>Starts the remote value that picks the staff level tables; the analytics entry point calls it once its back end is ready.</summary>
public sealed class RemoteConfigControl : Component
{
    public RemoteValueUpgradeData? remoteValueUpgrade;

    public void InitRemoteConfig()
    {
        remoteValueUpgrade ??= GetComponent<RemoteValueUpgradeData>();
        if (remoteValueUpgrade is null)
        {
            World.Log.Error("RemoteConfigControl has no staff table chooser to start.");
            return;
        }
        remoteValueUpgrade.Init();
    }
}
