/*
 * Builds the objects of one crop place under a given root, from its tuning and the template of the
 * item it grows. Build sets up the root and its trigger, then takes the bed branch for onions and
 * the tree branch for every other type. Both branches lay out growth points, a creation animation
 * and a staff point, then hand them to the place's behaviour through Configure. The class keeps no
 * state between calls, so the finished objects hold all the results.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Shared;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// Tree models, one template per kind ("Tree/Apple"): a trunk and a round canopy whose fruit grows at points
/// on its camera side, or, for onions, a bed of soil with one sprout per stock slot.
/// </summary>
public static class TreeTemplate
{
    /// <summary>
    /// Build does not consult this list: a type outside it would still get a tree with the default
    /// leaf colour.
    /// </summary>
    public static readonly IngredientType[] Kinds =
    {
        IngredientType.Apple, IngredientType.Cucumber, IngredientType.Tomato, IngredientType.Corn, IngredientType.Onion,
    };

    /// <summary>
    /// The enum member's name becomes part of the key, so renaming a member changes the key its
    /// template is found by.
    /// </summary>
    public static string Key(IngredientType type) => "Tree/" + type;

    private static readonly Color Trunk = new(122, 86, 58);
    private static readonly Color Soil = new(110, 78, 52);
    private static readonly Color Sprout = new(96, 176, 84);

    public static void Build(SceneObject root, TreeTuning tuning, Template? item)
    {
        root.Layer = FloorLayers.Place;
        // The trigger only detects: its centre is 0.5 up, so at ground level it reaches about 1.41
        // (the root of 1.5² - 0.5²). Both staff points, 1.3 out for a tree and 1.1 for a bed, lie
        // inside that reach; moving them further out or shrinking the radius can break this.
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 1.5f;
            c.Center = new Vector3(0, 0.5f, 0);
        });
        if (tuning.type == IngredientType.Onion) BuildBed(root, tuning, item);
        else BuildTree(root, tuning, item);
    }

    private static void BuildTree(SceneObject root, TreeTuning tuning, Template? item)
    {
        var trunk = Child(root, "Trunk", Vector3.Zero);
        // The trunk gets its own layer because the root stays on the Place layer for its trigger.
        trunk.Layer = FloorLayers.Obstacle;
        Shape(trunk, ShapeKind.Cylinder, new Vector3(0.35f, 1.5f, 0.35f), new Vector3(0, 0.75f, 0), Trunk);
        trunk.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Center = new Vector3(0, 0.6f, 0);
        });
        // The obstacle is 0.6 wide to match the collider's diameter (twice 0.3), not the thinner
        // 0.35 trunk that is drawn.
        trunk.AddComponent<NavObstacle>(o => o.Size = new Vector3(0.6f, 1.5f, 0.6f));

        var canopy = Child(root, "Canopy", new Vector3(0, 2f, 0));
        Shape(canopy, ShapeKind.Sphere, new Vector3(1.8f), Vector3.Zero, LeafOf(tuning.type));
        Shape(canopy, ShapeKind.Sphere, new Vector3(1.1f), new Vector3(0.55f, 0.35f, 0.2f), LeafOf(tuning.type));
        var animator = canopy.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("Spawn", 1f);
        var anim = canopy.AddComponent<CanopyTreeAnim>(a =>
        {
            a.animator = animator;
            a.canopy = canopy.Transform;
        });

        var points = Child(root, "GrowthPoints", Vector3.Zero);
        var manager = points.AddComponent<SpawnedProductPositionManager>();
        // At least one point is made, so an amount of zero or less still yields a place for an
        // item and the loop below has something to spread.
        var count = Math.Max(tuning.maxProductAmount, 1);
        for (var i = 0; i < count; i++)
        {
            // Spread over the canopy's camera side (-Z), in two rows.
            var angle = MathF.PI * (0.15f + 0.7f * (count == 1 ? 0.5f : i / (float)(count - 1)));
            // Angles run from 0.15π to 0.85π: with four points the first lands at x 0.76, z -0.39
            // and the last at x -0.76, z -0.39. A lone point takes the fraction 0.5, which avoids
            // dividing by zero and puts it at x 0, z -0.85. Even indices go to the lower row, odd
            // ones to the upper.
            var y = i % 2 == 0 ? 1.55f : 2.15f;
            var p = new Vector3(MathF.Cos(angle) * 0.85f, y, -MathF.Sin(angle) * 0.85f);
            manager.spawnedPosition.Add(Child(points, "Point" + i, p));
        }
        var grow = root.AddComponent<IngredientScaleAnim>();

        root.AddComponent<CommonTreeBehavior>(t => Configure(t, tuning, item, anim, manager, grow, Child(root, "StaffPoint", new Vector3(0, 0, -1.3f))));
    }

    private static void BuildBed(SceneObject root, TreeTuning tuning, Template? item)
    {
        Shape(root, ShapeKind.Box, new Vector3(2.2f, 0.2f, 1.2f), new Vector3(0, 0.1f, 0), Soil);
        // Unlike the tree's, this obstacle sits on the root itself and has the same size and
        // centre as the soil box, so the two must be changed together.
        root.AddComponent<NavObstacle>(o =>
        {
            o.Size = new Vector3(2.2f, 0.2f, 1.2f);
            o.Center = new Vector3(0, 0.1f, 0);
        });
        var points = Child(root, "GrowthPoints", Vector3.Zero);
        var manager = points.AddComponent<SpawnedProductPositionManager>();
        var slots = new List<BaseTreeAnim>();
        var count = Math.Max(tuning.maxProductAmount, 1);
        for (var i = 0; i < count; i++)
        {
            // Four slots give x -0.75, -0.25, 0.25 and 0.75, inside the bed's half width of 1.1; a
            // single slot sits at 0.
            var x = -0.75f + 1.5f * (count == 1 ? 0.5f : i / (float)(count - 1));
            manager.spawnedPosition.Add(Child(points, "Point" + i, new Vector3(x, 0.18f, -0.1f)));
            // Sprout i shares its x with growth point i, and both lists are filled in the same
            // pass, so one index addresses a slot in either list.
            var sprout = Child(root, "Sprout" + i, new Vector3(x, 0.2f, 0.15f));
            Shape(sprout, ShapeKind.Cone, new Vector3(0.12f, 0.45f, 0.12f), new Vector3(0, 0.22f, 0), Sprout);
            Shape(sprout, ShapeKind.Cone, new Vector3(0.1f, 0.35f, 0.1f), new Vector3(0.08f, 0.17f, 0.02f), Sprout);
            slots.Add(sprout.AddComponent<BaseTreeAnim>());
            // Sprouts start hidden; the behaviour receives them through baseTreeAnims below.
            sprout.SetActive(false);
        }
        // Onions push up out of the soil.
        var rise = Child(root, "RiseFrom", new Vector3(0, -0.2f, 0)).AddComponent<IngredientGrownAnim>(a => a.timeMove = 0.3f);
        root.AddComponent<OnionTree>(t =>
        {
            Configure(t, tuning, item, null, manager, rise, Child(root, "StaffPoint", new Vector3(0, 0, -1.1f)));
            t.baseTreeAnims = slots;
        });
    }

    /// <summary>
    /// Shared last step of both branches. The anim is null for the bed, which has one animation per
    /// sprout instead of one canopy.
    /// </summary>
    private static void Configure(CommonTreeBehavior t, TreeTuning tuning, Template? item, BaseTreeAnim? anim,
        SpawnedProductPositionManager manager, CreateIngredientAnim grow, SceneObject staffPoint)
    {
        t.treeData = FloorTuning.ToTreeData(tuning);
        t.timeDelayCollect = tuning.timeDelayCollect;
        t.ingredientTemplate = item;
        t.ingredientType = tuning.type;
        t._treeAnim = anim;
        t.spawnedProductPositionManager = manager;
        t.createIngredientAnim = grow;
        t.posInputForAI = staffPoint.Transform;
    }

    /// <summary>
    /// Cucumber takes the default colour; onions don't get here, since only the tree branch asks
    /// for a leaf colour.
    /// </summary>
    private static Color LeafOf(IngredientType type) => type switch
    {
        IngredientType.Apple => new Color(84, 160, 88),
        IngredientType.Tomato => new Color(70, 150, 80),
        IngredientType.Corn => new Color(150, 190, 80),
        _ => new Color(96, 170, 100),
    };
}
