/*
 * Looks up fixed term keys through TolkValue.Translate. Each property is expression-bodied, so the
 * lookup runs again at every read, and a string kept by a caller does not follow a later language
 * change. With no running game the key itself comes back.
 */
using Shopfloor.Game.Shell.Localization;

namespace Tolk.Loc;

/// <summary>Accessors of the game's fixed terms, each the term's text in the current language.</summary>
public static class ScriptLocalization
{
    /// <summary>
    /// The string is what gets looked up, not the member name.
    /// </summary>
    public static string Mart_x___100_completed => TolkValue.Translate("Mart x - 100 completed");

    /// <summary>The tutorial's instruction terms.</summary>
    public static class Tut
    {
        public static string Checkout_customer => TolkValue.Translate("Tut/Checkout customer");
        public static string Pick_up_dirty_plates => TolkValue.Translate("Tut/Pick up dirty plates");
        public static string Tut_Cook => TolkValue.Translate("Tut/Tut_Cook");
        public static string Tut_Machine => TolkValue.Translate("Tut/Tut_Machine");
        public static string Tut_PickUp => TolkValue.Translate("Tut/Tut_PickUp");
        public static string Tut_Shelve => TolkValue.Translate("Tut/Tut_Shelve");
        public static string Unlock_the_next_item => TolkValue.Translate("Tut/Unlock the next item");
        public static string Wash_dirty_plates => TolkValue.Translate("Tut/Wash dirty plates");
    }
}
