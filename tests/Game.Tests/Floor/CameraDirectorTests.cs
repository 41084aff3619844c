/*
 * Tests the camera rig: its trips to a newly opened area and back, and the limits that keep the
 * player's view on the store. A trip locks the player, blends the mixer towards another view,
 * calls back on arrival, holds, blends back to view 0, then frees the player and calls back again.
 * The first class follows that through mixer weights, locks and callbacks; the second casts screen
 * points onto the floor to see what the view covers. In both, the player is spawned before the rig
 * is instantiated.
 */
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
        // One frame runs before the rig is handed out, so tests start from a rig that has been
        // through an update.
        f.Step();
        return new Rig { Director = rig.GetComponent<CameraController>()!, Player = player, Target = target.Transform };
    }

    [Fact]
    public void AZoomOnThePlayerUpgradeArrivesAfterOneSecondAndEndsAfterTwoAndAHalf()
    {
        using var f = new FloorFixture();
        var r = Build(f);
        // Null means the callback has not run, so reading Value below also fails the test if one
        // was never called.
        double? arrived = null, done = null;
        var start = f.World.Time.UnscaledTime;

        r.Director.SetUnlockCameraByUpgradeId(UpgradeMenuConstantValue.PLAYER_ID, r.Target,
            () => arrived = f.World.Time.UnscaledTime - start, () => done = f.World.Time.UnscaledTime - start, 1f, 0.5f);

        Assert.False(r.Player.isCanMove);
        Assert.Equal(CameraController.camSizeZoomInit, r.Director.camvirtual[2].OrthographicSize);
        f.RunFor(0.5);
        // Half way through the outward second the weight has to lie between the ends, which tells
        // a blend from a cut.
        Assert.InRange(r.Director.mixCam!.GetWeight(2), 0.05f, 0.95f);
        f.RunFor(2.2);
        Assert.InRange(arrived!.Value, 1.0 - 1e-6, 1.0 + FloorFixture.Frame + 1e-6);
        // One second out, 0.5 held and one second back make 2.5. Arrival may be one frame late and
        // the end two, since lateness adds up over the steps.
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
        // The first trip takes one second to arrive, so it is still under way when the second
        // request comes.
        f.RunFor(0.3);
        var other = f.World.CreateObject("Other").Transform;
        var calls = new List<string>();

        r.Director.SetUnlockCamera(other, 1f, 1f, () => calls.Add("arrive"), () => calls.Add("done"));

        // No frame has run since the request, so both callbacks came from inside the call. A
        // caller waiting for "done" is not left hanging, while the first trip keeps its target and
        // its lock on the player.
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
        // The weights are set to an uneven 0.4 and 0.6 so that a blend starting from 1 and 0 would
        // show. The first sample must lie just under 0.4.
        mix.SetWeight(0, 0.4f);
        mix.SetWeight(1, 0.6f);
        var seen = new List<(float, float)>();
        r.Director.ChangeCamera(0, 1, 1f, null);
        // The loop has to outlast the one-second blend, because its last sample is expected to be
        // exactly (0, 1).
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
        // A second lock, held for another reason, is set first. When the trip ends the director
        // may remove only its own, so Network must be the one left.
        r.Player.SetMoveLock(MoveLock.Network, true);
        r.Director.SetUnlockCamera(r.Target, 1f, 1f, () => calls.Add("arrive"), () => calls.Add("done"));
        f.RunFor(0.4);

        // The store closing kills every tween.
        f.World.Tweens.KillAll();

        Assert.Equal(new[] { "arrive", "done" }, calls);
        Assert.False(r.Director.isMoving);
        Assert.Equal(MoveLock.Network, r.Player.MoveLocks);
        Assert.Equal(1f, r.Director.mixCam!.GetWeight(0));
        // This trip needs 0.2 + 0.1 + 0.2 = 0.5 seconds. Its callback shows that the director
        // takes new requests after being cut short.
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
        // After one second the 0.5 second move is over and the 2 second hold has begun, so only
        // "arrive" has been called.
        f.RunFor(1);
        Assert.Equal(new[] { "arrive" }, calls);

        // No frame runs between this line and the checks, so ending the trip has to happen as part
        // of the deactivation.
        r.Director.SceneObject.SetActive(false);

        Assert.Equal(new[] { "arrive", "done" }, calls);
        Assert.True(r.Player.isCanMove);
    }
}

