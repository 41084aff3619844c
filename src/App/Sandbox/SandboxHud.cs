/*
 * Builds the sandbox's whole screen UI in one call and hands back the SandboxPanel that opens and
 * shuts its panel. Build makes the canvas object first and hangs the other elements under it: Rect
 * and Stretch create placed child objects, Text puts a label on one, and BuildSamples fills the
 * lower part of the panel. The buttons do nothing by themselves; SandboxPanel binds to them, so it
 * is added last, once the panel and both buttons exist. From then on the FillSweep components
 * animate the samples.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// The sandbox's screen UI, in 1920x1080 reference units: the title, the key hints, a button that opens a small
/// panel, and the panel (shut at first) with a wrapped text, fill samples of every sprite shape and a close button.
/// </summary>
public static class SandboxHud
{
    public const string CanvasName = "HUD";
    public const string OpenButtonName = "Open Button";
    public const string PanelName = "Panel";
    public const string CloseButtonName = "Close Button";

    public const string Hint = "WASD / arrows / gamepad / drag the floor: walk  ·  click the floor: send the visitor  ·  F11: full screen  ·  F12: screenshot";

    public const string PanelText = "This panel popped in with a tween. Walk with the keys, a gamepad or by dragging on the floor; " +
                                    "a click on the floor sends the visitor, who finds a way around the boxes. " +
                                    "A click on a button never reaches the floor.";

    /// <summary>
    /// These colours must stay above the sprites: static fields are initialised in the order they
    /// are written, so a sprite declared earlier would be built from a colour not yet set.
    /// </summary>
    private static readonly Color Ink = new(44, 52, 72);
    private static readonly Color Paper = new(250, 246, 238);
    private static readonly Color Track = new(222, 214, 198);
    private static readonly Color Blue = new(58, 116, 222);
    private static readonly Color Orange = new(236, 122, 58);

    private static readonly Sprite ButtonSprite = new("ui.button", SpriteShape.RoundedRect, Blue, outline: new Color(255, 255, 255, 220));
    private static readonly Sprite PanelSprite = new("ui.panel", SpriteShape.RoundedRect, Paper, outline: Ink);
    private static readonly Sprite CloseSprite = new("ui.close", SpriteShape.Circle, Color.Red, "✕", Color.White, Color.White);
    private static readonly Sprite TrackSprite = new("ui.track", SpriteShape.RoundedRect, Track);
    private static readonly Sprite BarSprite = new("ui.bar", SpriteShape.RoundedRect, Color.Green);
    private static readonly Sprite DialBack = new("ui.dial.back", SpriteShape.Circle, Track);
    private static readonly Sprite Dial = new("ui.dial", SpriteShape.Circle, Blue, outline: Ink);
    private static readonly Sprite Ring = new("ui.ring", SpriteShape.Ring, Orange, outline: Ink);
    private static readonly Sprite Star = new("ui.star", SpriteShape.Diamond, Color.Yellow, "★", Ink, Ink);
    private static readonly Sprite Square = new("ui.square", SpriteShape.Rect, new Color(64, 150, 158), "$", Color.White, Ink);

    public static SandboxPanel Build(World world)
    {
        var canvasObject = world.CreateObject(CanvasName);
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();

        var title = Rect(canvasObject, "Title", new Vector2(0, 0), new Vector2(36, 22), new Vector2(700, 80));
        Text(title, "Shopfloor", 58, Ink, UiAlignment.UpperLeft, bold: true);

        var hint = Rect(canvasObject, "Hint", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(1800, 80));
        Text(hint, Hint, 28, Ink.WithAlpha(0.85f), UiAlignment.LowerCenter, wrap: true);

        // Anchored to the top right corner, so a negative X moves it inwards: on the 1920 wide
        // reference screen it spans X 1554 to 1884 and Y 28 to 132.
        var open = Rect(canvasObject, OpenButtonName, new Vector2(1, 0), new Vector2(-36, 28), new Vector2(330, 104));
        open.AddComponent<UiImage>(i => i.Sprite = ButtonSprite);
        var openButton = open.AddComponent<UiButton>();
        Text(Stretch(open, "Label"), "Open panel", 40, Color.White, UiAlignment.MiddleCenter, bold: true);

        // Centred, so it covers X 460 to 1460 and Y 220 to 860 of the reference screen. The
        // offsets of its children count from the panel's own edges.
        var panel = Rect(canvasObject, PanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 640));
        panel.AddComponent<UiImage>(i => i.Sprite = PanelSprite);

        var heading = Rect(panel, "Heading", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(760, 70));
        Text(heading, "Sandbox", 54, Ink, UiAlignment.UpperCenter, bold: true);

        var body = Rect(panel, "Body", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(860, 230));
        Text(body, PanelText, 32, Ink.WithAlpha(0.9f), UiAlignment.UpperLeft, wrap: true);

        BuildSamples(panel);

        // Spans X 886 to 974 and Y 26 to 114 in the panel, which just clears the heading (ends at
        // X 880) and the body (starts at Y 130). Widening either can run it under this button.
        var close = Rect(panel, CloseButtonName, new Vector2(1, 0), new Vector2(-26, 26), new Vector2(88, 88));
        close.AddComponent<UiImage>(i => i.Sprite = CloseSprite);
        var closeButton = close.AddComponent<UiButton>();

        panel.SetActive(false);
        // Sits on the canvas object and not on the panel, so hiding the panel does not switch off
        // the component that has to open it again. The fields are set in the callback because
        // SandboxPanel.Awake reads the buttons and skips one that is null.
        return canvasObject.AddComponent<SandboxPanel>(p =>
        {
            p.Panel = panel;
            p.OpenButton = openButton;
            p.CloseButton = closeButton;
        });
    }

    /// <summary>A bar filling left to right, a dial and a ring sweeping round, and two still shapes with glyphs.</summary>
    private static void BuildSamples(SceneObject panel)
    {
        // The row is 880 wide: the bar takes X 0 to 250, then come the dial from 290, the ring
        // from 446 and the star from 602, each 40 after the last; the square is anchored to the
        // right edge and starts at 764.
        var row = Rect(panel, "Samples", new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(880, 150));

        var track = Rect(row, "Bar", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(250, 44));
        track.AddComponent<UiImage>(i => i.Sprite = TrackSprite);
        // The fill is a child stretched over the track, so the track stays whole behind it while
        // only the child's fill amount changes.
        var bar = Stretch(track, "Fill");
        bar.AddComponent<UiImage>(i =>
        {
            i.Sprite = BarSprite;
            i.FillMethod = UiFillMethod.Horizontal;
        });
        // FillSweep drives the UiImage on its own object, so it belongs on the fill and not the
        // track. The phase offsets the world clock, not the moment of opening: with the default 3
        // seconds the bar is at 0.6 at time 0, wraps to empty at 1.2 s and stands near 0.93 at 10
        // s.
        bar.AddComponent<FillSweep>(s => s.Phase = 0.6f);

        var dial = Rect(row, "Dial", new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(116, 116));
        dial.AddComponent<UiImage>(i => i.Sprite = DialBack);
        var sweep = Stretch(dial, "Sweep");
        sweep.AddComponent<UiImage>(i =>
        {
            i.Sprite = Dial;
            i.FillMethod = UiFillMethod.Radial;
        });
        sweep.AddComponent<FillSweep>(s => s.Phase = 0.7f);

        var ring = Rect(row, "Ring", new Vector2(0, 0.5f), new Vector2(446, 0), new Vector2(116, 116));
        ring.AddComponent<UiImage>(i =>
        {
            i.Sprite = Ring;
            i.FillMethod = UiFillMethod.Radial;
            i.FillReversed = true;
        });
        ring.AddComponent<FillSweep>(s =>
        {
            s.Seconds = 4f;
            s.Phase = 0.4f;
        });

        var star = Rect(row, "Star", new Vector2(0, 0.5f), new Vector2(602, 0), new Vector2(116, 116));
        star.AddComponent<UiImage>(i => i.Sprite = Star);

        var square = Rect(row, "Square", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(116, 116));
        square.AddComponent<UiImage>(i => i.Sprite = Square);
    }

    /// <summary>An element anchored and pivoted at one point of its parent.</summary>
    private static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.World.CreateObject(name, parent.Transform);
        o.AddComponent<RectTransform>(r => r.Place(anchor, position, size));
        return o;
    }

    /// <summary>
    /// A child that fills its parent's rectangle, so it needs no size of its own and follows the
    /// parent's when that changes.
    /// </summary>
    private static SceneObject Stretch(SceneObject parent, string name)
    {
        var o = parent.World.CreateObject(name, parent.Transform);
        o.AddComponent<RectTransform>(r => r.StretchToParent());
        return o;
    }

    private static UiText Text(SceneObject owner, string text, float size, Color color, UiAlignment alignment, bool bold = false,
        bool wrap = false) =>
        owner.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
            t.Wrap = wrap;
        });
}
