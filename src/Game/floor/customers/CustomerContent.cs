/*
 * Runs once per call to Register, which turns tuning data and code-drawn art into assets that
 * later spawns look up by key. Art is registered first, because binding the icons and building the
 * templates fetch those sprites by key. Icon binding and the colour sets only fill gaps, so values
 * already in the data assets win. The templates hold build callbacks that capture the tuning and
 * the cache, so most of the work waits until a template is built.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Registers the customer side of the floor: shelves of every food kind, the dinner table and its seat, the
/// cashier, the spawner, the customer with its bubbles, hats and eating crumbs; the sprites of item icons and
/// customer bubbles, bound into the world's <see cref="IconCache"/>; the payment sound; and the looks customers
/// draw from.
/// </summary>
public static class CustomerContent
{
    public const string BubbleSprite = "ui/bubble";
    public const string PurchaseClip = "sfx/purchase";
    public const string SeatSprite = "icon/customer/seat";
    public const string EatSprite = "icon/customer/eat";
    public const string CashierSprite = "icon/customer/cashier";
    public const string DishSprite = "icon/customer/dish";
    public const string CashierSignSprite = "icon/cashier/sign";

    /// <summary>
    /// RegisterArt and BindIcons both build the key here, so they agree; it contains the enum
    /// member's name, so renaming a member changes its key.
    /// </summary>
    public static string ItemIconKey(IngredientType type) => "icon/item/" + type;

    public static void Register(World world, bool dev = false)
    {
        var tuning = world.DataAssets.Get<CustomerTuning>(CustomerTuning.AssetKey);
        RegisterArt(world);
        var icons = world.DataAssets.Get<IconCache>(IconCache.AssetKey);
        BindIcons(world, icons);
        var cache = BuildCache(world, tuning);
        var a = world.Assets;
        var bubble = a.Get<Sprite>(BubbleSprite);
        // Read once at registration, so a later change to the field does not reach the cashier
        // template, which captures this value.
        var detectRadius = world.DataAssets.Get<FloorTuning>(FloorTuning.AssetKey).detectRadius;

        foreach (var type in Enum.GetValues<IngredientType>())
        {
            var t = type;
            // Each kind gets two templates under separate keys, differing only in the withDoor
            // flag.
            a.Register(new Template(ShelveTemplate.Key(t), root => ShelveTemplate.Build(root, t, tuning, withDoor: false)));
            a.Register(new Template(ShelveTemplate.DoorKey(t), root => ShelveTemplate.Build(root, t, tuning, withDoor: true)));
        }
        foreach (var key in CustomerTemplates.HatKeys)
        {
            var k = key;
            a.Register(new Template(k, root => CustomerTemplates.BuildHat(root, k)));
        }
        // The cache belongs to the world's data assets and outlives this call, so clearing it
        // keeps a second Register from listing the hats twice. The hat templates must already be
        // registered above, since the next line fetches them by key.
        cache.customerDecoPref.Clear();
        foreach (var key in CustomerTemplates.HatKeys) cache.customerDecoPref.Add(a.Get<Template>(key));
        // Some customers wear no hat.
        cache.customerDecoPref.Add(null);
        cache.customerDecoPref.Add(null);

        a.Register(new Template(CustomerTemplates.OrderBubbleKey, root => CustomerTemplates.BuildOrderBubble(root, bubble)));
        // This callback looks its sprite up when the template is built, whereas the order bubble
        // above uses the one fetched during registration.
        a.Register(new Template(CustomerTemplates.IconBubbleKey, root => CustomerTemplates.BuildIconBubble(root, a.Get<Sprite>(ShellRound))));
        a.Register(new Template(CustomerTemplates.EatEffectKey, CustomerTemplates.BuildEatEffect));
        a.Register(new Template(CustomerTemplates.CustomerKey, root => CustomerTemplates.BuildCustomer(root, tuning, cache)));
        a.Register(new Template(CustomerTemplates.SeatKey, root => CustomerTemplates.BuildSeat(root, tuning)));
        a.Register(new Template(CustomerTemplates.DinnerTableKey, root => CustomerTemplates.BuildDinnerTable(root, tuning)));
        a.Register(new Template(CustomerTemplates.CashierKey, root => CustomerTemplates.BuildCashier(root, tuning, a.Get<Sprite>(CashierSignSprite), detectRadius)));
        a.Register(new Template(CustomerTemplates.SpawnerKey, root =>
        {
            // The developer keys ride on the spawner object, so they exist only where a spawner is
            // built and only when dev was passed.
            CustomerTemplates.BuildSpawner(root, tuning.orderRulePrefix);
            if (dev) root.AddComponent<CustomerDevKeys>();
        }));
    }

    private const string ShellRound = "ui/customer/round";

    private static void RegisterArt(World world)
    {
        var a = world.Assets;
        a.Register(new Sprite(BubbleSprite, SpriteShape.RoundedRect, Color.White, null, null, new Color(60, 50, 40)));
        a.Register(new Sprite(ShellRound, SpriteShape.Circle, Color.White, null, null, new Color(60, 50, 40)));
        a.Register(new Sprite(SeatSprite, SpriteShape.RoundedRect, new Color(176, 124, 78), "↓", Color.White));
        a.Register(new Sprite(EatSprite, SpriteShape.Circle, new Color(236, 120, 60), "…", Color.White));
        a.Register(new Sprite(CashierSprite, SpriteShape.Circle, new Color(245, 190, 40), "$", new Color(60, 45, 30)));
        a.Register(new Sprite(DishSprite, SpriteShape.Circle, new Color(236, 238, 242), "o", new Color(120, 110, 100)));
        a.Register(new Sprite(CashierSignSprite, SpriteShape.RoundedRect, new Color(92, 176, 96), "$", Color.White, new Color(40, 100, 50)));
        // BindIcons asks for FunKey(0) to FunKey(3), so this list must keep at least four entries.
        var fun = new[] { ":)", ":D", "★", "✓" };
        for (var i = 0; i < fun.Length; i++) a.Register(new Sprite(FunKey(i), SpriteShape.Circle, new Color(250, 210, 60), fun[i], new Color(90, 60, 20)));
        foreach (var type in Enum.GetValues<IngredientType>())
        {
            var fill = ItemTemplates.ColorOf(type);
            // Weighted brightness on a 0 to 255 scale picks a readable letter colour. A fill of
            // (236, 238, 242) scores about 238 and gets dark letters; (92, 176, 96) scores 142 and
            // gets white.
            var light = fill.R * 0.3f + fill.G * 0.59f + fill.B * 0.11f > 170f;
            a.Register(new Sprite(ItemIconKey(type), SpriteShape.Circle, fill, ShortName(type), light ? new Color(60, 45, 30) : Color.White,
                new Color(60, 50, 40)));
        }
        // The last argument is 0.05 s counted in samples, matching the 0.05 given to the first
        // tone. Multiplying before dividing matters, as 5 / 100 alone is zero in integer
        // arithmetic.
        a.Register(PurchaseClip, new AudioClip(PurchaseClip, static () => Synth.Mix(
            Synth.Tone(1568, 1568, 0.05f, Waveform.Square, 0.12f),
            Synth.Tone(2093, 2093, 0.09f, Waveform.Square, 0.12f), Synth.SampleRate * 5 / 100)));
    }

    private static string FunKey(int i) => "icon/customer/fun" + i;

    /// <summary>Two letters for an item icon: the initials of a two-word name ("AJ"), else its first two letters.</summary>
    public static string ShortName(IngredientType type)
    {
        var name = type.ToString();
        // The search starts at 1 because the first letter is used anyway, and stops at the next
        // capital. "AppleJuice" finds index 5 and gives "AJ"; "Bread" finds none and gives "Br"; a
        // third word is ignored.
        var second = -1;
        for (var i = 1; i < name.Length; i++)
        {
            if (!char.IsUpper(name[i])) continue;
            second = i;
            break;
        }
        // Concat joins the two characters as text, where a plus would add their codes; Math.Min
        // keeps a one-letter name from slicing past its end.
        return second > 0 ? string.Concat(name[0], name[second]) : name[..Math.Min(2, name.Length)];
    }

    /// <summary>Fills what the icon data leaves out (every item kind, the bubble sprites) and binds the sprites.</summary>
    private static void BindIcons(World world, IconCache icons)
    {
        // Set before Resolve, so the cache has a log while it resolves. Defaults come after, and
        // ??= then fills only what is still null.
        icons.Log ??= world.Log;
        icons.Resolve(world.Assets);
        var a = world.Assets;
        icons.iconCustomerTable ??= a.Get<Sprite>(SeatSprite);
        icons.iconCusomerEat ??= a.Get<Sprite>(EatSprite);
        icons.iconCashierTable ??= a.Get<Sprite>(CashierSprite);
        icons.iconDish ??= a.Get<Sprite>(DishSprite);
        // Replaced only when empty; a shorter list from the data is kept as it is.
        if (icons.iconEmojiFun.Length == 0) icons.iconEmojiFun = new[] { a.Get<Sprite>(FunKey(0)), a.Get<Sprite>(FunKey(1)), a.Get<Sprite>(FunKey(2)), a.Get<Sprite>(FunKey(3)) };
        foreach (var type in Enum.GetValues<IngredientType>())
        {
            var known = false;
            // An entry counts only if it has an icon, so null entries and icon-less ones still
            // lead to a new entry. On a repeat call the added entries count, and nothing is added
            // twice.
            foreach (var inf in icons.iconIngredient) known |= inf != null && inf.type == type && inf.icon != null;
            if (!known) icons.iconIngredient.Add(new IngredientDataInf { type = type, icon = a.Get<Sprite>(ItemIconKey(type)) });
        }
    }

    private static CustomerCache BuildCache(World world, CustomerTuning tuning)
    {
        var cache = world.DataAssets.Get<CustomerCache>(CustomerCache.AssetKey);
        // A list that already has entries is used unchanged, which also stops a repeat call from
        // doubling it.
        if (cache.customerMaterialsList.Count > 0) return cache;
        foreach (var body in tuning.bodyColors)
        {
            // Pairs each body colour with each skin colour, body first in the array: 3 bodies and
            // 2 skins give 6 sets, with the skin changing fastest.
            foreach (var skin in tuning.skinColors) cache.customerMaterialsList.Add(new CustomerMaterials { materials = new[] { body, skin } });
        }
        return cache;
    }
}
