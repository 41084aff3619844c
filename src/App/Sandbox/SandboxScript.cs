using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// What the headless sandbox does on its own, frame by frame: a short walk on the scripted joystick (right, up,
/// back down the diagonal, then let go) and one click on the floor that sends the visitor. The same frames give the
/// same run, so a headless run's hash depends only on the seed.
/// </summary>
public static class SandboxScript
{
    /// <summary>The frame (counted from 0) whose input presses the pointer; it is let go on the next one.</summary>
    public const int ClickFrame = 150;

    /// <summary>Where the click lands, as a share of the screen's width and height (on the floor, clear of the UI).</summary>
    public static readonly Vector2 ClickAt = new(0.3f, 0.4f);

    private static readonly (int From, int To, Vector2 Stick)[] Route =
    {
        (40, 100, new Vector2(1f, 0f)),
        (100, 140, new Vector2(0f, 1f)),
        (140, 190, new Vector2(-0.7071f, -0.7071f)),
    };

    /// <summary>The last frame the script touches; later frames run on whatever the devices say.</summary>
    public const int LastFrame = 190;

    /// <summary>Steps <paramref name="frames"/> frames, setting the script's input before each.</summary>
    public static void Run(HeadlessHost host, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Apply(host.World, frame);
            host.Step();
        }
    }

    /// <summary>Sets the input for <paramref name="frame"/> (counted from 0), before that frame runs.</summary>
    public static void Apply(World world, int frame)
    {
        if (frame > LastFrame + 1) return;
        var input = world.Input;
        Vector2? stick = null;
        foreach (var (from, to, value) in Route)
        {
            if (frame >= from && frame < to) stick = value;
        }
        input.Joystick.SetScripted(stick);
        var raw = input.Raw;
        if (frame == ClickFrame)
        {
            raw.PointerPosition = raw.ScreenSize * ClickAt;
            raw.PointerHeld = true;
        }
        else if (frame == ClickFrame + 1)
        {
            raw.PointerHeld = false;
        }
    }
}
