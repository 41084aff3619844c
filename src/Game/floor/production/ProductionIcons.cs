using System.Text;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// Item icons for the bubbles over machine inputs, trays and the washing machine: a disc in the item's
/// colour with its initials ("AC" for an apple cake), and a plate for dishes. The icon catalogue gets an
/// entry for every kind it lacks, so a bubble never shows the wrong item.
/// </summary>
public static class ProductionIcons
{
    public const string DishKey = "Icon/Dish";

    public static string Key(IngredientType type) => "Icon/" + type;

    public static void Register(World world)
    {
        var cache = Cache(world);
        foreach (var type in Enum.GetValues<IngredientType>())
        {
            var color = ItemTemplates.ColorOf(type);
            var ink = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f > 150f ? new Color(40, 36, 30) : Color.White;
            var sprite = new Sprite(Key(type), SpriteShape.Circle, color, Initials(type), ink, new Color(255, 255, 255));
            world.Assets.Register(sprite);
            if (!Has(cache, type)) cache.iconIngredient.Add(new IngredientDataInf { type = type, icon = sprite });
        }
        var dish = new Sprite(DishKey, SpriteShape.Circle, new Color(236, 238, 242), "D", new Color(90, 110, 140), new Color(120, 150, 190));
        world.Assets.Register(dish);
        cache.iconDish ??= dish;
    }

    /// <summary>The world's icon catalogue, bound to its log.</summary>
    public static IconCache Cache(World world)
    {
        var cache = world.DataAssets.Get<IconCache>(IconCache.AssetKey);
        cache.Log ??= world.Log;
        return cache;
    }

    private static bool Has(IconCache cache, IngredientType type)
    {
        foreach (var e in cache.iconIngredient)
        {
            if (e != null && e.type == type && e.icon != null) return true;
        }
        return false;
    }

    /// <summary>The capitals of the kind's name, at most two: "AppleCake" gives "AC", "Wheat" "W".</summary>
    public static string Initials(IngredientType type)
    {
        var name = type.ToString();
        var sb = new StringBuilder(2);
        foreach (var c in name)
        {
            if (char.IsUpper(c)) sb.Append(c);
            if (sb.Length == 2) break;
        }
        return sb.Length > 0 ? sb.ToString() : name[..1];
    }
}