public sealed class CameraFloorBoundsTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>Where the screen point meets the floor.</summary>
    private static Vector3 OnFloor(Shopfloor.Engine.Rendering.Camera camera, Vector2 at)
    {
        var ray = camera.ScreenPointToRay(at, Screen);
        // Solves Origin.Y + t * Direction.Y = 0 for the floor at height 0. The ray must not be
        // level, or this divides by zero.
        var t = -ray.Origin.Y / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }

    [Theory]
    [InlineData(8.5f, -12.5f)]
    [InlineData(-8.5f, 12.5f)]
    [InlineData(8.5f, 0f)]
    public void ThePlayerViewStaysOnTheStoreWhereverThePlayerWalks(float x, float z)
    {
        // The floor is 18 wide and 26 deep, and the test rows put the player close to its corners
        // or its side wall, where a view centred on the player would show mostly outside.
        using var f = new FloorFixture();
        f.World.Navigation.SetFloor(-9, -13, 9, 13);
        var player = f.SpawnPlayer(new Vector3(x, 0, z));
        var rig = f.World.Assets.Get<Template>(CameraRigTemplate.Key)!.Instantiate(f.World);
        f.RunFor(2);
        var camera = rig.GetComponentInChildren<Shopfloor.Engine.Rendering.Camera>()!;

        // The store is narrower than the view: it stays centred, walls in sight on both sides.
        Assert.InRange(OnFloor(camera, new Vector2(0, 360)).X, -12.5f, -9.5f);
        Assert.InRange(OnFloor(camera, new Vector2(1280, 360)).X, 9.5f, 12.5f);
        // Front and back edges never go past the walls.
        Assert.True(OnFloor(camera, new Vector2(640, 720)).Z >= -13.5f - 0.01f);
        // Screen y runs downwards, so y = 0 is the far edge of the view and y = 720 the near one.
        // The far edge may pass the floor's end at 13 by 1.5, the near edge by 0.5.
        Assert.True(OnFloor(camera, new Vector2(640, 0)).Z <= 13f + 1.5f + 0.01f);
        // Limiting the view must not move the player.
        Assert.Equal(player.Transform.Position.Z, z, 3);
    }

    [Fact]
    public void InTheMiddleOfADeepStoreTheViewFollowsThePlayerAndAFocusMoveIsNotHeld()
    {
        using var f = new FloorFixture();
        // With 30 units of floor either way, a player at z = 5 is far from both ends, so the
        // limits do not interfere and the view centre stays near the player.
        f.World.Navigation.SetFloor(-9, -30, 9, 30);
        f.SpawnPlayer(new Vector3(0, 0, 5));
        var rig = f.World.Assets.Get<Template>(CameraRigTemplate.Key)!.Instantiate(f.World);
        f.RunFor(2);
        var camera = rig.GetComponentInChildren<Shopfloor.Engine.Rendering.Camera>()!;
        var centre = OnFloor(camera, new Vector2(640, 360));
        Assert.InRange(centre.Z, 5f, 6.5f);

        var far = f.World.CreateObject("Far").Transform;
        // The point lies outside the floor, whose side is at x = 9. Seeing the centre beyond 15
        // shows that the store limits are not applied to a focus trip.
        far.Position = new Vector3(20, 0, -40);
        rig.GetComponent<CameraController>()!.SetUnlockCamera(far, 0.5f, 2f);
        f.RunFor(1);
        Assert.True(OnFloor(camera, new Vector2(640, 360)).X > 15f);
    }
}
