using System.Numerics;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>Where a layout entry stands: the area's id, a world position, a world rotation and a local scale.</summary>
public class CommonData
{
    public string id = "";
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale;
}
