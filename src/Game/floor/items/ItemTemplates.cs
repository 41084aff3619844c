/*
 * Fills the world's asset registry with the recipes for building carried items and finds them
 * again by kind. Register files one template per IngredientType value plus the dish and the bill,
 * each holding a builder callback that adds components and coloured shapes to a given root. Get
 * goes through the same Key as Register, so it finds a kind only in a world where Register has
 * run. The class keeps no state of its own; the look of an ingredient follows entirely from its
 * type, through IsCooked for the shape and ColorOf for the colour.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Shell.Shared;
using static Shopfloor.Engine.Rendering.ModelKit;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// The carried item models, one template per item kind ("Item/Apple"), plus the dirty dish and the money
/// bill. Raw ingredients are round, cooked foods boxed, each in its kind's colour. Every item flies on its
/// own <see cref="ElementMoveParabola"/>.
/// </summary>
public static class ItemTemplates
{
    /// <summary>
    /// Shares the "Item/" prefix with Key, so an IngredientType member called Dish or Money would
    /// produce the same key as one of these two.
    /// </summary>
    public const string DishKey = "Item/Dish";
    public const string MoneyKey = "Item/Money";

    /// <summary>
    /// Built from the enum member's name, so renaming a member changes its key.
    /// </summary>
    public static string Key(IngredientType type) => "Item/" + type;

    public static void Register(World world)
    {
        // Walks the enum itself, so a newly added kind gets a template without a change here.
        foreach (var type in Enum.GetValues<IngredientType>())
        {
            var t = type;
            world.Assets.Register(new Template(Key(t), root => BuildIngredient(root, t)));
        }
        world.Assets.Register(new Template(DishKey, BuildDish));
        world.Assets.Register(new Template(MoneyKey, BuildMoney));
    }

    /// <summary>The template of an item kind, or none with an error when it is not registered.</summary>
    public static Template? Get(World world, IngredientType type) => world.Assets.Get<Template>(Key(type));

    public static void BuildIngredient(SceneObject root, IngredientType type)
    {
        // Added before the Ingredient so it can be handed over below; with the field set,
        // Ingredient.Stackable returns it without searching the object or adding another.
        var stackable = root.AddComponent<ElementMoveParabola>();
        root.AddComponent<Ingredient>(i =>
        {
            i.ingredientType = type;
            i.stackable = stackable;
        });
        var color = ColorOf(type);
        if (IsCooked(type))
        {
            // The y offset is half the height (0.18 / 2 = 0.09), which puts the item's base at the
            // root's origin, the point a layout places in the slot.
            Shape(root, ShapeKind.Box, new Vector3(0.34f, 0.18f, 0.3f), new Vector3(0, 0.09f, 0), color);
            Shape(root, ShapeKind.Box, new Vector3(0.36f, 0.03f, 0.32f), new Vector3(0, 0.005f, 0), new Color(245, 240, 230));
        }
        else
        {
            Shape(root, ShapeKind.Sphere, new Vector3(0.3f), new Vector3(0, 0.15f, 0), color);
            // Spans y 0.28 to 0.36 while the ball's top is at 0.30, so the stem is sunk 0.02 into
            // it and leaves no gap.
            Shape(root, ShapeKind.Cylinder, new Vector3(0.04f, 0.08f, 0.04f), new Vector3(0, 0.32f, 0), new Color(90, 140, 60));
        }
    }

    private static void BuildDish(SceneObject root)
    {
        var stackable = root.AddComponent<ElementMoveParabola>();
        root.AddComponent<Dishes>(d => d.stackable = stackable);
        Shape(root, ShapeKind.Cylinder, new Vector3(0.38f, 0.05f, 0.38f), new Vector3(0, 0.025f, 0), new Color(236, 238, 242));
        // Its top is at 0.0575 against the plate's 0.05, so it shows above the plate instead of
        // being hidden inside it.
        Shape(root, ShapeKind.Cylinder, new Vector3(0.2f, 0.055f, 0.2f), new Vector3(0, 0.03f, 0), new Color(170, 150, 120));
    }

    private static void BuildMoney(SceneObject root)
    {
        // The bill gets a flight but no Ingredient, so an IngredientCollector cannot hold it.
        root.AddComponent<ElementMoveParabola>();
        // A deep green, so a pile reads against the desk's top and the pale collect circle behind it.
        Shape(root, ShapeKind.Box, new Vector3(0.4f, 0.05f, 0.22f), new Vector3(0, 0.025f, 0), new Color(36, 120, 56));
        Shape(root, ShapeKind.Box, new Vector3(0.12f, 0.055f, 0.12f), new Vector3(0, 0.027f, 0), new Color(200, 230, 190));
    }

    /// <summary>
    /// Kinds not listed count as raw, so a new cooked kind has to be added here or BuildIngredient
    /// makes it round.
    /// </summary>
    public static bool IsCooked(IngredientType type) => type switch
    {
        IngredientType.Tempura or IngredientType.Beer or IngredientType.WheatBag or IngredientType.PickledCucumber or
        IngredientType.Suggar or IngredientType.PieceApple or IngredientType.AppleJuice or IngredientType.AppleJam or
        IngredientType.Flour or IngredientType.AppleCake or IngredientType.CornFlour or IngredientType.PieceCorn or
        IngredientType.CornSoup or IngredientType.Salab or IngredientType.Taco or IngredientType.Meat or
        IngredientType.CoconutJuice or IngredientType.CoconutIcecream or IngredientType.FriedSausage or
        IngredientType.Donut => true,
        _ => false,
    };

    /// <summary>
    /// Independent of IsCooked. Kinds without an arm, such as Tempura, Beer and Taco, share the
    /// last colour, and grouped kinds such as AppleJuice and AppleJam come out as identical models.
    /// </summary>
    public static Color ColorOf(IngredientType type) => type switch
    {
        IngredientType.Shrimp => new Color(240, 130, 110),
        IngredientType.Wheat => new Color(222, 190, 96),
        IngredientType.Cucumber => new Color(40, 112, 48),
        IngredientType.Rice => new Color(240, 240, 230),
        IngredientType.Suggarcane => new Color(150, 200, 110),
        IngredientType.Apple => new Color(214, 48, 48),
        IngredientType.Onion => new Color(176, 110, 170),
        IngredientType.Tomato => new Color(236, 80, 50),
        IngredientType.Corn => new Color(246, 204, 60),
        IngredientType.Beef => new Color(170, 60, 60),
        IngredientType.Coconut => new Color(120, 84, 56),
        IngredientType.Cacao => new Color(110, 70, 50),
        IngredientType.Sausage => new Color(200, 110, 90),
        IngredientType.AppleJuice or IngredientType.AppleJam or IngredientType.AppleCake or IngredientType.PieceApple => new Color(232, 120, 90),
        IngredientType.CornFlour or IngredientType.PieceCorn or IngredientType.CornSoup => new Color(250, 220, 110),
        IngredientType.PickledCucumber or IngredientType.Salab => new Color(120, 180, 90),
        IngredientType.CoconutJuice or IngredientType.CoconutIcecream => new Color(240, 230, 210),
        IngredientType.Donut => new Color(232, 150, 190),
        _ => new Color(210, 170, 120),
    };
}
