/*
 * Builds the staff figures from simple shapes and wires their components. Register files one
 * template per key, and KeyOf turns a role into the same key. The builders follow one sequence:
 * Body makes the figure as a child of the root, hat shapes are added, Animate equips that child,
 * Walker gives the root its navigation, the role's behaviour receives the references just made,
 * and Focus adds the upgrade camera's parts. Porter and shelver share one generic builder, and
 * CarryStack serves them and the cleaner.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Upgrade;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The staff models, one look per role so a player tells them from customers and the player at a glance:
/// every member wears a uniform in its role's colour, a white apron and a hat of its role (a cap, a chef's
/// toque, a headband). Carrying staff hold their stack in front; the cleaner stacks dishes there.
/// </summary>
public static class StaffTemplates
{
    public const string CashierKey = "Staff/Cashier";
    public const string CleanerKey = "Staff/Cleaner";
    public const string CookKey = "Staff/Cook";
    public const string PorterKey = "Staff/Porter";
    public const string ShelverKey = "Staff/Shelver";

    private static readonly Color Skin = new(236, 196, 160);
    private static readonly Color Eye = new(30, 30, 40);
    private static readonly Color Shadow = new(40, 30, 20, 70);
    private static readonly Color Apron = new(246, 246, 240);

    public static readonly Color CashierColor = new(46, 160, 90);
    public static readonly Color CleanerColor = new(70, 190, 210);
    public static readonly Color CookColor = new(250, 250, 250);
    public static readonly Color PorterColor = new(232, 128, 40);
    public static readonly Color ShelverColor = new(146, 92, 190);

    /// <summary>
    /// The callbacks capture the tuning, so a builder reads its values when it runs, not at
    /// registration.
    /// </summary>
    public static void Register(World world, StaffTuning tuning)
    {
        world.Assets.Register(new Template(CashierKey, root => BuildCashier(root, tuning)));
        world.Assets.Register(new Template(CleanerKey, root => BuildCleaner(root, tuning)));
        world.Assets.Register(new Template(CookKey, root => BuildCook(root, tuning)));
        world.Assets.Register(new Template(PorterKey, root => BuildCarrier<PorterStaffBehaviour>(root, tuning, PorterColor, new Color(120, 60, 20))));
        world.Assets.Register(new Template(ShelverKey, root => BuildCarrier<ShelverStaffBehaviour>(root, tuning, ShelverColor, new Color(250, 210, 60))));
    }

    /// <summary>
    /// Cashier has no arm of its own: it takes the default, and so would a role added to the enum
    /// without an arm here, which would then appear as a cashier.
    /// </summary>
    public static string KeyOf(StaffRole role) => role switch
    {
        StaffRole.Cleaner => CleanerKey,
        StaffRole.Cook => CookKey,
        StaffRole.Porter => PorterKey,
        StaffRole.Shelver => ShelverKey,
        _ => CashierKey,
    };

    /// <summary>
    /// The cook's colour here is an orange, not the near-white CookColor its uniform wears, so
    /// changing CookColor leaves this result as it is.
    /// </summary>
    public static Color ColorOf(StaffRole role) => role switch
    {
        StaffRole.Cleaner => CleanerColor,
        StaffRole.Cook => new Color(230, 150, 60),
        StaffRole.Porter => PorterColor,
        StaffRole.Shelver => ShelverColor,
        _ => CashierColor,
    };

    private static void BuildCashier(SceneObject root, StaffTuning tuning)
    {
        var model = Body(root, CashierColor);
        // A green visor cap.
        Shape(model, ShapeKind.Cylinder, new Vector3(0.5f, 0.14f, 0.5f), new Vector3(0, 1.74f, 0), CashierColor);
        Shape(model, ShapeKind.Box, new Vector3(0.42f, 0.04f, 0.26f), new Vector3(0, 1.68f, 0.3f), new Color(30, 110, 60));
        var animator = Animate(model);
        var anim = root.AddComponent<CashierStaffAnim>(a => a.animator = animator);
        // The cashier's starting speed comes from the tuning; the other builders pass fixed
        // numbers and take only stopping distance and turning speed from it.
        Walker(root, tuning, tuning.cashierSpeed);
        root.AddComponent<MoveToTargetByAgent>();
        root.AddComponent<CashierStaffBehaviour>(c => c.cashierStaffAnim = anim);
        Focus(root);
    }

    private static void BuildCleaner(SceneObject root, StaffTuning tuning)
    {
        var model = Body(root, CleanerColor);
        // A headband in the uniform's darker blue.
        Shape(model, ShapeKind.Cylinder, new Vector3(0.52f, 0.08f, 0.52f), new Vector3(0, 1.62f, 0), new Color(30, 120, 150));
        var animator = Animate(model);
        var anim = root.AddComponent<StaffMoveAnim>(a => a.animator = animator);
        // Dishes lie closer together than a carrier's goods: 0.12 against 0.22.
        var stacking = CarryStack(root, 0.12f);
        Walker(root, tuning, 2.5f);
        root.AddComponent<CleanerStaffBehaviour>(c =>
        {
            c.staffMoveAnim = anim;
            c.stackUnit = stacking;
        });
        Focus(root);
    }

    private static void BuildCook(SceneObject root, StaffTuning tuning)
    {
        var model = Body(root, CookColor);
        // The chef's toque and a red neckerchief.
        Shape(model, ShapeKind.Cylinder, new Vector3(0.46f, 0.42f, 0.46f), new Vector3(0, 1.92f, 0), Color.White);
        Shape(model, ShapeKind.Sphere, new Vector3(0.58f, 0.3f, 0.58f), new Vector3(0, 2.14f, 0), Color.White);
        Shape(model, ShapeKind.Box, new Vector3(0.4f, 0.1f, 0.12f), new Vector3(0, 1.2f, 0.3f), new Color(210, 50, 50));
        var animator = Animate(model);
        // Ties the playback speed of the "Cook" state to an animator parameter, so the name must
        // stay the one CharacterAnimCook defines.
        animator.AddState("Cook", 1f).SpeedParameter = CharacterAnimCook.SpeedCook;
        // The utensil anchor hangs on the model, not the root, so it follows whatever moves the
        // model; it sits just above and in front of the hand sphere at x 0.38.
        var hand = Child(model, "Hand", new Vector3(0.35f, 1f, 0.3f));
        var anim = model.AddComponent<CookStaffAnim>(a =>
        {
            a.animator = animator;
            a.cookingUtensilsPosition = hand.Transform;
        });
        Walker(root, tuning, 3f);
        root.AddComponent<MoveToTargetByAgent>();
        root.AddComponent<CookStaffBehaviour>(c => c.cookStaffAnim = anim);
        Focus(root);
    }

    /// <summary>
    /// The constraint to StaffShipBehaviour is what lets the one builder fill the animation and
    /// pile fields for either role.
    /// </summary>
    private static void BuildCarrier<T>(SceneObject root, StaffTuning tuning, Color uniform, Color hat) where T : StaffShipBehaviour, new()
    {
        var model = Body(root, uniform);
        // A cap with its peak to the front.
        Shape(model, ShapeKind.Sphere, new Vector3(0.5f, 0.26f, 0.5f), new Vector3(0, 1.72f, 0), hat);
        Shape(model, ShapeKind.Box, new Vector3(0.36f, 0.04f, 0.24f), new Vector3(0, 1.68f, 0.28f), hat);
        var animator = Animate(model);
        var anim = root.AddComponent<StaffMoveAnim>(a => a.animator = animator);
        var stacking = CarryStack(root, 0.22f);
        // The collector shares the stack's object and places its items through that stacking.
        var collector = stacking.SceneObject.AddComponent<IngredientCollector>(c => c.stacking = stacking);
        // Only a starting value: once the staff data is found, BindData sets the mover's speed
        // from the member's level.
        Walker(root, tuning, 2.5f);
        root.AddComponent<T>(c =>
        {
            c.staffMoveAnim = anim;
            c.ingredientCollector = collector;
        });
        Focus(root);
    }

    /// <summary>The pile a member carries in front of it: one column of up to 30, <paramref name="spacing"/> apart.</summary>
    private static NormalStacking CarryStack(SceneObject root, float spacing)
    {
        // Attached to the root, so movement of the model alone does not shift the pile.
        var stack = Child(root, "CarryStack", new Vector3(0, 0.9f, 0.5f));
        var slots = Child(stack, "Slots", Vector3.Zero);
        return stack.AddComponent<NormalStacking>(s =>
        {
            // Spacing sets the pile's height: at 0.22 the 30th item lies 29 × 0.22 = 6.38 above
            // the first, at 0.12 only 3.48.
            s.data = new StackData { numCol = 1, numRow = 1, numStack = 30, distanceStack = spacing, stackMoveInfo = new StackMoveInfo() };
            s.stackParent = slots.Transform;
        });
    }

    /// <summary>The shadow, the uniform, the head with eyes (its facing shows), hands and the apron.</summary>
    private static SceneObject Body(SceneObject root, Color uniform)
    {
        var model = Child(root, "Model", Vector3.Zero);
        // The shadow belongs to the root and so stays down when the model moves; its underside, at
        // 0.012 - 0.005 = 0.007, keeps it just clear of the ground plane.
        Shape(root, ShapeKind.Cylinder, new Vector3(0.8f, 0.01f, 0.8f), new Vector3(0, 0.012f, 0), Shadow);
        // Centred at half its height, the 1.3 capsule stands on the root's zero; the head starts
        // at 1.25, overlapping it by 0.05 so no gap shows.
        Shape(model, ShapeKind.Capsule, new Vector3(0.72f, 1.3f, 0.72f), new Vector3(0, 0.65f, 0), uniform);
        // The apron's front reaches z 0.38, past the uniform's radius of 0.36, so it stays
        // visible; this makes +Z the front, which the eyes and cap peaks follow.
        Shape(model, ShapeKind.Box, new Vector3(0.5f, 0.7f, 0.06f), new Vector3(0, 0.62f, 0.35f), Apron);
        Shape(model, ShapeKind.Sphere, new Vector3(0.5f), new Vector3(0, 1.5f, 0), Skin);
        Shape(model, ShapeKind.Sphere, new Vector3(0.16f), new Vector3(0.38f, 0.85f, 0.08f), Skin);
        Shape(model, ShapeKind.Sphere, new Vector3(0.16f), new Vector3(-0.38f, 0.85f, 0.08f), Skin);
        Shape(model, ShapeKind.Sphere, new Vector3(0.08f), new Vector3(0.1f, 1.55f, 0.22f), Eye);
        Shape(model, ShapeKind.Sphere, new Vector3(0.08f), new Vector3(-0.1f, 1.55f, 0.22f), Eye);
        return model;
    }

    private static Animator Animate(SceneObject model)
    {
        var animator = model.AddComponent<Animator>();
        // These state names equal the default keyIdle and keyRun of StaffMoveAnim; change them
        // together.
        animator.AddState("Idle", 1f);
        animator.AddState("Walk", 0.6f);
        model.AddComponent<WalkBob>(b => b.animator = animator);
        return animator;
    }

    private static void Walker(SceneObject root, StaffTuning tuning, float speed)
    {
        root.AddComponent<NavAgent>(a =>
        {
            a.Speed = speed;
            a.StoppingDistance = tuning.stoppingDistance;
            a.AngularSpeed = tuning.angularSpeed;
        });
        root.AddComponent<MoveByAgent>();
    }

    private static void Focus(SceneObject root)
    {
        var center = Child(root, "Center", new Vector3(0, 1f, 0));
        root.AddComponent<UpgradeStaffFocusCamera>(f =>
        {
            // The effect is looked up when the member is built; if it is not registered by then,
            // the field stays null and the build still succeeds.
            f.upgradeEffect = root.World.Assets.TryGet<Template>(UpgradeTemplates.FocusEffect, out var efx) ? efx : null;
            f.effPosition = center.Transform;
        });
    }
}
