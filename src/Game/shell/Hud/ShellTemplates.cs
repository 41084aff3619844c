using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The shell's templates by key, one builder file each: the loading panel, a store's screen, the reward
/// panel, the money effect and its bill, a language row and the travel pad. The builders fix the shape;
/// texts come from the term tables.
/// </summary>
public static class ShellTemplates
{
    public const string LoadingPanel = LoadingPanelTemplate.Key;
    public const string Hud = HudTemplate.Key;
    public const string RewardPanel = RewardPanelTemplate.Key;
    public const string MoneyEffect = MoneyEffectTemplate.Key;
    public const string Bill = BillTemplate.Key;
    public const string LanguageRow = LanguageRowTemplate.Key;
    public const string TravelPad = TravelPadTemplate.Key;
    public const string MoneyEffects = MoneyEffectsTemplate.Key;

    public const int HudSortOrder = 10;
    public const int PopupSortOrder = 20;
    public const int EffectSortOrder = 30;
    public const int LoadingSortOrder = 1000;

    public static void Register(World world)
    {
        var a = world.Assets;
        a.Register(new Template(LoadingPanel, LoadingPanelTemplate.Build));
        a.Register(new Template(Hud, HudTemplate.Build));
        a.Register(new Template(RewardPanel, RewardPanelTemplate.Build));
        a.Register(new Template(MoneyEffect, MoneyEffectTemplate.Build));
        a.Register(new Template(Bill, BillTemplate.Build));
        a.Register(new Template(LanguageRow, LanguageRowTemplate.Build));
        a.Register(new Template(TravelPad, TravelPadTemplate.Build));
        a.Register(new Template(MoneyEffects, MoneyEffectsTemplate.Build));
    }
}
