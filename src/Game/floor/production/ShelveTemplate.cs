/*
 * Builds a shelf under a given root object: floor pad, body, item pile, sign, customer stands and
 * staff point, with a hinged door and its animator when asked for. The parts are made first and
 * kept in locals, then handed to the shelf component, which is added last because its Awake uses
 * the pile, label and stands at once. The open and the door variant differ in body shapes, pile
 * height and component class, and share the rest.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Shared;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// Shelf models, one template per food kind: an open wooden stand ("Shelve/AppleJuice") or a glass-door
/// fridge ("ShelveDoor/AppleJuice"), each with the food's icon on a sign, its items on top or inside, two
/// customer stands in front (-Z) and a staff point behind.
/// </summary>
public static class ShelveTemplate
{
    /// <summary>
    /// The enum member's name becomes part of the key, so renaming a member changes its keys.
    /// </summary>
    public static string Key(IngredientType type) => "Shelve/" + type;
    public static string DoorKey(IngredientType type) => "ShelveDoor/" + type;

    private static readonly Color Wood = new(176, 124, 78);
    private static readonly Color WoodDark = new(128, 86, 52);
    private static readonly Color Pad = new(240, 226, 190);
    private static readonly Color Fridge = new(226, 236, 244);
    private static readonly Color Glass = new(150, 200, 230, 120);

    public static void Build(SceneObject root, IngredientType type, CustomerTuning tuning, bool withDoor)
    {
        root.Layer = FloorLayers.Place;
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 1.35f;
            c.Center = new Vector3(0, 0.5f, 0);
        });
        var pad = Child(root, "Pad", new Vector3(0, 0.01f, 0));
        Shape(pad, ShapeKind.Cylinder, new Vector3(2.3f, 0.02f, 1.6f), Vector3.Zero, Pad);
        // Y stays at 1, so the pulse widens the pad by a tenth without thickening it.
        var scale = pad.AddComponent<ScaleObject>(s => s.scaleValue = new Vector3(1.1f, 1f, 1.1f));

        var body = Child(root, "Body", Vector3.Zero);
        // The body is a child with a layer of its own, so the root can stay on the Place layer
        // with its trigger while the body counts as an obstacle.
        body.Layer = FloorLayers.Obstacle;
        body.AddComponent<NavObstacle>(o =>
        {
            o.Size = new Vector3(1.7f, 1f, 0.8f);
            o.Center = new Vector3(0, 0.5f, 0);
        });
        Transform pileAt;
        ShelveAnim? anim = null;
        if (withDoor)
        {
            Shape(body, ShapeKind.Box, new Vector3(1.6f, 1.7f, 0.8f), new Vector3(0, 0.85f, 0), Fridge);
            Shape(body, ShapeKind.Box, new Vector3(1.4f, 0.05f, 0.66f), new Vector3(0, 0.62f, -0.05f), new Color(180, 190, 200));
            Shape(body, ShapeKind.Box, new Vector3(1.62f, 0.2f, 0.82f), new Vector3(0, 1.6f, 0), new Color(70, 130, 190));
            // The pivot sits at the door's edge: the panel is 1.54 wide and centred 0.77 from it,
            // so it spans 0 to 1.54 and ShelveAnim's rotation swings it about that edge, not about
            // its middle.
            var hinge = Child(body, "DoorHinge", new Vector3(-0.78f, 0, -0.42f));
            var door = Child(hinge, "Door", Vector3.Zero);
            Shape(door, ShapeKind.Box, new Vector3(1.54f, 1.3f, 0.04f), new Vector3(0.77f, 0.85f, 0), Glass);
            Shape(door, ShapeKind.Box, new Vector3(0.05f, 0.4f, 0.06f), new Vector3(1.4f, 0.9f, -0.04f), new Color(60, 60, 70));
            var animator = root.AddComponent<Animator>();
            animator.AddState("Idle", 1f);
            animator.AddParameter(ShelveAnim.Open, AnimatorParameterType.Bool);
            anim = root.AddComponent<ShelveAnim>(a =>
            {
                a.anim = animator;
                a.door = hinge.Transform;
            });
            // The inner board's top is at 0.62 + 0.025 = 0.645, so the pile starts just above it.
            pileAt = Child(root, "Pile", new Vector3(0, 0.66f, -0.2f)).Transform;
        }
        else
        {
            Shape(body, ShapeKind.Box, new Vector3(1.6f, 0.85f, 0.8f), new Vector3(0, 0.425f, 0), Wood);
            Shape(body, ShapeKind.Box, new Vector3(1.7f, 0.06f, 0.86f), new Vector3(0, 0.88f, 0), WoodDark);
            Shape(body, ShapeKind.Box, new Vector3(1.6f, 0.5f, 0.06f), new Vector3(0, 1.15f, 0.4f), WoodDark);
            // The top board's surface is at 0.88 + 0.03 = 0.91, which is the pile's height.
            pileAt = Child(root, "Pile", new Vector3(0, 0.91f, -0.12f)).Transform;
        }
        var slots = Child(pileAt.SceneObject, "Slots", Vector3.Zero);
        var stacking = pileAt.SceneObject.AddComponent<NormalStacking>(s =>
        {
            // The grid has 4 x 2 x 2 = 16 places, while the shelf's capacity comes from the
            // tuning; changing one does not change the other.
            s.data = new StackData
            {
                numCol = 4,
                numRow = 2,
                numStack = 2,
                distanceCol = 0.38f,
                distanceRow = 0.3f,
                distanceStack = 0.2f,
                stackMoveInfo = tuning.itemMove,
            };
            s.stackParent = slots.Transform;
        });
        var collector = pileAt.SceneObject.AddComponent<IngredientCollector>(c => c.stacking = stacking);

        var sign = Child(root, "Sign", new Vector3(0, 2.15f, 0.2f));
        var label = sign.AddComponent<WorldLabel>(l =>
        {
            l.SpriteSize = new Vector2(0.75f, 0.75f);
            l.Color = Color.White;
        });

        var stands = new List<Transform>
        {
            Child(root, "Stand0", new Vector3(-0.65f, 0, -1.15f)).Transform,
            Child(root, "Stand1", new Vector3(0.65f, 0, -1.15f)).Transform,
        };
        var staff = Child(root, "StaffPoint", new Vector3(0, 0, 1.0f));
        staff.Transform.LocalRotation = MathUtil.Euler(0, 180, 0);

        // Serves both variants, since ShelveWithAnim derives from ShelveBehavior. The shelf's id
        // is left at its default: until SetPlacementId supplies one, the shelf neither restores
        // nor saves its count.
        void Configure(ShelveBehavior s)
        {
            // A tuned capacity of 0 or less becomes 1. The food template is needed to respawn
            // saved items; without it they are not put back.
            s.shelveInfo = new ShelveInfo
            {
                foodType = type,
                capacity = Math.Max(1, tuning.shelfCapacity),
                food = ItemTemplates.Get(root.World, type),
            };
            s.ingredientCollector = collector;
            s.timeDelay = tuning.shelfInteractInterval;
            s.labelIngredient = label;
            s.interactionPlace = scale;
            s.positionForCustomer = stands;
            s.posStaff = staff.Transform;
        }

        if (withDoor)
        {
            root.AddComponent<ShelveWithAnim>(s =>
            {
                Configure(s);
                s.animShelve = anim;
            });
        }
        else root.AddComponent<ShelveBehavior>(Configure);
    }
}
