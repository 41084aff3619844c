using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Rendering;

/// <summary>
/// A view of the world from its object's transform (looking along forward). The renderer uses the
/// enabled camera with the highest <see cref="Depth"/>. Orthographic size is half the view's height in metres.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic = true;
    public float OrthographicSize = 8f;
    public float FieldOfView = 45f;
    public float Depth;
    public Color Background = new(120, 170, 210);

    /// <summary>Direction the scene is lit from (pointing from the light towards the scene).</summary>
    public System.Numerics.Vector3 LightDirection = System.Numerics.Vector3.Normalize(new(-0.4f, -1f, 0.3f));

    public static Camera? Main(World world)
    {
        Camera? best = null;
        var list = world.CamerasScratch;
        list.Clear();
        world.FindObjectsOfType(list);
        foreach (var c in list)
        {
            if (best is null || c.Depth > best.Depth) best = c;
        }
        list.Clear();
        return best;
    }
}
