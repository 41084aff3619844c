/*
 * Drives the settings and language panels inside a game booted as far as the store, and checks
 * what a change reaches: the settings in memory, the audio, the haptics, the translated names and
 * SettingData.json. The volume tests get a booted game and an opened panel from OpenSettings, then
 * work the sliders and buttons as a player would. Changes act on the game at once but reach the
 * file when a panel closes, so the file checks come after Hide. One test starts two hosts on the
 * same data folder to show that the chosen language survives a restart.
 */
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Settings;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Boot;

public sealed class SettingsTests
{
    /// <summary>
    /// Looks the panel up with inactive objects included, because it is not active before Show, and
    /// then runs 0.4 s so that it can open. The caller owns the returned host and has to dispose
    /// it, hence the using block in each caller.
    /// </summary>
    private static (BootTestHost Game, SettingControl Panel) OpenSettings()
    {
        var game = new BootTestHost();
        game.BootToStore();
        var panel = game.World.FindObjectOfType<SettingControl>(includeInactive: true)!;
        panel.Show();
        game.RunFor(0.4);
        return (game, panel);
    }

    /// <summary>
    /// The button does not bring back the earlier volume: 0.3 goes to 0, and the next click goes
    /// from 0 to 1.
    /// </summary>
    [Fact]
    public void TheMusicButtonGoesFromPointThreeToNothingAndThenToFull()
    {
        var (game, panel) = OpenSettings();
        using (game)
        {
            panel.settingMusic!.sliderSetting!.Value = 0.3f;
            // No frame is run between moving the slider and this check, so the setting has to
            // follow within the assignment itself.
            Assert.Equal(0.3f, game.Settings.bgMusicValue, 5);

            panel.settingMusic.buttonOnOff!.Click();
            Assert.Equal(0f, game.Settings.bgMusicValue);
            Assert.Equal(0f, panel.settingMusic.sliderSetting.Value);
            Assert.Same(panel.settingMusic.iconOff, panel.settingMusic.iconSetting!.Sprite);

            panel.settingMusic.buttonOnOff.Click();
            Assert.Equal(1f, game.Settings.bgMusicValue);
            Assert.Equal(1f, game.World.Audio.MusicVolume);
        }
    }

    [Fact]
    public void ASliderAtZeroTurnsOffOnlyItsOwnRowsIcon()
    {
        var (game, panel) = OpenSettings();
        using (game)
        {
            panel.settingSoundEFX!.sliderSetting!.Value = 0f;
            Assert.Same(panel.settingSoundEFX.iconOff, panel.settingSoundEFX.iconSetting!.Sprite);
            Assert.Same(panel.settingMusic!.iconOn, panel.settingMusic.iconSetting!.Sprite);
            // The music volume is still the 1 that a fresh game starts with, so the effects slider
            // did not write to the other row's setting.
            Assert.Equal(1f, game.Settings.bgMusicValue);
        }
    }

    [Fact]
    public void VolumesReachTheMusicAndTheEffectsAtOnce()
    {
        var (game, panel) = OpenSettings();
        using (game)
        {
            var click = game.World.FindObjectOfType<SoundUIEFX>()!;
            panel.settingMusic!.sliderSetting!.Value = 0.25f;
            panel.settingSoundEFX!.sliderSetting!.Value = 0.5f;
            Assert.Equal(0.25f, game.World.Audio.MusicVolume, 5);
            Assert.Equal(0.5f, click.volume, 5);

            // Counted after the volumes are set and just before the muted click, so an equal count
            // afterwards means that the click on the vibration button started no sound.
            var played = game.World.Audio.OneShotsPlayed;
            panel.settingSoundEFX.sliderSetting.Value = 0f;
            panel.settingHaptic!.btnVibration!.Click();
            Assert.Equal(played, game.World.Audio.OneShotsPlayed);
        }
    }

    [Fact]
    public void SettingsAreWrittenWhenThePanelClosesNotBefore()
    {
        var (game, panel) = OpenSettings();
        using (game)
        {
            panel.settingMusic!.sliderSetting!.Value = 0.4f;
            panel.settingHaptic!.btnVibration!.Click();
            // One frame passes to give an early write the chance to show. The file must still hold
            // 1.0 although the setting in memory is already 0.4.
            game.Step();
            Assert.Contains("\"bgMusicValue\":1.0", game.ReadFile("SettingData.json"));

            panel.Hide();
            // The file is read only after the panel has had half a second to close. Both changes,
            // the volume and the vibration switch, must then be in the same write.
            game.RunFor(0.5);
            var saved = game.ReadFile("SettingData.json");
            Assert.Contains("\"bgMusicValue\":0.4", saved);
            Assert.Contains("\"isVibration\":false", saved);
            Assert.Equal("Haptics Off", panel.settingHaptic.txtOnOff!.Text);
        }
    }

