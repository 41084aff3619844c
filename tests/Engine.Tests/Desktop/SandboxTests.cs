/*
 * Plays the sandbox scene without a window and checks walking, clicking, the panel, the camera and
 * the repeatability of a run. Fixture builds the world, waits for the scene to load and then acts
 * as the user: tests set raw keys, stick or pointer, step the host, and read positions and
 * components back. Input takes effect only when a frame runs, so a press and its release need
 * separate steps. The scripted-run test bypasses Fixture and builds its own hosts, since it
 * compares complete runs with each other.
 */
using System.Numerics;
using Shopfloor.App;
using Shopfloor.App.Sandbox;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.Desktop;

public class SandboxTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture(int seed = 1)
        {
            Log = new Log();
            // Lines already exists here, because property initialisers run before the
            // constructor's body.
            Log.AddSink(Lines);
            Host = new HeadlessHost(Program.CreateSandboxWorld(Log, seed, null), Program.HeadlessFrameSeconds);
            // Parks the pointer outside the screen so that it rests on neither a button nor the
            // floor until a test moves it.
            Raw.PointerPosition = new Vector2(-50, -50);
            // The scene is loaded over several frames, so its objects cannot be used straight
            // after the world is made. The camera's presence is taken as the sign that it has been
            // built.
            Assert.True(Host.RunUntil(() => World.FindObject(SandboxScene.CameraName) != null, 30), "the sandbox did not load");
            // One more frame lets the newly built components start before a test touches them.
            Host.Step(1);
        }

        public Log Log { get; }
        public MemoryLogSink Lines { get; } = new();
        public HeadlessHost Host { get; }
        public World World => Host.World;
        public RawInput Raw => World.Input.Raw;
        public SceneObject Player => World.FindObject(SandboxScene.PlayerName)!;
        public SceneObject Visitor => World.FindObject(SandboxScene.VisitorName)!;
        public Wanderer Wanderer => Visitor.GetComponent<Wanderer>()!;
        public SandboxPanel Panel => World.FindObject(SandboxHud.CanvasName)!.GetComponent<SandboxPanel>()!;
        public Camera Camera => Camera.Main(World)!;

        /// <summary>
        /// Replaces the held keys rather than adding to them, so a call without arguments lets go
        /// of everything.
        /// </summary>
        public void Hold(params Key[] keys)
        {
            Raw.KeysHeld.Clear();
            foreach (var k in keys) Raw.KeysHeld.Add(k);
        }

        /// <summary>
        /// Runs a frame with the pointer down, so the press has been handled on return and the
        /// pointer is still held.
        /// </summary>
        public void Press(Vector2 at)
        {
            Raw.PointerPosition = at;
            Raw.PointerHeld = true;
            Host.Step();
        }

        public void Release()
        {
            Raw.PointerHeld = false;
            Host.Step();
        }

        /// <summary>
        /// Press and release each get a frame of their own; set within one frame, the pointer would
        /// never be seen as down.
        /// </summary>
        public void Click(Vector2 at)
        {
            Press(at);
            Release();
        }

        public Vector2 OnScreen(Vector3 worldPoint)
        {
            // Insists that the point is in view, so a badly chosen target fails here instead of
            // becoming a click that hits nothing.
            Assert.True(Camera.WorldToScreenPoint(worldPoint, World.Input.ScreenSize, out var p));
            Assert.True(p.X > 0 && p.Y > 0 && p.X < World.Input.ScreenSize.X && p.Y < World.Input.ScreenSize.Y, $"{worldPoint} is off the screen at {p}");
            return p;
        }

        public Vector2 CentreOf(string name) => World.FindObject(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;

        /// <summary>How far the character's circle sinks into the nearest box (0 when clear of all).</summary>
        public float DeepestOverlap(SceneObject character)
        {
            var boxes = new List<BoxCollider>();
            World.FindObjectsOfType(boxes);
            var deepest = 0f;
            var p = character.Position;
            foreach (var box in boxes)
            {
                // The test point is lifted to the box's own height so that only the gap in the
                // ground plane counts, whatever the box's height.
                var centre = new Vector3(p.X, box.WorldCenter.Y, p.Z);
                var gap = MathUtil.FlatDistance(box.ClosestPoint(centre), centre);
                // With the centre inside a box the gap is 0 and the overlap is the full radius.
                // Boxes further off than the radius give a negative number, which the starting 0
                // hides.
                deepest = MathF.Max(deepest, SandboxScene.CharacterRadius - gap);
            }
            return deepest;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void ScriptedHeadlessRunRepeatsWithItsSeedAndDoesWhatItScripts()
    {
        // Builds a fresh world for each call, so nothing carries over between runs. The returned
        // tuple is compared as a whole: state hash, player position and last tap.
        static (ulong Hash, Vector3 Player, Vector3? Tap) Run(int seed)
        {
            var log = new Log();
            var lines = new MemoryLogSink();
            log.AddSink(lines);
            using var host = new HeadlessHost(Program.CreateSandboxWorld(log, seed, null), Program.HeadlessFrameSeconds);
            SandboxScript.Run(host, 300);
            Assert.Equal(0, log.ErrorCount);
            var world = host.World;
            var visitor = world.FindObject(SandboxScene.VisitorName)!;
            return (SceneStateHash.Compute(world), world.FindObject(SandboxScene.PlayerName)!.Position,
                visitor.GetComponent<ClickToWalk>()!.LastTap);
        }

        var first = Run(42);
        Assert.Equal(first, Run(42));
        // Without this, a hash that ignored the seeded part of the scene would pass the repeat
        // check too.
        Assert.NotEqual(first.Hash, Run(43).Hash);
        // The route walks right, up, then back down the diagonal; the click met the floor.
        Assert.True(MathUtil.FlatDistance(first.Player, new Vector3(0, 0, -2)) > 1f, $"the player stayed at {first.Player}");
        Assert.NotNull(first.Tap);
        Assert.Equal(0f, first.Tap!.Value.Y);
    }

    /// <summary>
    /// The two numbers are the expected direction on X and Z. Half a second of walking should cover
    /// half of Speed along that axis, give or take 0.15, and nothing along the other.
    /// </summary>
    [Theory]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.Right, 1, 0)]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.S, 0, -1)]
    public void PlayerWalksWhereTheKeyPointsOnScreen(Key key, float dx, float dz)
    {
        using var f = new Fixture();
        var start = f.Player.Position;
        f.Hold(key);
        f.Host.RunFor(0.5);
        var moved = f.Player.Position - start;
        var speed = f.Player.GetComponent<PlayerWalker>()!.Speed;
        Assert.Equal(dx * speed * 0.5f, moved.X, 0.15f);
        Assert.Equal(dz * speed * 0.5f, moved.Z, 0.15f);
        Assert.Equal(0f, moved.Y);
        // And it turns to face the way it walks.
        Assert.True(Vector3.Dot(f.Player.Transform.Forward, Vector3.Normalize(new Vector3(dx, 0, dz))) > 0.99f);
    }

    [Fact]
    public void GamepadAndDiagonalKeysWalkNoFasterThanOneStick()
    {
        using var f = new Fixture();
        var speed = f.Player.GetComponent<PlayerWalker>()!.Speed;
        var start = f.Player.Position;
        // Two keys together make a vector of length 1.41. If it were not limited, the distance
        // would be about 41 per cent too long.
        f.Hold(Key.D, Key.S);
        f.Host.RunFor(0.5);
        Assert.Equal(speed * 0.5f, MathUtil.FlatDistance(start, f.Player.Position), 0.15f);

        // Lets go of the keys so that the movement measured next comes from the stick alone.
        f.Hold();
        f.Raw.GamepadConnected = true;
        f.Raw.GamepadStick = new Vector2(-1, 0);
        start = f.Player.Position;
        f.Host.RunFor(0.5);
        Assert.Equal(-speed * 0.5f, f.Player.Position.X - start.X, 0.15f);
    }

    [Fact]
    public void DraggingTheFloorWalksThePlayerAndDoesNotSendTheVisitor()
    {
        using var f = new Fixture();
        var start = f.Player.Position;
        // A spot two units in front of the player, so the press lands on floor that is known to be
        // in view.
        var at = f.OnScreen(start + new Vector3(0, 0, -2));
        f.Press(at);
        // The pointer moves only after the press was handled; the 200 pixels between the two are
        // what pushes the on-screen stick to the right.
        f.Raw.PointerPosition = at + new Vector2(200, 0);
        f.Host.RunFor(0.5);
        Assert.True(f.World.Input.Joystick.StickHeld);
        f.Release();

        Assert.True(f.Player.Position.X - start.X > 1.5f, $"the player went from {start} to {f.Player.Position}");
        // Checked after the release, when a plain click would have counted as a tap and sent the
        // visitor off.
        Assert.Null(f.Visitor.GetComponent<ClickToWalk>()!.LastTap);
        Assert.False(f.Wanderer.IsSent);
    }

    [Theory]
    [InlineData(-5f, 2.6f, new[] { Key.W })]          // into the counter's front
    [InlineData(0f, 9f, new[] { Key.W })]             // into the north wall, past the glass
    [InlineData(-9f, -2f, new[] { Key.A })]           // into the west wall
    [InlineData(-3f, 10f, new[] { Key.W, Key.D })]    // at the north wall, sliding east along it
    public void PlayerSlidesAlongObstaclesAndNeverEntersThem(float x, float z, Key[] keys)
    {
        using var f = new Fixture();
        f.Player.Transform.Position = new Vector3(x, 0, z);
        f.Hold(keys);
        var deepest = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            f.Host.Step();
            // Measured on each frame, so a brief dip into a box is caught even if the player has
            // been pushed out again by the end.
            deepest = MathF.Max(deepest, f.DeepestOverlap(f.Player));
        }
        Assert.True(deepest < 0.01f, $"the player sank {deepest} m into a box");
        // The circle's edge may touch the border of the floor, so its centre must stop one radius
        // earlier; 0.01 is tolerance.
        var limit = SandboxScene.HalfFloor - SandboxScene.CharacterRadius + 0.01f;
        Assert.InRange(f.Player.Position.X, -limit, limit);
        Assert.InRange(f.Player.Position.Z, -limit, limit);
        // Applies to the diagonal case alone: the wall may stop the northward part, but the
        // eastward part has to carry on.
        if (keys.Length == 2) Assert.True(f.Player.Position.X > x + 4f, $"the player stuck at the wall at {f.Player.Position}");
    }

    [Fact]
    public void ClickOnTheFloorSendsTheVisitorAroundTheShelf()
    {
        using var f = new Fixture();
        // West of the shelf, and a target straight through it on the east side.
        f.Visitor.GetComponent<NavAgent>()!.Warp(new Vector3(4.5f, 0, 4));
        var target = new Vector3(7.8f, 0, 4);
        f.Click(f.OnScreen(target));

        var agent = f.Visitor.GetComponent<NavAgent>()!;
        Assert.True(f.Wanderer.IsSent);
        Assert.Equal(Wanderer.SentText, f.Visitor.GetComponent<WorldLabel>()!.Text);
        // A straight walk has two corners, its start and its end, so any more means a detour.
        Assert.True(agent.PathCorners.Count > 2, "the path should bend round the shelf");
        var deepest = 0f;
        // The condition also does the measuring: each time it is evaluated it samples the overlap,
        // so the whole walk is covered and not just its end.
        Assert.True(f.Host.RunUntil(() =>
        {
            deepest = MathF.Max(deepest, f.DeepestOverlap(f.Visitor));
            return !f.Wanderer.IsSent;
        }, 600), "the visitor never arrived");
        Assert.True(deepest < 0.02f, $"the visitor cut {deepest} m into a box");
        Assert.True(MathUtil.FlatDistance(f.Visitor.Position, target) < 0.1f, $"the visitor stopped at {f.Visitor.Position}");
        Assert.Equal(Wanderer.StrollingText, f.Visitor.GetComponent<WorldLabel>()!.Text);
    }

    [Fact]
    public void ButtonsOpenAndCloseThePanelWithAPopAndNeverReachTheFloor()
    {
        using var f = new Fixture();
        var panel = f.Panel.Panel!;
        var player = f.Player.Position;
        Assert.False(panel.ActiveSelf);

        // Press and release are split here so that the joystick can be checked while the pointer
        // is still down on the button.
        f.Press(f.CentreOf(SandboxHud.OpenButtonName));
        Assert.False(f.World.Input.Joystick.StickHeld);
        f.Release();
        Assert.True(f.Panel.IsOpen);
        Assert.True(panel.ActiveSelf);
        var largest = 0f;
        // Thirty frames are enough for the whole animation: the scale has to rise above 1.02 on
        // the way and come to rest at exactly 1.
        for (var frame = 0; frame < 30; frame++)
        {
            f.Host.Step();
            largest = MathF.Max(largest, panel.Transform.LocalScale.X);
        }
        Assert.True(largest > 1.02f, "the pop-in should overshoot");
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        // A press on the panel itself is the UI's too.
        f.Click(f.CentreOf(SandboxHud.PanelName));
        f.Click(f.CentreOf(SandboxHud.CloseButtonName));
        Assert.False(f.Panel.IsOpen);
        // IsOpen turns false at once, but the object stays active while it animates away, so its
        // deactivation can only be checked after CloseSeconds; 0.05 is margin.
        f.Host.RunFor(SandboxPanel.CloseSeconds + 0.05);
        Assert.False(panel.ActiveSelf);

        // By now a button, the panel's own surface and the close button have been pressed, and
        // none of it may have counted as a tap on the floor.
        Assert.Null(f.Visitor.GetComponent<ClickToWalk>()!.LastTap);
        Assert.False(f.Wanderer.IsSent);
        Assert.Equal(player, f.Player.Position);
        Assert.Equal(0, f.Log.ErrorCount);
    }

    [Fact]
    public void CameraSettlesOnThePlayerAfterAWalk()
    {
        using var f = new Fixture();
        f.Hold(Key.D);
        f.Host.RunFor(1.5);
        f.Hold();
        // The camera trails behind while the player walks, so it gets three seconds of standing
        // still to catch up.
        f.Host.RunFor(3);
        var camera = f.World.FindObject(SandboxScene.CameraName)!;
        var follow = camera.GetComponent<FollowCamera>()!;
        // The point at the follow distance along the view direction is what the camera is centred
        // on; it should match the player's position plus the look offset.
        var looksAt = camera.Position + camera.Transform.Forward * follow.Distance;
        Assert.True(Vector3.Distance(looksAt, f.Player.Position + follow.LookOffset) < 0.05f);
        // Forward has length 1, so a Y below -0.5 means a downward tilt of more than 30 degrees.
        Assert.True(camera.Transform.Forward.Y < -0.5f, "the camera should look down at the floor");
    }

    [Fact]
    public void StateHashSeesCentimetresButNotNoise()
    {
        using var f = new Fixture();
        var before = SceneStateHash.Compute(f.World);
        var p = f.Player.Position;
        // No frame runs between the hashes, so the nudge is the only difference. A shift of
        // 0.00002 must vanish in the hash's rounding, while 0.01 must change it.
        f.Player.Transform.Position = p + new Vector3(0.00002f, 0, 0);
        Assert.Equal(before, SceneStateHash.Compute(f.World));
        // Measured from the saved position again, so the earlier nudge does not add to this one.
        f.Player.Transform.Position = p + new Vector3(0.01f, 0, 0);
        Assert.NotEqual(before, SceneStateHash.Compute(f.World));
    }
}
