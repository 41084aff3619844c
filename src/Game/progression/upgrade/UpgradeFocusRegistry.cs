using System.Text.Json.Serialization;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The focus cameras of the running store, in the order they enlisted. Cameras enlist while enabled,
/// so the list never holds one of a store that is gone and the menu may be made before or after them.
/// </summary>
public sealed class UpgradeFocusRegistry : DataAsset
{
    public const string AssetKey = "UpgradeFocusRegistry";

    [JsonIgnore]
    public readonly RunTimeList<UpgradeFocusCamera> cameras = new();

    public static UpgradeFocusRegistry Of(World world) => world.DataAssets.Get<UpgradeFocusRegistry>(AssetKey);

    /// <summary>The first enlisted camera standing for <paramref name="id"/>; none for an empty id.</summary>
    public UpgradeFocusCamera? Find(string id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        foreach (var camera in cameras)
        {
            if (!camera.IsDestroyed && camera.ID == id) return camera;
        }
        return null;
    }
}
