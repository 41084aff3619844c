using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Shell.Save;

/// <summary>The developer tools' handle on the save records: a reset of all data.</summary>
public sealed class DataSystemSO : DataAsset
{
    public const string AssetKey = "DataSystemSO";

    public DataSystemContainerSO? _dataSystemContainerSo;

    public static DataSystemSO Get(World world)
    {
        var so = world.DataAssets.Get<DataSystemSO>(AssetKey);
        so._dataSystemContainerSo ??= DataSystemContainerSO.Get(world);
        return so;
    }

    /// <summary>
    /// Deletes every file and refills every live record from its shipped default. No file exists again
    /// until its key's next writer runs (or the next start writes the defaults).
    /// </summary>
    public void ResetData()
    {
        if (_dataSystemContainerSo is null) return;
        _dataSystemContainerSo.ClearAllDataRuntime();
        _dataSystemContainerSo.ResetData();
    }
}
