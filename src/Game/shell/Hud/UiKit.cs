using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Localization;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// Builds the shell's screen pieces from the engine's UI model: canvases, boxes, texts, buttons and
/// sliders. Positions and sizes are canvas units against the 1920x1080 reference; y grows down.
/// </summary>
public static class UiKit
{
    public static readonly Color PanelColor = new(250, 244, 230);
    public static readonly Color TextColor = new(60, 45, 30);
    public static readonly Color ButtonColor = new(90, 170, 90);

    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The clear start of a popup's dimming, which its show fades in.</summary>
    public static readonly Color Dim = new(0, 0, 0, 0);

    /// <summary>Quieter text: hints and waiting lines.</summary>
    public static readonly Color Muted = new(120, 105, 90);

    /// <summary>The sprite registered under <paramref name="key"/>, or none.</summary>
    public static Sprite? SpriteOf(World world, string key) => world.Assets.TryGet<Sprite>(key, out var s) ? s : null;

    /// <summary>Shows <paramref name="term"/> on <paramref name="text"/> in the current language, and keeps following it.</summary>
    public static void Localize(UiText text, string term) =>
        text.SceneObject.AddComponent<LocalizedText>(l =>
        {
            l.term = term;
            l.target = text;
        });

    /// <summary>A popup over its parent: a dimming, a centred window of <paramref name="size"/> and its title.</summary>
    public static (SceneObject Panel, SceneObject Window, UiImage Dim) Popup(SceneObject root, string name, Vector2 size, string titleTerm)
    {
        var world = root.World;
        var panel = Stretch(root.Transform, name);
        var dim = Image(Stretch(panel.Transform, "Dim"), Dim);
        var window = Element(panel.Transform, "Window", Centre, Vector2.Zero, size);
        Image(window, ShellArt.Paper, SpriteOf(world, ShellArt.PanelSprite));
        var title = Text(window.Transform, "Title", titleTerm, 64, ShellArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(size.X - 200, 90), bold: true);
        Localize(title, titleTerm);
        return (panel, window, dim);
    }

    public static SceneObject Canvas(World world, string name, int sortOrder, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>An empty element covering its parent (a group of widgets that shows and hides together).</summary>
    public static SceneObject Stretch(Transform parent, string name)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().StretchToParent();
        return obj;
    }

    /// <summary>An element anchored and pivoted at <paramref name="anchor"/> of its parent.</summary>
    public static SceneObject Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj;
    }

    public static UiImage Image(SceneObject obj, Color color, Sprite? sprite = null, bool raycast = true)
    {
        return obj.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = raycast;
        });
    }

    public static UiImage Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        Image(Element(parent, name, anchor, position, size), color, sprite);

    public static UiText Text(Transform parent, string name, string text, float fontSize, Color color,
        Vector2 anchor, Vector2 position, Vector2 size, UiAlignment alignment = UiAlignment.MiddleCenter, bool bold = false)
    {
        var obj = Element(parent, name, anchor, position, size);
        return obj.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
        });
    }

    /// <summary>A text filling its parent.</summary>
    public static UiText Label(Transform parent, string name, string text, float fontSize, Color color, bool bold = false)
    {
        var obj = Stretch(parent, name);
        return obj.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Bold = bold;
        });
    }

    /// <summary>A button with a background and an optional text.</summary>
    public static UiButton Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Sprite? sprite = null, string? label = null, float fontSize = 40f)
    {
        var obj = Element(parent, name, anchor, position, size);
        Image(obj, color, sprite);
        var button = obj.AddComponent<UiButton>();
        if (label != null) Label(obj.Transform, "Text", label, fontSize, Color.White, bold: true);
        return button;
    }

    /// <summary>A horizontal slider 0..1: a track, a fill and a round handle.</summary>
    public static UiSlider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor, Sprite? track, Sprite? knob)
    {
        var obj = Element(parent, name, anchor, position, size);
        Image(obj, new Color(205, 195, 175), track);
        var fillObj = Stretch(obj.Transform, "Fill");
        Image(fillObj, fillColor, track, raycast: false);
        var handleObj = obj.World.CreateObject("Handle", obj.Transform);
        var handle = handleObj.AddComponent<RectTransform>(r =>
        {
            r.Pivot = new Vector2(0.5f, 0.5f);
            r.SizeDelta = new Vector2(size.Y * 1.4f, size.Y * 0.4f);
        });
        Image(handleObj, Color.White, knob, raycast: false);
        return obj.AddComponent<UiSlider>(s =>
        {
            s.Fill = fillObj.GetComponent<RectTransform>();
            s.Handle = handle;
        });
    }
}
