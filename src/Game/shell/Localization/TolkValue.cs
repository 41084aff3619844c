using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Localization;

/// <summary>Translations of the game's own term families, in the current language.</summary>
public static class TolkValue
{
    public const string FoodName = "Food/";
    public const string Upgrade = "Upgrade/";
    public const string Notify = "Notification/";

    // Placeholders that the tutorial popup and the income panel replace in their texts.
    public const string nameFoodReplace = "[nameFood]";
    public const string income_StoreId = "[StoreID]";
    public const string income_percent = "[percent]";

    public static string GetNameFood(IngredientType type) => Translate(FoodName + type);

    public static string GetNameUpgrade(string name) => Translate(Upgrade + name);

    public static string GetNotify(string name) => Translate(Notify + name);

    /// <summary>The term in the current language; the term itself when no game is running.</summary>
    public static string Translate(string term)
    {
        var world = GameWorld.Current;
        return world is null ? term : LocalizationManager.Get(world).GetTranslation(term);
    }
}