    [Fact]
    public void TwoPulsesWithinTheHapticIntervalGiveOneBuzzAndNoneWhenHapticsAreOff()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var vibration = game.Channel<GameEvent>(EventChannels.EV_Vibration);

        vibration.Raise();
        game.Step();
        // This pulse comes one frame after the first and is dropped. The one after a further 0.2 s
        // is let through, which brings the count to 2.
        vibration.Raise();
        Assert.Equal(1, game.Haptics.PulseCount);
        game.RunFor(0.2);
        vibration.Raise();
        Assert.Equal(2, game.Haptics.PulseCount);

        game.Settings.isVibration = false;
        // The event follows the changed flag to announce it. The half second after it puts the
        // last buzz well outside the interval, so an unchanged count can only come from haptics
        // being off.
        game.Channel<GameEvent>(EventChannels.EV_SettingHaptic).Raise();
        game.RunFor(0.5);
        vibration.Raise();
        Assert.Equal(2, game.Haptics.PulseCount);
    }

    [Fact]
    public void ClosingTheLanguagePanelAnnouncesTheLanguageEvenUnchangedAndWritesTheSettings()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var panel = game.World.FindObjectOfType<SettingLanguage>(includeInactive: true)!;
        var announced = 0;
        game.Channel<GameEvent>(EventChannels.ev_SetingLanguage).AddListener(() => announced++);
        // With the file gone, finding it again at the end proves that this closing wrote it,
        // although no row was clicked.
        File.Delete(game.FilePath("SettingData.json"));

        panel.Show();
        game.RunFor(0.4);
        Assert.Equal(new[] { "English", "Español", "Français" }, panel.itemSettingLanguages.Select(r => r.txt_language!.Text));
        panel.Hide();

        Assert.Equal(1, announced);
        Assert.True(File.Exists(game.FilePath("SettingData.json")));
    }

    [Fact]
    public void AChosenLanguageRecoloursTheRowsTranslatesAndIsKeptAcrossRuns()
    {
        // Both hosts share this folder, and its random name keeps parallel runs apart. The second
        // host is disposed on leaving the try block, so the finally deletes the folder after both
        // are finished with it.
        var data = Path.Combine(Path.GetTempPath(), "shopfloor-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new BootTestHost(data))
            {
                game.BootToStore();
                var panel = game.World.FindObjectOfType<SettingLanguage>(includeInactive: true)!;
                panel.Show();
                game.RunFor(0.4);
                // Row 1 is Español, in the order English, Español, Français. The click takes
                // effect without a frame: the colours and names below are read straight after it.
                panel.itemSettingLanguages[1].btnLanguage!.Click();
                var colours = panel.itemSettingLanguages.Select(r => r.btnLanguage!.GetComponent<Engine.UI.UiImage>()!.Color).ToList();
                Assert.Equal(panel.disable, colours[0]);
                Assert.NotEqual(panel.disable, colours[1]);
                Assert.Equal("Dónut", TolkValue.GetNameFood(IngredientType.Donut));
                Assert.Equal("Velocidad", TolkValue.GetNameUpgrade("Speed"));
                panel.Hide();
            }
            // This host is only constructed, not booted to the store, so the saved language must
            // already be restored by then.
            using var again = new BootTestHost(data);
            Assert.Equal("Español", LocalizationManager.Get(again.World).CurrentLanguage);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void AMissingTermShowsItsKeyAndIsLoggedOnce()
    {
        using var game = new BootTestHost();
        var loc = LocalizationManager.Get(game.World);
        Assert.Equal("Food/Donut", TolkValue.FoodName + IngredientType.Donut);
        Assert.Equal("Donut", TolkValue.GetNameFood(IngredientType.Donut));
        // Asked for twice on purpose: both calls return the key itself, while the log count below
        // must stay at one.
        Assert.Equal("Upgrade/Nothing", loc.GetTranslation("Upgrade/Nothing"));
        Assert.Equal("Upgrade/Nothing", loc.GetTranslation("Upgrade/Nothing"));
        Assert.Equal(1, game.Lines.Lines.Count(l => l.Message.Contains("'Upgrade/Nothing'", StringComparison.Ordinal)));
    }
}
