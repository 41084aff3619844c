/*
 * Builds a headless world for the UI tests and feeds it pointer input. The widget helpers build on
 * each other: Button adds to an Image, which adds to a Box, which is a Rect with fixed anchors.
 * The pointer helpers write to the raw input state and then step one frame so that the input
 * system sees the change. Layout only recomputes rectangles, without running a frame. The fixture
 * owns the host, so dispose it after use.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.UI;

/// <summary>A headless world with a screen of a given size and helpers to build widgets and drive the pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float width = 1920, float height = 1080)
    {
        Raw.ScreenSize = new Vector2(width, height);
        // Off the screen, so that frames stepped before a test moves the pointer do not touch a
        // widget near the origin.
        Raw.PointerPosition = new Vector2(-100, -100);
    }

    /// <summary>
    /// Created by its initializer, before the constructor body runs, which is why the constructor
    /// can already reach Raw through the host's world.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public RawInput Raw => World.Input.Raw;
    public InputSystem Input => World.Input;
    public Joystick Joystick => World.Input.Joystick;

    public Canvas AddCanvas(int sortOrder = 0, string name = "Canvas")
    {
        var obj = World.CreateObject(name);
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    public RectTransform Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var obj = World.CreateObject(name, parent.Transform);
        return obj.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = pivot;
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
    }

    /// <summary>A box measured from the parent's top-left corner.</summary>
    public RectTransform Box(Component parent, string name, float x, float y, float width, float height) =>
        Rect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public UiImage Image(Component parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).SceneObject.AddComponent<UiImage>();

    public UiButton Button(Component parent, string name, float x, float y, float width, float height, Action? onClick = null)
    {
        // The image gives the button a graphic for presses to hit.
        var image = Image(parent, name, x, y, width, height);
        var button = image.SceneObject.AddComponent<UiButton>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    public void Layout() => World.Ui.Layout(Raw.ScreenSize);

    public void Step(int frames = 1) => Host.Step(frames);

    public void MoveTo(float x, float y)
    {
        // The held flag is left as it is, so a move between Press and Release is a drag.
        Raw.PointerPosition = new Vector2(x, y);
        Step();
    }

    public void Press(float x, float y)
    {
        Raw.PointerPosition = new Vector2(x, y);
        Raw.PointerHeld = true;
        // The step makes the press a frame of its own; without it, a following Release would
        // overwrite the flag before input saw it.
        Step();
    }

    public void Release(float x, float y)
    {
        Raw.PointerPosition = new Vector2(x, y);
        Raw.PointerHeld = false;
        Step();
    }

    public void Dispose() => Host.Dispose();
}
