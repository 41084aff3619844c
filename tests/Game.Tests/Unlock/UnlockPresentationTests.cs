/*
 * Checks two effects around an unlock: the pulsing floor marker and the sound object that loops
 * while money is paid. Both are observed from outside, by sampling the marker's scale frame by
 * frame and by counting one-shots and pooled instances while simulated time passes.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Audio;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Tests.Unlock;

public sealed class UnlockPresentationTests
{
    [Fact]
    public void TheMarkerPulsesWidthAndDepthWhileItsHeightStays()
    {
        using var f = new UnlockFixture();
        var marker = f.World.CreateObject("Marker");
        marker.Transform.LocalScale = new Vector3(2, 1, 3);
        marker.AddComponent<ScaleAreaBehavior>();
        var seen = new List<Vector3>();
        for (var i = 0; i < 40; i++)
        {
            f.Floor.Step();
            seen.Add(marker.Transform.LocalScale);
        }
        // The pulse adds up to 0.2 to both axes instead of scaling them by a factor: 2 grows to
        // 2.2 and 3 to 3.2, not 3.3. The loose inner bounds allow for frames that miss the exact
        // peak.
        Assert.InRange(seen.Max(s => s.X), 2.19f, 2.2001f);
        Assert.InRange(seen.Min(s => s.X), 1.9999f, 2.02f);
        Assert.InRange(seen.Max(s => s.Z), 3.19f, 3.2001f);
        Assert.All(seen, s => Assert.Equal(1f, s.Y));
    }

    [Fact]
    public void ThePaySoundLoopsWhilePayingAndTheOpenSoundSendsItBackToThePoolEvenWithTimeStopped()
    {
        using var f = new UnlockFixture();
        var template = new Template("TestSound", root => root.AddComponent<UnlockSound>(u =>
        {
            u.soundUnlock = new AudioClip("coin", new float[2205]);
            u.soundOpen = new AudioClip("open", new float[2205]);
        }));
        // The pool starts empty, so the single pooled instance counted at the end can only be the
        // one spawned here.
        PoolManager.CreatePool(template, 0);
        var sound = PoolManager.Spawn(template)!.GetComponent<UnlockSound>()!;
        var audio = f.World.Audio;

        sound.PlaySoundUnlock();
        f.Floor.RunFor(0.55);
        var looped = audio.OneShotsPlayed;
        // A shot about every 0.1 s; the range absorbs frame rounding at both ends.
        Assert.InRange(looped, 5, 7);
        sound.EndSoundUnlock();
        f.Floor.RunFor(0.5);
        Assert.Equal(looped, audio.OneShotsPlayed);
        sound.PlaySoundUnlock();
        f.Floor.Step(2);
        // Restarting plays at once instead of waiting for a full interval.
        Assert.Equal(looped + 1, audio.OneShotsPlayed);

        sound.OpenSound();
        Assert.False(sound.playingSound);
        // The return to the pool falls between 2.9 s and 3.1 s after OpenSound, and has to be
        // timed without the scaled clock, which stands still from here.
        f.World.Time.TimeScale = 0;
        f.Floor.RunFor(2.9);
        Assert.True(sound.SceneObject.ActiveSelf);
        f.Floor.RunFor(0.2);
        Assert.False(sound.SceneObject.ActiveSelf);
        Assert.Equal(1, PoolManager.CountPooled(template));
    }
}
