using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class CameraDirectorTests
{
    private sealed class Rig
    {
        public required CameraController Director;
        public required CharacterBehaviour Player;
        public required Transform Target;
    }

    private static Rig Build(FloorFixture f)
    {
        var player = f.SpawnPlayer(Vector3.Zero);
        var rig = f.World.Assets.Get<Template>(CameraRigTemplate.Key)!.Instantiate(f.World);
        var target = f.World.CreateObject("NewArea");
        target.Transform.Position = new Vector3(8, 0, 8);
        f.Step();
        return new Rig { Director = rig.GetComponent<CameraController>()!, Player = player, Target = target.Transform };
    }

    [Fact]
    public void AZoomOnThePlayerUpgradeArrivesAfterOneSecondAndEndsAfterTwoAndAHalf()
    {
        using var f = new FloorFixture();
        var r = Build(f);
        double? arrived = null, done = null;
        var start = f.World.Time.UnscaledTime;

        r.Director.SetUnlockCameraByUpgradeId(UpgradeMenuConstantValue.PLAYER_ID, r.Target,
            () => arrived = f.World.Time.UnscaledTime - start, () => done = f.World.Time.UnscaledTime - start, 1f, 0.5f);

        Assert.False(r.Player.isCanMove);
        Assert.Equal(CameraController.camSizeZoomInit, r.Director.camvirtual[2].OrthographicSize);
        f.RunFor(0.5);
        Assert.InRange(r.Director.mixCam!.GetWeight(2), 0.05f, 0.95f);
        f.RunFor(2.2);
        Assert.InRange(arrived!.Value, 1.0 - 1e-6, 1.0 + FloorFixture.Frame + 1e-6);
        Assert.InRange(done!.Value, 2.5 - 1e-6, 2.5 + 2 * FloorFixture.Frame + 1e-6);
        Assert.True(r.Player.isCanMove);
        Assert.False(r.Director.isMoving);
        Assert.Equal(1f, r.Director.mixCam.GetWeight(0));
        Assert.Equal(0f, r.Director.mixCam.GetWeight(2));
    }

    [Fact]
    public void ASecondRequestDuringAMoveCompletesAtOnceAndShowsNothing()
    {
        using var f = new FloorFixture();
        var r = Build(f);
        r.Director.SetUnlockCamera(r.Target, 1f, 1f);
        f.RunFor(0.3);
        var other = f.World.CreateObject("Other").Transform;
        var calls = new List<string>();

        r.Director.SetUnlockCamera(other, 1f, 1f, () => calls.Add("arrive"), () => calls.Add("done"));

        Assert.Equal(new[] { "arrive", "done" }, calls);
        Assert.Same(r.Target, r.Director.target);
        Assert.False(r.Player.isCanMove);
    }

    [Fact]
    public void ABlendStartsFromTheWeightTheViewHasNow()
    {
        using var f = new FloorFixture();
        var r = Build(f);
        var mix = r.Director.mixCam!;
        mix.SetWeight(0, 0.4f);
        mix.SetWeight(1, 0.6f);
        var seen = new List<(float, float)>();
        r.Director.ChangeCamera(0, 1, 1f, null);
        for (var i = 0; i < 70; i++)
        {
            f.Step();
            seen.Add((mix.GetWeight(0), mix.GetWeight(1)));
        }
        Assert.All(seen, s => Assert.Equal(1f, s.Item1 + s.Item2, 4));
        Assert.True(seen[0].Item1 <= 0.4f && seen[0].Item1 > 0.3f);
        Assert.Equal((0f, 1f), seen[^1]);
    }

    [Fact]
    public void AMoveCutShortStillFreesThePlayerReturnsTheViewAndCallsBack()
    {
        using var f = new FloorFixture();
        var r = Build(f);
        var calls = new List<string>();
        r.Player.SetMoveLock(MoveLock.Network, true);
        r.Director.SetUnlockCamera(r.Target, 1f, 1f, () => calls.Add("arrive"), () => calls.Add("done"));
        f.RunFor(0.4);

        // The store closing kills every tween.
        f.World.Tweens.KillAll();

        Assert.Equal(new[] { "arrive", "done" }, calls);
        Assert.False(r.Director.isMoving);
        Assert.Equal(MoveLock.Network, r.Player.MoveLocks);
        Assert.Equal(1f, r.Director.mixCam!.GetWeight(0));
        r.Director.SetUnlockCamera(r.Target, 0.2f, 0.1f, null, () => calls.Add("again"));
        f.RunFor(1);
        Assert.Equal("again", calls[^1]);
    }

    [Fact]
    public void SwitchingTheDirectorOffDuringTheHoldEndsTheMove()
    {
        using var f = new FloorFixture();
        var r = Build(f);
        var calls = new List<string>();
        r.Director.SetUnlockCamera(r.Target, 0.5f, 2f, () => calls.Add("arrive"), () => calls.Add("done"));
        f.RunFor(1);
        Assert.Equal(new[] { "arrive" }, calls);

        r.Director.SceneObject.SetActive(false);

        Assert.Equal(new[] { "arrive", "done" }, calls);
        Assert.True(r.Player.isCanMove);
    }
}
