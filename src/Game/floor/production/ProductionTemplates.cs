/*
 * Turns the checked tuning into buildable models: Register files one builder per station, machine
 * and truck entry plus one for the washer, and each builder fills the empty root it is handed. A
 * builder goes from parts to whole: colliders and shapes first, then piles, zones and staff
 * points, and last the behaviour component that receives them as references. That order matters,
 * because the later lambdas read locals made by the earlier steps. Distances are in the root's
 * local space, with the floor at Y 0. The private helpers at the end hold the pieces that several
 * models share.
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
using Shopfloor.Game.Shell.Shared;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The production models, placed by key: "CookingStation/&lt;key&gt;" (a stove with a pan and three floor
/// circles: blue input, orange cooking, green output), "FoodMachine/&lt;key&gt;" (a cabinet with a hopper, a
/// window onto its cooking spot and a lamp), "Truck/&lt;key&gt;" (a pallet tray and a lorry that drives in),
/// and "WashingMachine" (a white washer with a round door, a lid and a dish stack). The camera looks from -Z,
/// so every front faces -Z.
/// </summary>
public static class ProductionTemplates
{
    /// <summary>
    /// One fixed key without a suffix, because the tuning holds a single washing machine and not a
    /// list.
    /// </summary>
    public const string WashingMachineKey = "WashingMachine";

    /// <summary>
    /// The prefix keeps the kinds apart: keys are checked for uniqueness only within one kind, so a
    /// station and a truck may both be called "Cucumber". Code that places a model has to build its
    /// key the same way.
    /// </summary>
    public static string StationKey(string key) => "CookingStation/" + key;
    public static string MachineKey(string key) => "FoodMachine/" + key;
    public static string TruckKey(string key) => "Truck/" + key;

    private static readonly Color Steel = new(168, 176, 186);
    private static readonly Color DarkSteel = new(70, 74, 82);
    /// <summary>
    /// The fourth number makes the zone colours translucent, so the floor shows through the discs.
    /// </summary>
    private static readonly Color InputZone = new(70, 140, 230, 150);
    private static readonly Color OutputZone = new(80, 190, 100, 150);
    private static readonly Color CookZone = new(240, 140, 40, 160);
    private static readonly Color Wood = new(170, 120, 70);

    /// <summary>Registers every template the tuning holds, after its content check.</summary>
    public static void Register(World world)
    {
        ProductionIcons.Register(world);
        var tuning = world.DataAssets.Get<ProductionTuning>(ProductionTuning.AssetKey);
        // Check does two things: it returns the entries that pass, and it resets bad washing
        // machine numbers in the tuning object itself. It therefore has to run before a washer is
        // built.
        var ok = tuning.Check(world.Log);
        foreach (var s in ok.cookingStations)
        {
            // The lambda keeps a reference to the tuning entry, not a copy of its values, and
            // reads it when the builder runs. An entry changed after registration would change
            // what is built from then on.
            var t = s;
            world.Assets.Register(new Template(StationKey(t.key), root => BuildStation(root, t)));
        }
        foreach (var m in ok.foodMachines)
        {
            var t = m;
            world.Assets.Register(new Template(MachineKey(t.key), root => BuildMachine(root, t)));
        }
        foreach (var k in ok.trucks)
        {
            var t = k;
            world.Assets.Register(new Template(TruckKey(t.key), root => BuildTruck(root, t)));
        }
        // Taken from the tuning and not from the checked result: a bad capacity falls back to 10
        // and a bad washing time to 1 in place, so the washer is registered in any case, while a
        // bad station, machine or truck is left out.
        var washing = tuning.washingMachine;
        world.Assets.Register(new Template(WashingMachineKey, root => BuildWashingMachine(root, washing)));
    }

    /// <summary>
    /// Makes new recipe lines instead of passing on the tuning's list, so each built machine owns
    /// its product and a change to it cannot reach the tuning or another machine.
    /// </summary>
    private static FoodProduct Product(World world, IngredientType type, List<IngredientForFood> recipe)
    {
        var product = new FoodProduct { template = ItemTemplates.Get(world, type), ingredientType = type };
        foreach (var line in recipe) product.foodInfo.ingredientForFoods.Add(new IngredientForFood { ingredientType = line.ingredientType, amount = line.amount });
        return product;
    }

    // ---- cooking station ----

    public static void BuildStation(SceneObject root, CookingStationTuning t)
    {
        root.Layer = FloorLayers.Place;
        root.AddComponent<BoxCollider>(c =>
        {
            // A trigger, so it detects without blocking. It spans X -2.4 to 2.4 and Z -2.2 to 0.8,
            // which takes in the three floor circles and both staff points at Z -1.9. Move a
            // circle or staff point and this box has to follow.
            c.IsTrigger = true;
            c.Size = new Vector3(4.8f, 1f, 3.0f);
            c.Center = new Vector3(0, 0.5f, -0.7f);
        });
        // The solid box ends at Z -0.2, while the input and output circles start at Z -0.25, so
        // both can be stood in without touching the stove.
        var body = Solid(root, "Stove", new Vector3(2.4f, 1f, 1.1f), new Vector3(0, 0.5f, 0.35f));
        Shape(body, ShapeKind.Box, new Vector3(2.4f, 0.9f, 1.1f), new Vector3(0, 0.45f, 0.35f), Steel);
        Shape(body, ShapeKind.Box, new Vector3(2.44f, 0.06f, 1.14f), new Vector3(0, 0.92f, 0.35f), DarkSteel);
        Shape(body, ShapeKind.Box, new Vector3(2.4f, 1.1f, 0.12f), new Vector3(0, 1.45f, 0.86f), Steel);
        Shape(body, ShapeKind.Box, new Vector3(0.7f, 0.25f, 0.03f), new Vector3(0, 0.55f, -0.21f), DarkSteel);
        // Two burners, the front one glowing under the pan.
        Shape(body, ShapeKind.Cylinder, new Vector3(0.5f, 0.03f, 0.5f), new Vector3(0, 0.96f, 0.2f), new Color(220, 70, 40));
        Shape(body, ShapeKind.Cylinder, new Vector3(0.4f, 0.03f, 0.4f), new Vector3(0, 0.96f, 0.65f), new Color(60, 30, 30));
        var pan = Child(root, "Pan", new Vector3(0, 1f, 0.2f));
        Shape(pan, ShapeKind.Cylinder, new Vector3(0.6f, 0.1f, 0.6f), new Vector3(0, 0.05f, 0), new Color(40, 40, 46));
        Shape(pan, ShapeKind.Box, new Vector3(0.08f, 0.05f, 0.5f), new Vector3(0.2f, 0.08f, -0.5f), new Color(40, 40, 46));
        // Sits 0.1 above the pan's base and is handed to the cook component as the place for the
        // cooking ingredient.
        var spot = Child(root, "CookingSpot", new Vector3(0, 1.1f, 0.2f));

        var input = Zone(root, "InputZone", new Vector3(-1.55f, 0, -1.0f), 0.75f, InputZone);
        var cooking = Zone(root, "CookingZone", new Vector3(0, 0, -1.05f), 0.7f, CookZone);
        var output = Zone(root, "OutputZone", new Vector3(1.55f, 0, -1.0f), 0.75f, OutputZone);
        var chef = Child(root, "ChefPosition", new Vector3(0, 0, -0.55f));

        // Starts with the tuning's capacity and no inputs; AddInputs then fills its list, one pile
        // per recipe line.
        var take = root.AddComponent<FactoryTakeIngredient>(f => f.capacity = t.inputCapacity);
        AddInputs(root, take, t.recipe.Count, new Vector3(-0.85f, 0.95f, 0.05f), 0.42f, 2.2f);
        var provide = AddOutput(root, new Vector3(0.85f, 0.95f, 0.1f));

        var animObj = Child(root, "Animation", Vector3.Zero);
        var animator = animObj.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("Cook", 1f);
        var anim = animObj.AddComponent<FactoryCookAnimator>(a =>
        {
            a.anim = animator;
            a.chefPosition = chef.Transform;
            a.factoryAnimType = FactoryAnimType.AnimIngredient;
        });
        // Gets the same take and provide components that the station gets below. They must stay
        // the same instances, or the cook and the station would work on different piles.
        var cook = root.AddComponent<FactoryCookFood>(c =>
        {
            c.factoryTakeIngredient = take;
            c.factoryProvideFood = provide;
            c.factoryCookAnimator = anim;
            c.ingredientCookTransf = spot.Transform;
        });
        var access = AddAccessPoint(root, new Vector3(-1.55f, 0, -1.9f), new Vector3(1.55f, 0, -1.9f));
        var pulse = body.AddComponent<ScaleObject>(s => s.scaleValue = new Vector3(1.04f, 1.04f, 1.04f));
        var world = root.World;
        // Added after all the parts its lambda hands over. A new part has to be created above this
        // point to be wired in here.
        var station = root.AddComponent<FactoryCookingBehavior>(s =>
        {
            // A new info object for each build, with the numbers copied out of the tuning, so two
            // stations of one kind do not share their capacities or cooking time.
            s.factoryCookingInfo = new FactoryCookingInfo
            {
                id = t.id,
                inputCapacity = t.inputCapacity,
                outputCapacity = t.outputCapacity,
                timeCooking = t.timeCooking,
                foodProduct = Product(world, t.product, t.recipe),
            };
            s.timeDelay = t.timeDelay;
            s.posInput = input;
            s.posOutput = output;
            s.posCooking = cooking;
            s.interactionPlace = pulse;
            s.factoryTakeIngredient = take;
            s.factoryProvideFood = provide;
            s.factoryCookFood = cook;
            s.placeAICollect = access;
        });
        // The back panel's top is at Y 2.0 and the board is 0.62 high, so a centre at 2.3 stands
        // it on the panel's edge.
        ProductSign(root, t.product, new Vector3(0, 2.3f, 0.86f));
        Lamp(root, station, new Vector3(1.05f, 1.85f, 0.8f));
    }

    // ---- food machine ----

    public static void BuildMachine(SceneObject root, FoodMachineTuning t)
    {
        root.Layer = FloorLayers.Place;
        root.AddComponent<BoxCollider>(c =>
        {
            // Spans X -2 to 2 and Z -2.0 to 0.8, enough for both circles (outer edges at X -1.95
            // and 1.95) and the staff points at Z -1.8.
            c.IsTrigger = true;
            c.Size = new Vector3(4.0f, 1f, 2.8f);
            c.Center = new Vector3(0, 0.5f, -0.6f);
        });
        // Shared by the blocking box and the visible cabinet, so what is seen and what is bumped
        // into stay equal. The centre's Y is half the height, which puts the base on the floor.
        var size = new Vector3(1.7f, 1.7f, 1.2f);
        var body = Solid(root, "Cabinet", size, new Vector3(0, 0.85f, 0.35f));
        var shell = new Color(62, 150, 160);
        Shape(body, ShapeKind.Box, size, new Vector3(0, 0.85f, 0.35f), shell);
        // The window's face lies at Z -0.28, just in front of the cabinet's at -0.25; pushed
        // further back it would vanish inside the shell.
        Shape(body, ShapeKind.Box, new Vector3(1.0f, 0.7f, 0.04f), new Vector3(0, 1.05f, -0.26f), new Color(30, 44, 56));
        Shape(body, ShapeKind.Box, new Vector3(1.8f, 0.12f, 1.3f), new Vector3(0, 0.06f, 0.35f), DarkSteel);
        // The hopper the ingredients go in, and the chute the food comes out of.
        Shape(body, ShapeKind.Cone, new Vector3(0.7f, 0.6f, 0.7f), new Vector3(-0.45f, 2.0f, 0.35f), new Color(190, 196, 204), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        // The shelves' tops are at Y 0.68, and the output and input piles start just above them at
        // 0.7, at the same X of 1.05 and -1.05. Shelf and pile have to move together.
        Shape(body, ShapeKind.Box, new Vector3(0.5f, 0.12f, 0.6f), new Vector3(1.05f, 0.62f, 0.1f), Steel);
        Shape(body, ShapeKind.Box, new Vector3(0.5f, 0.12f, 0.6f), new Vector3(-1.05f, 0.62f, 0.1f), Steel);
        var gear = Child(root, "Gear", new Vector3(0.45f, 2.0f, 0.35f));
        Shape(gear, ShapeKind.Cylinder, new Vector3(0.45f, 0.12f, 0.45f), Vector3.Zero, new Color(240, 200, 60));
        Shape(gear, ShapeKind.Box, new Vector3(0.6f, 0.1f, 0.12f), Vector3.Zero, new Color(240, 200, 60));
        gear.AddComponent<Shopfloor.Game.Shell.Utils.Rotate>();
        var spot = Child(root, "CookingSpot", new Vector3(0, 0.9f, -0.3f));

        // Only two circles here: unlike the station, this model has no cooking zone and no chef
        // position, and its cook component is FactoryAutoCook.
        var input = Zone(root, "InputZone", new Vector3(-1.25f, 0, -1.0f), 0.7f, InputZone);
        var output = Zone(root, "OutputZone", new Vector3(1.25f, 0, -1.0f), 0.7f, OutputZone);

        var take = root.AddComponent<FactoryTakeIngredient>(f => f.capacity = t.inputCapacity);
        AddInputs(root, take, t.recipe.Count, new Vector3(-1.05f, 0.7f, 0.1f), 0.42f, 2.1f);
        var provide = AddOutput(root, new Vector3(1.05f, 0.7f, 0.1f));

        var animObj = Child(root, "Animation", Vector3.Zero);
        var animator = animObj.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("Work", 1f);
        var anim = animObj.AddComponent<FoodMachineAnimator>(a => a.anim = animator);
        var cook = root.AddComponent<FactoryAutoCook>(c =>
        {
            c.factoryTakeIngredient = take;
            c.factoryProvideFood = provide;
            c.factoryCookAnimator = anim;
            c.ingredientCookTransf = spot.Transform;
        });
        var access = AddAccessPoint(root, new Vector3(-1.25f, 0, -1.8f), new Vector3(1.25f, 0, -1.8f));
        var pulse = body.AddComponent<ScaleObject>(s => s.scaleValue = new Vector3(1.04f, 1.04f, 1.04f));
        var world = root.World;
        var machine = root.AddComponent<FoodMachineBehavior>(m =>
        {
            // Built afresh for each machine, like the station's info, but the cook time goes in as
            // cookingTimeInterval.
            m.foodMachineData = new FoodMachineData
            {
                id = t.id,
                inputCapacity = t.inputCapacity,
                outputCapacity = t.outputCapacity,
                cookingTimeInterval = t.cookingTimeInterval,
                foodProduct = Product(world, t.product, t.recipe),
            };
            m.timeDelay = t.timeDelay;
            m.posInput = input;
            m.posOutput = output;
            m.scaleObject = pulse;
            m.factoryTakeIngredient = take;
            m.factoryCook = cook;
            m.factoryProvideFood = provide;
            m.placeAICollect = access;
        });
        ProductSign(root, t.product, new Vector3(0, 1.45f, -0.27f));
        Lamp(root, machine, new Vector3(0.65f, 1.78f, -0.1f));
    }

    // ---- delivery truck ----

    public static void BuildTruck(SceneObject root, TruckTuning t)
    {
        root.Layer = FloorLayers.Place;
        root.AddComponent<SphereCollider>(c =>
        {
            // Reaches 1.3 around a centre just in front of the tray. The staff point is about 1.03
            // away and so inside; the lorry's stop at X -1.9 is outside.
            c.IsTrigger = true;
            c.Radius = 1.3f;
            c.Center = new Vector3(0, 0.4f, -0.3f);
        });
        var tray = Solid(root, "Tray", new Vector3(1.4f, 0.6f, 1.0f), new Vector3(0, 0.3f, 0));
        Shape(tray, ShapeKind.Box, new Vector3(1.4f, 0.1f, 1.0f), new Vector3(0, 0.5f, 0), Wood);
        // Steps from -1 to 1, giving two legs at X -0.6 and 0.6.
        for (var i = -1; i <= 1; i += 2)
        {
            Shape(tray, ShapeKind.Box, new Vector3(0.12f, 0.45f, 0.9f), new Vector3(0.6f * i, 0.22f, 0), new Color(130, 90, 50));
        }
        // These numbers shape the pile: 3 by 2 columns of 6 make 36 places, resting just above the
        // board's top at Y 0.55. The tray's limit is a separate number, maxTrayCapacity, passed to
        // the behaviour below.
        var trayPile = Pile(root, "TrayPile", new Vector3(0, 0.58f, 0), new StackData
        {
            numCol = 3,
            numRow = 2,
            numStack = 6,
            distanceCol = 0.38f,
            distanceRow = 0.38f,
            distanceStack = 0.3f,
            stackMoveInfo = new StackMoveInfo { duration = 0.35f, height = 1.0f },
        });
        var label = Child(root, "Label", new Vector3(0, 2.1f, 0));
        var wl = label.AddComponent<WorldLabel>(l => l.SpriteSize = new Vector2(0.7f, 0.7f));
        var labelIngredient = label.AddComponent<LabelIngredient>(l => l.icon = wl);

        // The road the lorry comes along: from behind (+Z) down to its stop beside the tray.
        var stop = Child(root, "StopPoint", new Vector3(-1.9f, 0, 0));
        // The lorry's far end, straight behind the stop: with the default driveDistance of 14 it
        // lies at (-1.9, 0, 14).
        var spawn = Child(root, "SpawnPoint", new Vector3(-1.9f, 0, t.driveDistance));
        // Car and spawn point are both children of the root, so the local position can be copied
        // as it is.
        var car = Child(root, "Car", spawn.Transform.LocalPosition);
        // Built facing +Z; it waits facing the way it will drive in.
        car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        BuildCar(car, t.ingredientType);
        // Placed over the bed of the waiting lorry. The car is turned by half a circle, so its bed
        // at local Z -0.5 ends up at +0.5 from the spawn point, Z 14.5 by default. The pile is
        // built under the root and not under the car, so it needs that offset itself.
        var cargo = Pile(root, "CargoPile", new Vector3(-1.9f, 0.95f, t.driveDistance + 0.5f), new StackData
        {
            numCol = 2,
            numRow = 3,
            numStack = 6,
            distanceCol = 0.4f,
            distanceRow = 0.4f,
            distanceStack = 0.3f,
            stackMoveInfo = new StackMoveInfo { duration = 0.35f, height = 1.2f },
        });
        var staff = Child(root, "StaffPoint", new Vector3(0.3f, 0, -1.2f));
        root.AddComponent<CommonDeliveryTruckBehavior>(b =>
        {
            b.deliveryTruckData = new DeliveryTruckData
            {
                id = t.id,
                timeDelayOnInteract = t.timeDelayOnInteract,
                carSpeed = t.carSpeed,
                spawnedTimeInterval = t.spawnedTimeInterval,
                maxTransportedProductAmount = t.maxTransportedProductAmount,
                maxTrayCapacity = t.maxTrayCapacity,
                ingredientType = t.ingredientType,
            };
            b.carModel = car;
            b.spawnedPosition = spawn.Transform;
            b.stoppedPosition = stop.Transform;
            // Solid leaves the tray's own transform at the root's origin and shifts only its
            // boxes, so this gives the floor point under the tray, not its top.
            b.trayPosition = tray.Transform;
            b.labelIngredient = labelIngredient;
            b.carIngredientCollector = cargo;
            b.trayIngredientCollector = trayPile;
            b.posForAI = staff.Transform;
        });
    }

    /// <summary>A lorry facing +Z: cab in front, a bed in the delivered item's colour behind.</summary>
    private static void BuildCar(SceneObject car, IngredientType type)
    {
        var paint = new Color(214, 70, 56);
        Shape(car, ShapeKind.Box, new Vector3(1.5f, 0.5f, 3.2f), new Vector3(0, 0.55f, 0), DarkSteel);
        Shape(car, ShapeKind.Box, new Vector3(1.5f, 1.2f, 1.0f), new Vector3(0, 1.2f, 1.1f), paint);
        Shape(car, ShapeKind.Box, new Vector3(1.3f, 0.5f, 0.05f), new Vector3(0, 1.45f, 1.62f), new Color(150, 200, 230));
        Shape(car, ShapeKind.Box, new Vector3(1.5f, 0.1f, 2.1f), new Vector3(0, 0.85f, -0.5f), ItemTemplates.ColorOf(type));
        Shape(car, ShapeKind.Box, new Vector3(0.08f, 0.4f, 2.1f), new Vector3(0.71f, 1.05f, -0.5f), paint);
        Shape(car, ShapeKind.Box, new Vector3(0.08f, 0.4f, 2.1f), new Vector3(-0.71f, 1.05f, -0.5f), paint);
        Shape(car, ShapeKind.Box, new Vector3(1.5f, 0.4f, 0.08f), new Vector3(0, 1.05f, -1.55f), paint);
        // Lays the cylinder on its side: its axis turns from Y to X, so the 0.22 height becomes
        // the wheel's width. With a diameter of 0.55 and a centre at 0.28 the wheels just clear
        // the floor.
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        foreach (var (x, z) in new[] { (-0.78f, -1.0f), (0.78f, -1.0f), (-0.78f, 1.0f), (0.78f, 1.0f) })
        {
            Shape(car, ShapeKind.Cylinder, new Vector3(0.55f, 0.22f, 0.55f), new Vector3(x, 0.28f, z), new Color(30, 30, 34), wheel);
        }
        // An empty child just above the bed floor, whose top is at Y 0.9. TruckCollectorParent
        // gets it as the parent, and it moves and turns with the car.
        var bed = Child(car, "Bed", new Vector3(0, 0.92f, -0.5f));
        car.AddComponent<TruckCollectorParent>(p => p._parent = bed.Transform);
        var animator = car.AddComponent<Animator>();
        animator.AddState("Idle", 1f);
        animator.AddState("Moving", 0.5f);
    }

    // ---- washing machine ----

    public static void BuildWashingMachine(SceneObject root, WashingMachineData data)
    {
        root.Layer = FloorLayers.Place;
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 1.4f;
            c.Center = new Vector3(0.3f, 0.5f, -0.6f);
        });
        // One box blocks both the washer and the counter: it runs from X -0.7 to 1.8, the washer
        // from -0.65 to 0.65 and the counter from 0.7 to 1.8.
        var body = Solid(root, "Washer", new Vector3(2.5f, 1.2f, 1.1f), new Vector3(0.55f, 0.6f, 0.2f));
        Shape(body, ShapeKind.Box, new Vector3(1.3f, 1.2f, 1.1f), new Vector3(0, 0.6f, 0.2f), new Color(240, 244, 248));
        // A quarter turn about X makes the flat cylinders face the front. The blue disc is smaller
        // but stands 0.015 further out than the grey one, which leaves the grey visible as a ring.
        var door = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Shape(body, ShapeKind.Cylinder, new Vector3(0.8f, 0.05f, 0.8f), new Vector3(0, 0.58f, -0.36f), new Color(150, 160, 172), door);
        Shape(body, ShapeKind.Cylinder, new Vector3(0.6f, 0.06f, 0.6f), new Vector3(0, 0.58f, -0.37f), new Color(70, 130, 200), door);
        Shape(body, ShapeKind.Box, new Vector3(1.3f, 0.16f, 0.1f), new Vector3(0, 1.12f, -0.32f), new Color(200, 208, 216));
        Shape(body, ShapeKind.Cylinder, new Vector3(0.1f, 0.04f, 0.1f), new Vector3(0.4f, 1.12f, -0.38f), new Color(80, 200, 120), door);
        // The counter the dirty dishes wait on.
        Shape(body, ShapeKind.Box, new Vector3(1.1f, 0.9f, 1.0f), new Vector3(1.25f, 0.45f, 0.2f), new Color(150, 158, 168));
        // The pivot is at the washer's top back edge, and the lid's box is shifted forward by half
        // its depth. Turning this transform therefore swings the lid like a hinge; centring the
        // box would make it turn about its middle.
        var lid = Child(root, "Lid", new Vector3(0, 1.2f, 0.75f));
        Shape(lid, ShapeKind.Box, new Vector3(1.3f, 0.06f, 1.1f), new Vector3(0, 0.03f, -0.55f), new Color(220, 226, 232));
        var lidAnimator = lid.AddComponent<Animator>();
        // Neither lid state loops, so the lid does not keep opening or closing after one run.
        lidAnimator.AddState("Open", 0.3f, loop: false);
        lidAnimator.AddState("Close", 0.3f, loop: false);
        var washer = root.AddComponent<WashingMachineAnimator>(a =>
        {
            a._animator = lidAnimator;
            a.lid = lid.Transform;
        });
        var slots = new List<Transform>();
        var rack = Child(root, "DishSlots", Vector3.Zero);
        // Between 1 and 20 slots whatever the capacity: 10 gives 10 slots, while 200, the most the
        // check lets through, gives 20, the highest at Y 2.25. The data passed to the behaviour
        // keeps its own number.
        var count = Math.Clamp(data.maxDishCapacity, 1, 20);
        for (var i = 0; i < count; i++) slots.Add(Child(rack, "Slot" + i, new Vector3(1.25f, 0.92f + 0.07f * i, 0.2f)).Transform);
        var ui = Child(root, "LabelPoint", new Vector3(0.5f, 2.2f, 0.2f));
        var staff = Child(root, "StaffPoint", new Vector3(0.3f, 0, -1.3f));
        // The behaviour gets a clone, so it does not hold the tuning's own data object.
        var copy = data.Clone();
        root.AddComponent<WashingMachineBehavior>(w =>
        {
            w._washingMachineData = copy;
            w.dishPositions = slots;
            w._washingMachineAnimator = washer;
            w.posUI = ui.Transform;
            w.posAi = staff.Transform;
        });
    }

    // ---- shared pieces ----

    private static void AddInputs(SceneObject root, FactoryTakeIngredient take, int count, Vector3 first, float step, float bubbleHeight)
    {
        // One input per recipe line, named and listed in recipe order. The check refuses empty
        // recipes, so a registered model has at least one.
        for (var i = 0; i < count; i++)
        {
            // Centres the row on first.X. With first.X -1.05 and step 0.42, one input stands at
            // -1.05 and two stand at -1.26 and -0.84.
            var at = new Vector3(first.X + (i - (count - 1) * 0.5f) * step, first.Y, first.Z);
            var pile = Pile(root, "Input" + i, at, new StackData
            {
                numCol = 1,
                numRow = 1,
                numStack = 20,
                distanceStack = 0.2f,
                stackMoveInfo = new StackMoveInfo { duration = 0.3f, height = 0.8f },
            });
            // No item kind is set here; the input knows only its pile at this point.
            var input = pile.SceneObject.AddComponent<InputIngredient>(p => p.ingredientCollector = pile);
            // Bubbles stack upward, so two inputs side by side never cover each other's count.
            var anchor = Child(root, "Bubble" + i, new Vector3(first.X, bubbleHeight + 0.9f * i, at.Z));
            // The list order is the recipe order, and each input is paired with its own bubble
            // anchor.
            take.ingredientInputComponents.Add(new IngredientInputComponent { input = input, posUIOrder = anchor.Transform });
        }
    }

    private static FactoryProvideFood AddOutput(SceneObject root, Vector3 at)
    {
        // 2 by 2 columns of 25, so 100 places. This is only the layout; the output capacity
        // travels in the machine's data.
        var pile = Pile(root, "Output", at, new StackData
        {
            numCol = 2,
            numRow = 2,
            numStack = 25,
            distanceCol = 0.36f,
            distanceRow = 0.34f,
            distanceStack = 0.2f,
            stackMoveInfo = new StackMoveInfo { duration = 0.35f, height = 0.8f },
        });
        return pile.SceneObject.AddComponent<FactoryProvideFood>(p => p.outputFood = pile);
    }

    /// <summary>
    /// Makes the two standing points but leaves machineCook unset, because the machine does not
    /// exist yet. Until Init is called on the component, its checks answer false and its free
    /// capacity is 0.
    /// </summary>
    private static PlaceAICollect AddAccessPoint(SceneObject root, Vector3 input, Vector3 output)
    {
        var inPoint = Child(root, "StaffInput", input);
        var outPoint = Child(root, "StaffOutput", output);
        return root.AddComponent<PlaceAICollect>(p =>
        {
            p.posInputForAI = inPoint.Transform;
            p.posOutputForAI = outPoint.Transform;
        });
    }

    /// <summary>
    /// Keeps the StackData it is given without copying, so callers pass a new one for each pile.
    /// The slots hang under a child of their own, apart from the object that carries the stacking
    /// and the collector.
    /// </summary>
    private static IngredientCollector Pile(SceneObject root, string name, Vector3 at, StackData data)
    {
        var obj = Child(root, name, at);
        var slots = Child(obj, "Slots", Vector3.Zero);
        obj.AddComponent<NormalStacking>(s =>
        {
            s.data = data;
            s.stackParent = slots.Transform;
        });
        return obj.AddComponent<IngredientCollector>();
    }

    /// <summary>A child that blocks the player (collider) and the walkers (obstacle) with one box.</summary>
    private static SceneObject Solid(SceneObject root, string name, Vector3 size, Vector3 center)
    {
        // The child stays at the root's origin and only the boxes are offset, so shapes added to
        // it use root coordinates. Collider and obstacle share size and centre; if they differed,
        // player and walkers would be stopped at different edges.
        var body = Child(root, name, Vector3.Zero);
        body.Layer = FloorLayers.Obstacle;
        body.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = center;
        });
        body.AddComponent<NavObstacle>(o =>
        {
            o.Size = size;
            o.Center = center;
        });
        return body;
    }

    private static AreaDefine Zone(SceneObject root, string name, Vector3 at, float radius, Color color)
    {
        // The radius sets both the drawn disc and the returned area, so the circle on the floor is
        // the true size: 0.75 gives a disc 1.5 wide with a fainter one of 1.2 on it. The inner
        // disc ends 0.003 higher, so the two tops do not coincide.
        var obj = Child(root, name, at);
        Shape(obj, ShapeKind.Cylinder, new Vector3(radius * 2f, 0.02f, radius * 2f), new Vector3(0, 0.012f, 0), color);
        Shape(obj, ShapeKind.Cylinder, new Vector3(radius * 1.6f, 0.022f, radius * 1.6f), new Vector3(0, 0.014f, 0), color.WithAlpha(0.35f));
        return new AreaDefine { trans = obj.Transform, radius = radius };
    }

    /// <summary>A board with the product's icon, so the machine says what it makes.</summary>
    private static void ProductSign(SceneObject root, IngredientType product, Vector3 at)
    {
        // The product is shown as a block in its item colour on a pale plate, not as a sprite.
        // Both stick out towards -Z, so the sign needs free space in front of it.
        var sign = Child(root, "Sign", at);
        Shape(sign, ShapeKind.Box, new Vector3(0.62f, 0.62f, 0.04f), Vector3.Zero, new Color(250, 246, 236));
        Shape(sign, ShapeKind.Box, new Vector3(0.36f, 0.2f, 0.3f), new Vector3(0, 0, -0.18f), ItemTemplates.ColorOf(product));
        Shape(sign, ShapeKind.Box, new Vector3(0.4f, 0.04f, 0.34f), new Vector3(0, -0.1f, -0.18f), new Color(245, 240, 230));
    }

    private static void Lamp(SceneObject root, FactoryBehaviour machine, Vector3 at)
    {
        // Takes the base type FactoryBehaviour, so it serves stations and food machines alike. It
        // can be called only once that component exists. The sphere starts out grey, and
        // MachineLamp gets both it and the machine.
        var obj = Child(root, "Lamp", at);
        var lamp = Shape(obj, ShapeKind.Sphere, new Vector3(0.22f), Vector3.Zero, new Color(90, 96, 104));
        obj.AddComponent<MachineLamp>(l =>
        {
            l.machine = machine;
            l.lamp = lamp;
        });
    }
}
