/*
 * Assembles the scene objects of the customer area from primitive shapes and components, each
 * Build method filling in a root handed to it. The builders are tied together by asset keys: the
 * customer looks up its bubbles and eating effect, the table its seat and the spawner its
 * customer, so a renamed key must change on both sides. Inside a builder, children and helper
 * components come first, because the main component added near the end takes references to them.
 * Sizes are full extents around a shape's centre, and local +Z is the front of customers, hats and
 * seats.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// The customer side's models: the customer (a capsule in its visit's colours, a head, eyes that show its
/// facing, a hat), its bubbles, hats, the eating crumbs, the dinner table with its chairs, the cashier desk
/// with its collect circle and money pile, and the spawner at the door.
/// </summary>
public static class CustomerTemplates
{
    public const string CustomerKey = "Customer";
    public const string SpawnerKey = "CustomerSpawn";
    public const string OrderBubbleKey = "Bubble/Order";
    public const string IconBubbleKey = "Bubble/Icon";
    public const string EatEffectKey = "Effect/Eat";
    public const string DinnerTableKey = "DinnerTable";
    public const string SeatKey = "DinnerTableSlot";
    public const string CashierKey = "CashierTable";

    /// <summary>
    /// BuildHat tells these keys apart by their text. "Hat/Party" has no case of its own there and
    /// lands in the default branch, so a key added here without a matching case also gets the party
    /// hat.
    /// </summary>
    public static readonly string[] HatKeys = { "Hat/RedCap", "Hat/BlueCap", "Hat/TopHat", "Hat/Beanie", "Hat/Party" };

    private static readonly Color Eye = new(30, 30, 40);
    private static readonly Color Shadow = new(40, 30, 20, 70);
    private static readonly Color Bubble = new(255, 255, 255);
    private static readonly Color Ink = new(50, 40, 30);

    /// <summary>
    /// Moving parts hang from Model and fixed ones from the root. The shadow is on the root, so
    /// moving or turning Model alone leaves it flat on the floor, while the hat point is under
    /// Model and follows the body.
    /// </summary>
    public static void BuildCustomer(SceneObject root, CustomerTuning tuning, CustomerCache cache)
    {
        var world = root.World;
        var model = Child(root, "Model", Vector3.Zero);
        Shape(root, ShapeKind.Cylinder, new Vector3(0.8f, 0.01f, 0.8f), new Vector3(0, 0.012f, 0), Shadow);
        // The colours given to clothes and skin last until CustomerSkin.SpawnSkin paints both
        // groups. They remain when the cache holds no looks.
        var clothes = new List<ShapeRenderer>
        {
            Shape(model, ShapeKind.Capsule, new Vector3(0.7f, 1.3f, 0.7f), new Vector3(0, 0.65f, 0), Color.Red),
        };
        var skin = new List<ShapeRenderer>
        {
            Shape(model, ShapeKind.Sphere, new Vector3(0.5f), new Vector3(0, 1.5f, 0), new Color(250, 214, 180)),
            Shape(model, ShapeKind.Sphere, new Vector3(0.16f), new Vector3(0.36f, 0.85f, 0.08f), new Color(250, 214, 180)),
            Shape(model, ShapeKind.Sphere, new Vector3(0.16f), new Vector3(-0.36f, 0.85f, 0.08f), new Color(250, 214, 180)),
        };
        // The eyes are left out of both groups, so a new look never recolours them. Their +Z
        // offset marks the front of the model.
        Shape(model, ShapeKind.Sphere, new Vector3(0.08f), new Vector3(0.1f, 1.55f, 0.22f), Eye);
        Shape(model, ShapeKind.Sphere, new Vector3(0.08f), new Vector3(-0.1f, 1.55f, 0.22f), Eye);
        var deco = Child(model, "Deco", new Vector3(0, 1.7f, 0));
        var animator = model.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        // The state names come from CustomerAnimator, as does the length of the stop state, so a
        // change there reaches the states registered here. The stop state is the one that does not
        // loop.
        animator.AddState(CustomerAnimator.keyEat, 1f);
        animator.AddState(CustomerAnimator.keyStopEat, CustomerAnimator.TimeStopEatAnim, loop: false);
        model.AddComponent<WalkBob>(b => b.animator = animator);
        var customerAnimator = root.AddComponent<CustomerAnimator>(a =>
        {
            a.animator = animator;
            a.model = model.Transform;
        });
        var skinComponent = root.AddComponent<CustomerSkin>(s =>
        {
            // The order of these two calls is a rule: SpawnSkin paints group g with colour g of
            // the look, and looks list clothes before skin. Swapped, the body would get the skin
            // colour and the head and hands the clothes colour.
            s.meshRenderer.Add(clothes);
            s.meshRenderer.Add(skin);
            s.tranfDeco = deco.Transform;
            s.dataCache = cache;
        });

        // Carried items sit at z 0.5, the same side as the eyes, so the customer holds them in
        // front. One column and one row make a single tower.
        var stack = Child(root, "CarryStack", new Vector3(0, 0.8f, 0.5f));
        var slots = Child(stack, "Slots", Vector3.Zero);
        var stacking = stack.AddComponent<NormalStacking>(s =>
        {
            s.data = new StackData { numCol = 1, numRow = 1, numStack = 30, distanceStack = 0.2f, stackMoveInfo = tuning.itemMove };
            s.stackParent = slots.Transform;
        });
        var collector = stack.AddComponent<IngredientCollector>(c => c.stacking = stacking);

        // The bubble point must clear the tallest hat. The party hat starts at 1.7 and the ball on
        // its tip ends at 0.42 + 0.05 above that, so it reaches 2.17, below the 2.5 used here.
        var bubbleAt = Child(root, "BubblePoint", new Vector3(0, 2.5f, 0));
        var center = Child(root, "Center", new Vector3(0, 1f, 0));

        root.AddComponent<NavAgent>(a =>
        {
            a.Speed = tuning.customerSpeed;
            a.StoppingDistance = tuning.customerStoppingDistance;
            a.AngularSpeed = 540f;
        });
        var move = root.AddComponent<MoveByAgent>();
        // Added last because it takes the mover, collector, animator and skin built above. The
        // waiting and eating times are copied from the tuning at this moment, so they belong to
        // this object from then on.
        root.AddComponent<CustomerController>(c =>
        {
            c.moveByAgent = move;
            c.ingredientCollector = collector;
            c.customerAnimator = customerAnimator;
            c.customerSkin = skinComponent;
            c.moneyTemplate = world.Assets.Get<Template>(ItemTemplates.MoneyKey);
            c.dishes = world.Assets.Get<Template>(ItemTemplates.DishKey);
            c.uiOrderTemplate = world.Assets.Get<Template>(OrderBubbleKey);
            c.uiIconTemplate = world.Assets.Get<Template>(IconBubbleKey);
            c.eatParticleTemplate = world.Assets.Get<Template>(EatEffectKey);
            c.timeDelay = tuning.timeDelay;
            c.timeEat = tuning.timeEat;
            c.positionCenter = center.Transform;
            c.positionUiOrder = bubbleAt.Transform;
        });
    }

    public static void BuildOrderBubble(SceneObject root, Sprite? background)
    {
        root.AddComponent<WorldLabel>(l =>
        {
            l.Sprite = background;
            // The background is wider than the icon and shifted right because the count stands
            // beside it. It covers x from 0.24 - 0.625 = -0.385 to 0.865, around an icon starting
            // at -0.24 and a text offset of 0.52.
            l.SpriteSize = new Vector2(1.25f, 0.62f);
            // A hair behind the content, so it is drawn first.
            l.Offset = new Vector3(0.24f, 0, 0.05f);
        });
        // One label carries both the picture and the count, which is why UIOrder gets the same
        // object for its icon and its text. Moving or hiding this label affects both.
        var content = root.AddComponent<WorldLabel>(l =>
        {
            l.SpriteSize = new Vector2(0.48f, 0.48f);
            l.FontSize = 0.38f;
            l.Bold = true;
            l.TextColor = Ink;
            l.TextOffset = new Vector2(0.52f, 0);
        });
        root.AddComponent<UIOrder>(o =>
        {
            o.icon = content;
            o.orderNumTxt = content;
        });
    }

    /// <summary>
    /// The picture is centred, so the background needs no sideways shift, just the small step back
    /// in Z that keeps it behind. At 0.82 against 0.62 it leaves a rim of 0.1 on each side.
    /// </summary>
    public static void BuildIconBubble(SceneObject root, Sprite? background)
    {
        root.AddComponent<WorldLabel>(l =>
        {
            l.Sprite = background;
            l.SpriteSize = new Vector2(0.82f, 0.82f);
            l.Offset = new Vector3(0, 0, 0.05f);
        });
        var icon = root.AddComponent<WorldLabel>(l => l.SpriteSize = new Vector2(0.62f, 0.62f));
        root.AddComponent<UIIcon>(i => i.icon = icon);
    }

    /// <summary>
    /// A hat's origin is the Deco point at height 1.7, slightly inside the head, whose top is at
    /// 1.5 + 0.25 = 1.75. Parts with a negative Y therefore reach down over the head instead of
    /// floating on it.
    /// </summary>
    public static void BuildHat(SceneObject root, string key)
    {
        switch (key)
        {
            case "Hat/RedCap":
            case "Hat/BlueCap":
                var cap = key == "Hat/RedCap" ? new Color(214, 52, 48) : new Color(52, 92, 200);
                Shape(root, ShapeKind.Sphere, new Vector3(0.5f, 0.26f, 0.5f), new Vector3(0, -0.06f, 0), cap);
                // The peak is pushed towards +Z, the side of the eyes, so it points forward as
                // long as the hat keeps the rotation of the Deco point.
                Shape(root, ShapeKind.Box, new Vector3(0.34f, 0.03f, 0.24f), new Vector3(0, -0.1f, 0.28f), cap);
                break;
            case "Hat/TopHat":
                Shape(root, ShapeKind.Cylinder, new Vector3(0.58f, 0.03f, 0.58f), new Vector3(0, -0.04f, 0), new Color(30, 30, 36));
                Shape(root, ShapeKind.Cylinder, new Vector3(0.36f, 0.4f, 0.36f), new Vector3(0, 0.16f, 0), new Color(30, 30, 36));
                // The band is 0.01 wider than the crown it wraps; at the same width the two
                // surfaces would coincide.
                Shape(root, ShapeKind.Cylinder, new Vector3(0.37f, 0.07f, 0.37f), new Vector3(0, 0.0f, 0), new Color(190, 40, 50));
                break;
            case "Hat/Beanie":
                Shape(root, ShapeKind.Sphere, new Vector3(0.52f, 0.34f, 0.52f), new Vector3(0, -0.04f, 0), new Color(60, 150, 90));
                Shape(root, ShapeKind.Sphere, new Vector3(0.14f), new Vector3(0, 0.16f, 0), new Color(240, 240, 230));
                break;
            default:
                Shape(root, ShapeKind.Cone, new Vector3(0.3f, 0.45f, 0.3f), new Vector3(0, 0.18f, 0), new Color(236, 110, 180));
                Shape(root, ShapeKind.Sphere, new Vector3(0.1f), new Vector3(0, 0.42f, 0), new Color(250, 220, 80));
                break;
        }
    }

    public static void BuildEatEffect(SceneObject root)
    {
        var effect = root.AddComponent<CustomerEatEffect>();
        var colors = new[] { new Color(250, 210, 120), new Color(240, 150, 90), new Color(255, 255, 255) };
        for (var i = 0; i < colors.Length; i++)
        {
            // Spreads the crumbs evenly on a circle of radius 0.14. With three colours the angles
            // are 0, 120 and 240 degrees, putting the second crumb near (-0.07, 0, 0.12). The
            // count follows the colour array, so adding a colour adds a crumb and narrows the
            // spacing.
            var angle = i * MathF.PI * 2f / colors.Length;
            var crumb = Child(root, "Crumb" + i, new Vector3(MathF.Cos(angle) * 0.14f, 0, MathF.Sin(angle) * 0.14f));
            Shape(crumb, ShapeKind.Sphere, new Vector3(0.07f), Vector3.Zero, colors[i]);
            effect.crumbs.Add(crumb.Transform);
        }
    }

    // ---- dinner table ----

    public static void BuildSeat(SceneObject root, CustomerTuning tuning)
    {
        // The seat is modelled with the table on its +Z side, which BuildDinnerTable provides by
        // turning each seat point towards the centre. The backrest is therefore at negative Z.
        var chair = Child(root, "Chair", new Vector3(0, 0, -0.3f));
        var wood = new Color(150, 98, 60);
        Shape(chair, ShapeKind.Box, new Vector3(0.55f, 0.08f, 0.5f), new Vector3(0, 0.45f, 0), wood);
        Shape(chair, ShapeKind.Box, new Vector3(0.55f, 0.6f, 0.07f), new Vector3(0, 0.75f, -0.24f), wood);
        foreach (var (x, z) in new[] { (-0.22f, -0.2f), (0.22f, -0.2f), (-0.22f, 0.2f), (0.22f, 0.2f) })
        {
            Shape(chair, ShapeKind.Box, new Vector3(0.06f, 0.45f, 0.06f), new Vector3(x, 0.225f, z), new Color(110, 72, 44));
        }
        // ChairOut repeats the offset the chair is built with, so the two must be changed
        // together. ChairIn is 0.25 nearer the table.
        var startChair = Child(root, "ChairOut", new Vector3(0, 0, -0.3f));
        var eatingChair = Child(root, "ChairIn", new Vector3(0, 0, -0.05f));
        var stand = Child(root, "Stand", Vector3.Zero);
        // The plate has to land on the table top. Its height of 0.8 equals the top's surface at
        // 0.76 + 0.04, and a seat point 1.05 from the centre puts the plate 0.55 from it, inside
        // the top's half width of 0.725.
        var pileAt = Child(root, "Plate", new Vector3(0, 0.8f, 0.5f));
        var slots = Child(pileAt, "Slots", Vector3.Zero);
        var stacking = pileAt.AddComponent<NormalStacking>(s =>
        {
            s.data = new StackData { numCol = 1, numRow = 1, numStack = 20, distanceStack = 0.1f, stackMoveInfo = tuning.itemMove };
            s.stackParent = slots.Transform;
        });
        var collector = pileAt.AddComponent<CharacterCollector>(c => c.stacking = stacking);
        root.AddComponent<DinnerTableSlot>(s =>
        {
            s.collector = collector;
            s.positionSlot = stand.Transform;
            s.posStartChair = startChair.Transform;
            s.posEatingChair = eatingChair.Transform;
            s.chair = chair.Transform;
        });
    }

    /// <summary>
    /// Root and Top are separate objects because they need different layers: the root holds the
    /// trigger for place detection, Top blocks walking. The obstacle reaches 0.65 from the centre,
    /// which leaves the seat points at 1.05 free to walk to, and the trigger radius of 1.8 takes in
    /// those points too.
    /// </summary>
    public static void BuildDinnerTable(SceneObject root, CustomerTuning tuning)
    {
        root.Layer = FloorLayers.Place;
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 1.8f;
            c.Center = new Vector3(0, 0.5f, 0);
        });
        var body = Child(root, "Top", Vector3.Zero);
        body.Layer = FloorLayers.Obstacle;
        body.AddComponent<NavObstacle>(o =>
        {
            o.Size = new Vector3(1.3f, 1f, 1.3f);
            o.Center = new Vector3(0, 0.5f, 0);
        });
        Shape(body, ShapeKind.Box, new Vector3(1.45f, 0.08f, 1.45f), new Vector3(0, 0.76f, 0), new Color(236, 226, 206));
        Shape(body, ShapeKind.Box, new Vector3(1.5f, 0.03f, 1.5f), new Vector3(0, 0.71f, 0), new Color(200, 80, 70));
        Shape(body, ShapeKind.Cylinder, new Vector3(0.18f, 0.72f, 0.18f), new Vector3(0, 0.36f, 0), new Color(90, 80, 76));
        Shape(body, ShapeKind.Cylinder, new Vector3(0.7f, 0.05f, 0.7f), new Vector3(0, 0.025f, 0), new Color(90, 80, 76));
        var points = new List<Transform>();
        // Each entry is x, z and a yaw that turns the seat's +Z towards the table's centre: at x
        // -1.05 a yaw of 90 points it along +X. A wrong yaw would put the plate beside or behind
        // the seat instead of on the table.
        var sides = new[] { (0f, -1.05f, 0f), (0f, 1.05f, 180f), (-1.05f, 0f, 90f), (1.05f, 0f, -90f) };
        for (var i = 0; i < sides.Length; i++)
        {
            var (x, z, yaw) = sides[i];
            var p = Child(root, "Seat" + i, new Vector3(x, 0, z));
            p.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
            points.Add(p.Transform);
        }
        // Lies off the corner between Seat0 and Seat3, clear of the obstacle and of both chairs.
        var cleaner = Child(root, "CleanerPoint", new Vector3(1.4f, 0, -1.4f));
        root.AddComponent<DinnerTable>(t =>
        {
            // No chair is built here; the table receives the seat template together with the
            // points where seats belong.
            t.dinnerTableSlotTemplate = root.World.Assets.Get<Template>(SeatKey);
            t.posSlot = points;
            t.timeDelay = tuning.dinnerTableInteractInterval;
            t.transformAI = cleaner.Transform;
        });
    }

    // ---- cashier ----

    /// <summary>Where the collect circle lies behind the desk: far enough back that the desk hides little of it.</summary>
    public static readonly Vector3 CashierCircleAt = new(0, 0.015f, 1.8f);

    /// <summary>
    /// The cashier desk. The player's place detection reaches <paramref name="detectRadius"/> around the player,
    /// so the desk's place trigger is the collect circle shrunk by that much: the desk is the player's place
    /// exactly while the player stands in the circle, and standing there both takes the pile and lets the
    /// queue pay.
    /// </summary>
    public static void BuildCashier(SceneObject root, CustomerTuning tuning, Sprite? sign, float detectRadius = 0.6f)
    {
        var world = root.World;
        // The radius is raised to at least 0.3 once, here, so that the trigger, the drawn discs
        // and the collect area below share one value.
        var collectRadius = MathF.Max(0.3f, tuning.cashierCollectRadius);
        root.Layer = FloorLayers.Place;
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            // With a collect radius of 1.2 and a detection reach of 0.6 the trigger gets 0.6, and
            // the two add up to the circle again. That match needs a collect radius of at least
            // the reach plus 0.05; below that the floor of 0.05 keeps the trigger's radius
            // positive. A negative reach counts as 0.
            c.Radius = MathF.Max(0.05f, collectRadius - MathF.Max(0f, detectRadius));
            c.Center = new Vector3(0, 0, CashierCircleAt.Z);
        });
        var body = Child(root, "Desk", Vector3.Zero);
        body.Layer = FloorLayers.Obstacle;
        body.AddComponent<NavObstacle>(o =>
        {
            o.Size = new Vector3(2.1f, 1f, 0.9f);
            o.Center = new Vector3(0, 0.5f, 0);
        });
        Shape(body, ShapeKind.Box, new Vector3(2.0f, 0.9f, 0.85f), new Vector3(0, 0.45f, 0), new Color(66, 112, 170));
        Shape(body, ShapeKind.Box, new Vector3(2.1f, 0.06f, 0.95f), new Vector3(0, 0.93f, 0), new Color(232, 232, 236));
        Shape(body, ShapeKind.Box, new Vector3(1.9f, 0.12f, 0.02f), new Vector3(0, 0.7f, -0.43f), new Color(245, 190, 40));
        // The till stands at the queue's end of the desk, the money pile at the other, clear of the paying customer's bubble.
        Shape(body, ShapeKind.Box, new Vector3(0.5f, 0.3f, 0.42f), new Vector3(-0.6f, 1.11f, 0.05f), new Color(60, 62, 70));
        Shape(body, ShapeKind.Box, new Vector3(0.4f, 0.18f, 0.04f), new Vector3(-0.6f, 1.3f, -0.12f), new Color(120, 220, 160));
        var signAt = Child(root, "Sign", new Vector3(-0.8f, 2.45f, 0));
        signAt.AddComponent<WorldLabel>(l =>
        {
            l.Sprite = sign;
            l.SpriteSize = new Vector2(0.6f, 0.6f);
        });

        var circle = Child(root, "CollectCircle", CashierCircleAt);
        // Shapes take full widths, hence twice the radius. The inner disc is slightly thicker, so
        // its top lies above the outer one and leaves a visible rim of 0.15 times the radius.
        Shape(circle, ShapeKind.Cylinder, new Vector3(2f * collectRadius, 0.02f, 2f * collectRadius), Vector3.Zero, new Color(70, 170, 90, 220));
        Shape(circle, ShapeKind.Cylinder, new Vector3(1.7f * collectRadius, 0.025f, 1.7f * collectRadius), Vector3.Zero, new Color(170, 235, 170, 220));
        // Y stays at 1, so the pulse widens the discs without thickening them.
        var pulse = circle.AddComponent<ScaleObject>(s => s.scaleValue = new Vector3(1.15f, 1f, 1.15f));

        // Height 0.96 is the surface of the desk top, 0.93 + 0.03, so the lowest bills rest on it.
        var pileAt = Child(root, "MoneyPile", new Vector3(0.5f, 0.96f, -0.25f));
        var slots = Child(pileAt, "Slots", Vector3.Zero);
        var stacking = pileAt.AddComponent<NormalStacking>(s =>
        {
            // The grid has 2 x 3 x 9 = 54 places. This is separate from maxBillObjects below,
            // which comes from the tuning.
            s.data = new StackData
            {
                numCol = 2,
                numRow = 3,
                numStack = 9,
                distanceCol = 0.42f,
                distanceRow = 0.25f,
                distanceStack = 0.055f,
                stackMoveInfo = tuning.itemMove,
            };
            s.stackParent = slots.Transform;
        });
        var sinkAt = Child(root, "MoneySink", new Vector3(0.5f, 1.3f, 0.1f));
        var sink = sinkAt.AddComponent<DestroyStacking>(d => d.data = new StackData { stackMoveInfo = tuning.itemMove });

        // List order is queue order. Queue0 is at x -0.6, level with the till, and each next place
        // is 1.0 further left, so Queue7 is at -7.6. All stand at z -1.25, which is 0.8 in front
        // of the desk's obstacle.
        var queue = new List<Transform>();
        // The line runs along the desk's front, so the customers' bubbles stand side by side; its head pays at the till.
        for (var i = 0; i < 8; i++) queue.Add(Child(root, "Queue" + i, new Vector3(-0.6f - 1.0f * i, 0, -1.25f)).Transform);
        // Behind the desk and turned by 180 degrees, so the staff member faces the queue on the -Z
        // side.
        var staff = Child(root, "StaffPoint", new Vector3(0, 0, 1.0f));
        staff.Transform.LocalRotation = MathUtil.Euler(0, 180, 0);
        // CustomerPurchaseState sends paid customers here and recycles them once they stop. It
        // also reports the end of their business to the cashier at that moment, so moving this
        // point changes how long that takes.
        var exit = Child(root, "Exit", new Vector3(-5.0f, 0, -7.0f));
        var sound = root.AddComponent<CashierTableSound>(s => s.soundPurchase = world.Assets.Get<Engine.Audio.AudioClip>(CustomerContent.PurchaseClip));
        root.AddComponent<CashierTable>(c =>
        {
            c.moneyTemplate = world.Assets.Get<Template>(ItemTemplates.MoneyKey);
            c.sound = sound;
            c.interactionPlace = pulse;
            c.stackingUnit = stacking;
            c.overflowSink = sink;
            c.posCashierStaff = staff.Transform;
            c.positionEndCustomer = exit.Transform;
            c.positionForCustomer = queue;
            // Uses the same centre and radius as the outer disc, so the area that collects is the
            // one the player sees.
            c.posCollect = new AreaDefine { trans = circle.Transform, radius = collectRadius };
            c.timeDelay = tuning.cashierInteractInterval;
            c.minColelect = tuning.cashierMinCollect;
            c.maxColelect = tuning.cashierMaxCollect;
            // Keeps the tuning value between 1 and 1000: 0 becomes 1 and 5000 becomes 1000.
            c.maxBillObjects = Math.Clamp(tuning.cashierMaxBillObjects, 1, 1000);
        });
    }

    public static void BuildSpawner(SceneObject root, string orderRulePrefix)
    {
        // A doormat where customers come in.
        Shape(root, ShapeKind.Box, new Vector3(2.4f, 0.02f, 1.0f), new Vector3(0, 0.01f, 0), new Color(150, 60, 50));
        // The inner mat's top is at 0.0245, just above the outer mat's 0.02, so it shows as a
        // lighter centre.
        Shape(root, ShapeKind.Box, new Vector3(2.1f, 0.025f, 0.75f), new Vector3(0, 0.012f, 0), new Color(190, 90, 70));
        root.AddComponent<CustomerSpawn>(s =>
        {
            s.customerPref = root.World.Assets.Get<Template>(CustomerKey);
            // CustomerSpawn.Awake joins this prefix with the scene's key to find its order rules
            // when none are set, so the prefix must match the names of the data assets. Customers
            // appear at this root's position, on the mat.
            s.orderRulePrefix = orderRulePrefix;
        });
    }
}
