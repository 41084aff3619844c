/*
 * Proves that static entry points such as Pause, TimeTickSystem and BoosterSystem act on the
 * caller's own world. One test boots two full games on two threads and lines them up with
 * barriers, so that both are alive while each does something the other must not notice. The other
 * keeps two light worlds on one thread and switches between them with Enter scopes. Both compare
 * tick counts, flags and singleton identity at the end.
 */
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Boosters;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Shell;

/// <summary>Two worlds in one process: the pause flag, the shared tick, singletons and boosters stay with their own world.</summary>
public sealed class TwoWorldsTests
{
    internal sealed class Manager : SingletonBind<Manager>
    {
    }

    /// <summary>What one game saw of the static ways-in while the other ran beside it.</summary>
    private sealed class Seen
    {
        public int ticks;
        public bool pausedAfterOwnLoss;
        public bool pausedBeforeOwnLoss;
        public float speedBonus;
        public bool poolIsOwn;
        public int errors;
    }

    [Fact]
    public void TwoGamesOnTwoThreadsNeverHearEachOther()
    {
        // Holds each game until the other has booted, so the flags and events are used while both
        // worlds exist.
        using var bothBooted = new Barrier(2);
        // Makes each game wait until the other has acted and run, so a leaked pause or buff would
        // already be visible when the results are read.
        using var bothActed = new Barrier(2);
        var seen = new Seen[2];
        var failures = new Exception?[2];

        void Play(int index)
        {
            try
            {
                using var game = new BootTestHost();
                game.BootToStore();
                // Set only after a successful boot; if booting throws, the slot stays null.
                var s = seen[index] = new Seen();
                var player = game.World.FindObjectOfType<CharacterBehaviour>()!;
                TimeTickSystem.OnDecimalTick += (_, _) => s.ticks++;
                bothBooted.SignalAndWait(TimeSpan.FromSeconds(30));

                // Each game does its own thing at the same time: game 0 loses the network, game 1 gets a
                // player booster; each runs its own number of frames.
                s.pausedBeforeOwnLoss = Pause.isPauseForReconnection;
                if (index == 0) game.Network.SetConnected(false, "lost in game 0");
                else
                {
                    BoosterSystem.RaiseApplyBuff(null, new BoosterSystem.OnBuffCallbackEventArgs
                    {
                        _id = BoosterConstant.PLAYER,
                        BuffEventArgs = new OnCommonSpeedBuffEventArgs { speedBuffValue = 20 },
                    });
                }
                game.RunFor(index == 0 ? 2.0 : 4.0);
                bothActed.SignalAndWait(TimeSpan.FromSeconds(30));

                s.pausedAfterOwnLoss = Pause.isPauseForReconnection;
                s.speedBonus = player.unitCharacter.moveComponent.speedBonus;
                // A missing pool manager counts as a failure too, since the pattern then yields
                // false.
                s.poolIsOwn = PoolManager.Instance is { } pool && ReferenceEquals(pool.World, game.World);
                s.errors = game.Errors;
            }
            catch (Exception e)
            {
                // An exception on a plain thread would end the process, so it is kept for the test
                // thread to report. Leaving both barriers stops the other game from waiting for a
                // partner that is gone.
                failures[index] = e;
                bothBooted.RemoveParticipant();
                bothActed.RemoveParticipant();
            }
        }

        var threads = new[] { new Thread(() => Play(0)), new Thread(() => Play(1)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromSeconds(60)), "a game did not finish");
        // Checked before seen is read, because a failed game may have left its entry null and
        // would hide the real cause.
        foreach (var f in failures)
            if (f != null) throw new Xunit.Sdk.XunitException("A game failed: " + f);

        Assert.All(seen, s => Assert.False(s.pausedBeforeOwnLoss));
        Assert.True(seen[0].pausedAfterOwnLoss);
        Assert.False(seen[1].pausedAfterOwnLoss);
        Assert.Equal(0f, seen[0].speedBonus, 4);
        Assert.True(seen[1].speedBonus > 0f);
        // 2 s and 4 s of ticks every 0.2 s: each game counts only its own.
        Assert.InRange(seen[0].ticks, 9, 11);
        Assert.InRange(seen[1].ticks, 19, 21);
        Assert.All(seen, s => Assert.True(s.poolIsOwn));
        Assert.All(seen, s => Assert.Equal(0, s.errors));
    }

    [Fact]
    public void TwoWorldsSteppedInTurnOnOneThreadEachKeepTheirOwn()
    {
        // Both hosts are built on this thread, so the Enter scopes below decide which world the
        // static calls mean.
        using var a = new ShellTestHost();
        using var b = new ShellTestHost();
        Manager ma, mb;
        var (ticksA, ticksB) = (0, 0);
        var (buffsA, buffsB) = (0, 0);
        using (a.World.Enter())
        {
            TimeTickSystem.Create(a.World);
            TimeTickSystem.OnDecimalTick += (_, _) => ticksA++;
            BoosterSystem.ApplyBuff += (_, _) => buffsA++;
            ma = a.World.CreateObject("manager").AddComponent<Manager>();
            Pause.isPauseForReconnection = true;
        }
        using (b.World.Enter())
        {
            TimeTickSystem.Create(b.World);
            TimeTickSystem.OnDecimalTick += (_, _) => ticksB++;
            BoosterSystem.ApplyBuff += (_, _) => buffsB++;
            // Made from world a's scope, it still registers in its own world.
            using (a.World.Enter()) mb = b.World.CreateObject("manager").AddComponent<Manager>();
        }

        // Stepping happens outside the scopes, so each host has to deliver ticks to its own
        // world's handlers. World a runs 60 frames (1 s, 5 ticks) and b runs 120 (2 s, 10 ticks).
        for (var i = 0; i < 60; i++)
        {
            a.Host.Step();
            b.Host.Step(2);
        }
        // Raised only for a, so b's handler must stay at zero.
        using (a.World.Enter()) BoosterSystem.RaiseApplyBuff(null, new BoosterSystem.OnBuffCallbackEventArgs());

        using (a.World.Enter())
        {
            Assert.True(Pause.isPauseForReconnection);
            Assert.Same(ma, Manager.Instance);
            // The world's own tick counter has to match what its handler heard: none missed, none
            // from the other world.
            Assert.Equal(ticksA, TimeTickSystem.GetTick());
        }
        using (b.World.Enter())
        {
            Assert.False(Pause.isPauseForReconnection);
            Assert.Same(mb, Manager.Instance);
            Assert.Equal(ticksB, TimeTickSystem.GetTick());
        }
        Assert.False(mb.IsDestroyed);
        Assert.Equal((5, 10), (ticksA, ticksB));
        Assert.Equal((1, 0), (buffsA, buffsB));
    }
}
