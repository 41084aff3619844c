/*
 * Drives the cash counter and the settings panel's show effect in a booted store, mostly by
 * raising event channels and letting game time run. The cases aim at overlaps, where a second
 * shake, pulse or show arrives before the first animation is over. Each one must still end at the
 * exact rest position, scale or visibility.
 */
using System.Numerics;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;

namespace Shopfloor.Game.Tests.Boot;

public sealed class HudTests
{
    private static (BootTestHost Game, UICashController Counter) Store()
    {
        var game = new BootTestHost();
        game.BootToStore();
        return (game, game.World.FindObjectOfType<UICashController>()!);
    }

    [Fact]
    public void TheCounterShowsTheMoneyOnlyWhenTheCashChannelSaysSo()
    {
        var (game, counter) = Store();
        using (game)
        {
            // With announce off the money changes but nothing is raised, so the text must still
            // read 0 a frame later.
            game.GameValue.AddMoney(1234, announce: false);
            game.Step();
            Assert.Equal("0", counter.cashText!.Text);
            // No frame is stepped after the raise, so the counter has to update inside the channel
            // call itself.
            game.Channel<GameEvent>(EventChannels.EV_UpdateCash).Raise();
            Assert.Equal("1234", counter.cashText.Text);
        }
    }

    [Fact]
    public void ASecondShortageDuringAShakeOnlyLogsAndTheCounterEndsWhereItStarted()
    {
        var (game, counter) = Store();
        using (game)
        {
            var start = counter.background!.AnchoredPosition;
            var shortage = game.Channel<GameEvent>(EventChannels.EV_NotEnoughMoney);
            shortage.Raise();
            game.RunFor(0.5);
            Assert.True(counter.isShaking);
            Assert.NotEqual(start, counter.background.AnchoredPosition);
            // The second shortage comes 0.5 s into the shake. By 2.1 s the shake must be over and
            // the counter back at start, which would fail if the second call had taken the
            // displaced position as its origin.
            shortage.Raise();
            game.RunFor(1.6);
            Assert.False(counter.isShaking);
            Assert.Equal(start, counter.background.AnchoredPosition);
            Assert.Equal(2, game.Lines.Count("Not Enough Money"));
            // Two shortage lines but a single line ending in " pos" show that the second shortage
            // stopped at its log message.
            Assert.Equal(1, game.Lines.Lines.Count(l => l.Message.EndsWith(" pos", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void TwoQuickPulsesLeaveTheCounterAtItsOwnScale()
    {
        var (game, counter) = Store();
        using (game)
        {
            var pulse = game.Channel<GameEvent>(HudChannels.EV_ScaleUp);
            pulse.Raise();
            game.Step(2);
            // This pulse lands while the first is two frames old. Taking the current scale as the
            // resting one would leave the counter off Vector3.One at the end.
            pulse.Raise();
            game.Step(2);
            Assert.NotEqual(Vector3.One, counter.background!.Transform.LocalScale);
            game.RunFor(0.3);
            Assert.Equal(Vector3.One, counter.background.Transform.LocalScale);
        }
    }

    [Fact]
    public void AShowDuringAHideLeavesThePanelShown()
    {
        var (game, _) = Store();
        using (game)
        {
            var settings = game.World.FindObjectOfType<Shopfloor.Game.Shell.Settings.SettingControl>(includeInactive: true)!;
            var effect = settings.showEffect!;
            settings.Show();
            game.RunFor(0.4);
            Assert.Equal(Vector3.One, effect.scaleObject!.LocalScale);

            settings.Hide();
            game.RunFor(0.1);
            // The show interrupts a hide that has run for only 0.1 s, so nothing left over from
            // the hide may switch the panel off later.
            settings.Show();
            game.RunFor(0.5);
            Assert.True(effect.mainPanel!.ActiveSelf);
            Assert.Equal(Vector3.One, effect.scaleObject.LocalScale);
            Assert.Equal(0.4f, effect.bgGray!.Alpha, 2);
            Assert.Equal(0, game.Lines.Count(LogLevel.Error));
        }
    }
}
