/*
 * Plays through the settings as a player would, with key presses, clicks and frames, and checks
 * which panel is on top, what Esc does and whether texts follow the language. Panel order is read
 * from hit tests and sibling indexes, visibility from each panel's own effect. The language test
 * compares the visible texts with the term tables shipped next to the test binaries.
 */
using Shopfloor.Game.Shell.Shared;
using System.Numerics;
using System.Text.Json;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Tests.Boot;

/// <summary>What a new player meets in the settings: the panel order, Esc, and texts in the chosen language.</summary>
public sealed class PanelOrderTests
{
    /// <summary>
    /// Holds Esc for one frame and releases it for another, so that consecutive calls are separate
    /// presses and not one long hold.
    /// </summary>
    private static void PressEscape(BootTestHost game)
    {
        game.World.Input.Raw.KeysHeld.Add(Key.Escape);
        game.Step();
        game.World.Input.Raw.KeysHeld.Remove(Key.Escape);
        game.Step();
    }

    /// <summary>
    /// Climbs from the component's own transform to the top, so a component sitting directly on
    /// root counts as under it.
    /// </summary>
    private static bool IsUnder(Component c, SceneObject root)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    [Fact]
    public void TheLanguagePanelOpenedFromTheSettingsIsOnTopAndEscClosesTheTopPanelFirst()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        // Both panels are looked up before they are opened, so the search has to include inactive
        // objects.
        var settings = game.World.FindObjectOfType<SettingControl>(includeInactive: true)!;
        var language = game.World.FindObjectOfType<SettingLanguage>(includeInactive: true)!;

        // With no panel open, Esc opens the settings; later presses in this test close panels
        // instead.
        PressEscape(game);
        game.RunFor(0.4);
        Assert.True(settings.showEffect!.IsShown);
        game.World.FindObject("Language")!.GetComponent<UiButton>()!.Click();
        game.RunFor(0.4);

        // The middle of the screen is the language panel's now, for the eye and for clicks.
        game.World.Ui.Layout(new Vector2(1280, 720));
        // The point is the centre of the 1280 by 720 layout made just before, where the panels
        // overlap and only the topmost can take the click.
        var hit = game.World.Ui.HitTest(new Vector2(640, 360));
        Assert.NotNull(hit);
        Assert.True(IsUnder(hit, language.SceneObject), $"the click lands on '{hit.Name}'");

        // One press may close only one panel: the language panel goes and the settings stay until
        // the next press.
        PressEscape(game);
        Assert.False(language.uiScale!.IsShown);
        Assert.True(settings.showEffect.IsShown);
        PressEscape(game);
        Assert.False(settings.showEffect.IsShown);

        // Opened again, the settings panel comes back on top of the (closed) language panel; a lost
        // network then puts its panel above both.
        PressEscape(game);
        Assert.True(settings.showEffect.IsShown);
        // A higher sibling index is drawn later and so lies on top, which makes the index a direct
        // measure of panel order.
        Assert.True(settings.SceneObject.Transform.GetSiblingIndex() > language.SceneObject.Transform.GetSiblingIndex());
        game.Network.SetConnected(false, "lost");
        game.Step();
        var offline = game.World.FindObject("NoConnectionPanel")!;
        Assert.True(offline.Transform.GetSiblingIndex() > settings.SceneObject.Transform.GetSiblingIndex());
    }

    [Fact]
    public void WhileTheArrivalRewardWaitsEscNeitherOpensTheSettingsUnderItNorTakesItAway()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var settings = game.World.FindObjectOfType<SettingControl>(includeInactive: true)!;
        // The reward panel is created from its template here, because this boot has no arrival
        // reward of its own to show.
        var reward = game.World.Assets.Get<Template>(RewardPanelTemplate.Key)!.Instantiate(game.World, null, Vector3.Zero, null)
            .GetComponent<PanelTakeMoney>()!;
        reward.Init(50);
        reward.Show();
        game.RunFor(0.4);
        // Read before Esc is pressed, so the later check for exactly 50 more would also catch a
        // payout caused by Esc.
        var money = game.World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER).SerializedSaveData.money;

        PressEscape(game);
        game.RunFor(0.4);

        Assert.False(settings.showEffect!.IsShown);
        Assert.True(reward.uiScaleEffect!.IsShown);
        reward.btnCollect!.Click();
        // Gives the payout and the panel's closing time to finish; only then may Esc reach the
        // settings again.
        game.RunFor(2);
        Assert.Equal(money + 50, game.World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER).SerializedSaveData.money);
        PressEscape(game);
        Assert.True(settings.showEffect.IsShown);
    }

    [Fact]
    public void AfterAChangeOfLanguageNoVisibleTextIsLeftInEnglish()
    {
        using var game = new BootTestHost();
        // The travel pad shows only once its area is bought, and its label is one of the texts to check.
        game.SaveTravelPadBought(IdStore.Store1);
        game.BootToStore();
        var english = Terms("en.json");
        var spanish = Terms("es.json");
        var settings = game.World.FindObjectOfType<SettingControl>(includeInactive: true)!;
        settings.Show();
        game.World.FindObjectOfType<SettingLanguage>(includeInactive: true)!.Show();
        game.RunFor(0.4);

        Assert.True(LocalizationManager.Get(game.World).SetLanguage("Español"));
        game.Step();

        var left = new List<string>();
        foreach (var obj in game.World.Objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            // A text can come from a screen element or from a label in the world, and objects with
            // neither are skipped.
            var text = obj.GetComponent<UiText>()?.Text ?? obj.GetComponent<WorldLabel>()?.Text;
            if (text is null) continue;
            foreach (var (term, value) in english)
            {
                // A text counts as left over only if it equals an English value whose Spanish
                // value differs. Words spelled the same in both languages pass, and so do terms
                // missing from the Spanish table.
                if (value == text && spanish.TryGetValue(term, out var es) && es != value) left.Add($"{obj.Name}: '{text}'");
            }
        }
        Assert.Empty(left);
        var pad = game.World.FindObjectOfType<Shopfloor.Game.Shell.Store.GoNextStoreCarController>()!;
        // The loop above would also pass if the pad were hidden, so its label is checked by its
        // exact Spanish text.
        Assert.Equal("Siguiente tienda", pad.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<WorldLabel>()!.Text);
    }

    /// <summary>
    /// Maps each term to its text, with a null value read as an empty string.
    /// </summary>
    private static Dictionary<string, string> Terms(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "loc", file)));
        var terms = new Dictionary<string, string>();
        foreach (var p in doc.RootElement.GetProperty("terms").EnumerateObject()) terms[p.Name] = p.Value.GetString() ?? "";
        return terms;
    }
}
