using System.Text.Json.Serialization;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// Shared sprites: customer bubbles, item icons by kind, staff icons by id, unlock-pad icons. The data
/// asset "IconCache" names sprites by catalogue key; <see cref="Resolve"/> binds them once the sprites
/// are registered.
/// </summary>
public sealed class IconCache : DataAsset
{
    public const string AssetKey = "IconCache";

    [JsonConverter(typeof(SpriteKeyJsonConverter))] public Sprite? iconCustomerTable;
    [JsonConverter(typeof(SpriteKeyJsonConverter))] public Sprite? iconCashierTable;
    [JsonConverter(typeof(SpriteKeyJsonConverter))] public Sprite? iconCusomerEat;
    [JsonConverter(typeof(SpriteKeyJsonConverter))] public Sprite? iconDish;
    [JsonConverter(typeof(SpriteArrayKeyJsonConverter))] public Sprite?[] iconEmojiFun = [];
    public UnlockIcon carUnlockIcon;
    public List<IngredientDataInf> iconIngredient = new();
    public List<StaffIcon> StaffIcons = new();
    public Color btn_Gray = new(150, 150, 150);

    [JsonIgnore]
    public Log? Log { get; set; }

    /// <summary>Replaces every sprite named by key with the catalogue's sprite; unknown keys are logged and left empty.</summary>
    public void Resolve(AssetCatalog catalog)
    {
        iconCustomerTable = Bind(catalog, iconCustomerTable);
        iconCashierTable = Bind(catalog, iconCashierTable);
        iconCusomerEat = Bind(catalog, iconCusomerEat);
        iconDish = Bind(catalog, iconDish);
        for (var i = 0; i < iconEmojiFun.Length; i++) iconEmojiFun[i] = Bind(catalog, iconEmojiFun[i]);
        carUnlockIcon.unlockIcon = Bind(catalog, carUnlockIcon.unlockIcon);
        foreach (var inf in iconIngredient) inf.icon = Bind(catalog, inf.icon);
        foreach (var staff in StaffIcons) staff.staffIcon = Bind(catalog, staff.staffIcon);
    }

    /// <summary>The first entry of that kind; when none, the first entry of all (none when the list is empty).</summary>
    public IngredientDataInf? GetIngredientDataInf(IngredientType type)
    {
        for (var i = 0; i < iconIngredient.Count; i++)
        {
            if (iconIngredient[i].type == type) return iconIngredient[i];
        }
        if (iconIngredient.Count > 0) return iconIngredient[0];
        (Log ?? Runtime.ShellLog.Fallback).Error($"IconCache has no item icons; none for {type}.");
        return null;
    }

    /// <summary>One of the happy bubbles, each with the same chance; none when there are none.</summary>
    public Sprite? RandomIconFun(Random random) =>
        iconEmojiFun.Length == 0 ? null : iconEmojiFun[random.Next(iconEmojiFun.Length)];

    /// <summary>The icon of the first staff entry that lists the id; none otherwise.</summary>
    public Sprite? GetStaffSprite(string staffID) => FindStaff(staffID)?.staffIcon;

    /// <summary>
    /// The pad's label and icon: a staff entry listing the id wins; else an id containing "Store" gets the
    /// travel icon; else an empty icon with <c>nullCheck</c> set, so the pad shows its plain price.
    /// </summary>
    public UnlockIcon GetUnlockIcon(string id)
    {
        if (FindStaff(id) is { } staff) return new UnlockIcon(staff.staffLabel, staff.staffIcon, false);
        if (id != null && id.Contains("Store", StringComparison.Ordinal)) return carUnlockIcon;
        return new UnlockIcon(null, null, true);
    }

    private StaffIcon? FindStaff(string id)
    {
        for (var i = 0; i < StaffIcons.Count; i++)
        {
            var ids = StaffIcons[i].givenStaffID;
            if (ids != null && ids.Contains(id)) return StaffIcons[i];
        }
        return null;
    }

    private Sprite? Bind(AssetCatalog catalog, Sprite? placeholder)
    {
        if (placeholder is null) return null;
        if (catalog.TryGet<Sprite>(placeholder.Key, out var sprite)) return sprite;
        (Log ?? Runtime.ShellLog.Fallback).Error($"IconCache: no sprite '{placeholder.Key}' is registered.");
        return null;
    }
}
