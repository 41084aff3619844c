/*
 * Assembles the trash can under a given root: a trigger sphere and the TrashCan component on the
 * root, the solid bin on a child with its own obstacle layer, and a staff point beside it. The
 * component comes last because it is handed the staff point.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Floor.Player;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The trash can: a grey bin with a lid, a place circle around it and a point where staff stand.</summary>
public static class TrashCanTemplate
{
    public const string Key = "TrashCan";

    public static void Build(SceneObject root, FloorTuning tuning)
    {
        root.Layer = FloorLayers.Place;
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 1.0f;
            c.Center = new Vector3(0, 0.4f, 0);
        });
        var body = root.World.CreateObject("Bin", root.Transform);
        body.Layer = FloorLayers.Obstacle;
        body.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.42f;
            c.Center = new Vector3(0, 0.45f, 0);
        });
        body.AddComponent<NavObstacle>(o => o.Size = new Vector3(0.85f, 1f, 0.85f));
        Shape(body, ShapeKind.Cylinder, new Vector3(0.8f, 0.9f, 0.8f), new Vector3(0, 0.45f, 0), new Color(96, 104, 112));
        Shape(body, ShapeKind.Cylinder, new Vector3(0.9f, 0.08f, 0.9f), new Vector3(0, 0.94f, 0), new Color(140, 150, 160));
        Shape(body, ShapeKind.Box, new Vector3(0.3f, 0.06f, 0.08f), new Vector3(0, 1.01f, 0), new Color(60, 64, 70));
        Shape(body, ShapeKind.Box, new Vector3(0.5f, 0.5f, 0.02f), new Vector3(0, 0.45f, -0.405f), new Color(226, 232, 236));
        var staff = root.World.CreateObject("StaffPoint", root.Transform);
        // Half the obstacle's depth is 0.425, so a point at 1.1 stands 0.675 clear of it.
        staff.Transform.LocalPosition = new Vector3(0, 0, -1.1f);
        // Thrown items fly to this component's own position, so the root's origin is their goal;
        // without posForAI, PosForAi would fall back to that same spot, inside the bin.
        root.AddComponent<TrashCan>(t =>
        {
            t.timeDelayOnInteract = tuning.trashInteractInterval;
            t.posForAI = staff.Transform;
        });
    }
}
