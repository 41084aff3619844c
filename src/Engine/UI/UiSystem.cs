using System.Numerics;
using System.Runtime.InteropServices;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// The screen UI: the enabled root <see cref="Canvas"/>es in sort order, their layout for a screen size,
/// the draw list and hit testing, plus the live <see cref="WorldLabel"/>s.
/// <para>
/// The UI is laid out once a frame. A window back end calls <see cref="LayoutForDraw"/> just before it draws,
/// so what game code changed during the frame shows at once; the next frame's input phase tests presses
/// against that same layout, which is what was on screen. Without a draw (headless, or a resized window)
/// the input phase lays out itself. The back end then walks <see cref="DrawList"/>: canvases in sort order and,
/// inside each, graphics in hierarchy order, each with its screen rectangle, colour with effective alpha,
/// and clip rectangle. Nothing here allocates once the lists have grown to the scene's size.
/// </para>
/// </summary>
public sealed class UiSystem
{
    /// <summary>Canvas units a press must travel before it turns into a scroll drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly List<Canvas> _registered = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<WorldLabel> _labels = new();
    private UiDrawItem[] _items = new UiDrawItem[64];
    private int _count;
    private bool _drawnLayoutPending;

    internal UiSystem(World world) => _world = world;

    /// <summary>The screen size of the last layout, in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>Pixels per reference unit for the default scaler (1920x1080, match 0.5) at <see cref="ScreenSize"/>.</summary>
    public float ScaleFactor { get; private set; } = Canvas.ComputeScaleFactor(new Vector2(1280, 720), Canvas.DefaultReferenceResolution, Canvas.DefaultMatchWidthOrHeight);

    /// <summary>Graphics to draw, in order, as of the last layout.</summary>
    public ReadOnlySpan<UiDrawItem> DrawList => _items.AsSpan(0, _count);

    /// <summary>The root canvases drawn by the last layout, in draw order.</summary>
    public ReadOnlySpan<Canvas> Canvases => CollectionsMarshal.AsSpan(_sorted);

    /// <summary>Enabled world labels, in the order they were enabled.</summary>
    public ReadOnlySpan<WorldLabel> WorldLabels => CollectionsMarshal.AsSpan(_labels);

    /// <summary>Layouts done so far (the once-a-frame rule is tested with it).</summary>
    public long LayoutCount { get; private set; }

    /// <summary>
    /// Lays out for the frame about to be drawn; the next frame's input phase reuses this layout as long as
    /// the screen keeps its size, since nothing runs between the draw and that phase.
    /// </summary>
    public void LayoutForDraw(Vector2 screenSize)
    {
        Layout(screenSize);
        _drawnLayoutPending = true;
    }

    /// <summary>The input phase: the drawn layout when there is one for this screen size, else a fresh one.</summary>
    internal void LayoutForInput(Vector2 screenSize)
    {
        if (_drawnLayoutPending && screenSize == ScreenSize)
        {
            _drawnLayoutPending = false;
            return;
        }
        Layout(screenSize);
    }

    /// <summary>Lays out every canvas for a screen of <paramref name="screenSize"/> pixels and rebuilds the draw list.</summary>
    public void Layout(Vector2 screenSize)
    {
        _drawnLayoutPending = false;
        LayoutCount++;
        if (!(screenSize.X >= 1 && screenSize.Y >= 1 && float.IsFinite(screenSize.X) && float.IsFinite(screenSize.Y)))
        {
            screenSize = Vector2.Max(ScreenSize, Vector2.One);
        }
        ScreenSize = screenSize;
        ScaleFactor = Canvas.ComputeScaleFactor(screenSize, Canvas.DefaultReferenceResolution, Canvas.DefaultMatchWidthOrHeight);
        Array.Clear(_items, 0, _count);
        _count = 0;
        SortCanvases();
        var screen = new UiRect(0, 0, screenSize.X, screenSize.Y);
        for (var i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            var scale = canvas.ComputeScaleFactor(screenSize);
            canvas.ScaleFactor = scale;
            canvas.Rect = new UiRect(0, 0, screenSize.X / scale, screenSize.Y / scale);
            var affine = new Affine(new Vector2(scale), Vector2.Zero);
            var state = new NodeState
            {
                Hit = affine,
                Draw = affine,
                HitClip = screen,
                DrawClip = screen,
                Alpha = 1f,
                Interactable = true,
                Blocks = true,
            };
            Visit(canvas, canvas.SceneObject, canvas.Rect, state, true);
        }
    }

    /// <summary>
    /// The topmost graphic at <paramref name="screenPoint"/> that takes pointer presses: a raycast target,
    /// still active, visible (effective alpha above 0), not under a group that lets raycasts through, and
    /// inside its clip. Uses the last layout; null when the point is over no UI.
    /// </summary>
    public UiGraphic? HitTest(Vector2 screenPoint)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref readonly var item = ref _items[i];
            if (!item.Raycastable || !item.HitRect.Contains(screenPoint) || !item.HitClip.Contains(screenPoint)) continue;
            var g = item.Graphic;
            if (g.IsDestroyed || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            return g;
        }
        return null;
    }

    /// <summary>The nearest enabled button or slider at or above <paramref name="graphic"/>'s object; the one a press on it works.</summary>
    public static Component? FindPressTarget(UiGraphic? graphic)
    {
        for (var t = graphic?.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is UiButton or UiSlider && c.IsActiveAndEnabled) return c;
            }
        }
        return null;
    }

    /// <summary>The nearest enabled scroll view at or above <paramref name="graphic"/>'s object.</summary>
    public static ScrollView? FindScrollView(UiGraphic? graphic)
    {
        for (var t = graphic?.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is ScrollView s && s.IsActiveAndEnabled) return s;
            }
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!_registered.Contains(canvas)) _registered.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        _registered.Remove(canvas);
        _sorted.Remove(canvas);
    }

    internal void Register(WorldLabel label)
    {
        if (!_labels.Contains(label)) _labels.Add(label);
    }

    internal void Unregister(WorldLabel label) => _labels.Remove(label);

    private void SortCanvases()
    {
        _sorted.Clear();
        for (var i = 0; i < _registered.Count; i++)
        {
            var c = _registered[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled || HasCanvasAbove(c)) continue;
            // Insertion sort: few canvases, no comparer allocation, and ties keep creation order.
            var at = _sorted.Count;
            while (at > 0 && Before(c, _sorted[at - 1])) at--;
            _sorted.Insert(at, c);
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.SceneObject.Id < b.SceneObject.Id;

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
        {
            var outer = t.SceneObject.GetComponent<Canvas>();
            if (outer != null && outer.IsActiveAndEnabled) return true;
        }
        return false;
    }

    private void Visit(Canvas canvas, SceneObject obj, UiRect parentRect, NodeState state, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroying) return;
        RectTransform? rt = null;
        CanvasGroup? group = null;
        UiButton? button = null;
        UiSlider? slider = null;
        LayoutGroup? layout = null;
        ScrollView? scroll = null;
        var hasGraphic = false;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case RectTransform r: rt ??= r; break;
                case CanvasGroup g: group ??= g; break;
                case UiButton b: button ??= b; break;
                case UiSlider s: slider ??= s; break;
                case LayoutGroup l: layout ??= l; break;
                case ScrollView v: scroll ??= v; break;
                case UiGraphic: hasGraphic = true; break;
            }
        }

        if (group != null)
        {
            state.Alpha *= group.Alpha;
            state.Interactable &= group.Interactable;
            state.Blocks &= group.BlocksRaycasts;
        }
        if (button != null) button.GroupsAllow = state.Interactable;
        if (slider != null) slider.GroupsAllow = state.Interactable;

        var rect = parentRect;
        var parentScale = state.Hit.Scale;
        if (rt != null && !isRoot)
        {
            layout?.FitSize(rt, parentRect);
            rect = rt.Compute(parentRect);
            var s = new Vector2(obj.Transform.LocalScale.X, obj.Transform.LocalScale.Y);
            var pivot = rect.Min + rect.Size * rt.Pivot;
            if (s != Vector2.One) state.Hit = state.Hit.ScaleAbout(pivot, s);
            var drawScale = button != null && button.ShowsPressed ? s * button.PressedScale : s;
            if (drawScale != Vector2.One) state.Draw = state.Draw.ScaleAbout(pivot, drawScale);
        }
        var hitRect = state.Hit.Apply(rect);
        var drawRect = state.Draw.Apply(rect);
        if (rt != null)
        {
            rt.Rect = rect;
            rt.ScreenRect = hitRect;
            rt.Canvas = canvas;
            rt.ParentPixelsPerUnit = parentScale;
            rt.PivotScreenPosition = state.Hit.Apply(rect.Min + rect.Size * rt.Pivot);
        }
        slider?.UpdateVisuals();

        if (hasGraphic) AddGraphics(canvas, comps, button, drawRect, hitRect, in state);

        if (scroll != null)
        {
            scroll.Prepare(rect);
            state.DrawClip = state.DrawClip.Intersect(drawRect);
            state.HitClip = state.HitClip.Intersect(hitRect);
            state.Clipped = true;
        }
        layout?.Arrange(rect);

        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Visit(canvas, t.GetChild(i).SceneObject, rect, state, false);
    }

    private void AddGraphics(Canvas canvas, IReadOnlyList<Component> comps, UiButton? button, UiRect drawRect, UiRect hitRect, in NodeState state)
    {
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiGraphic g || !g.IsActiveAndEnabled) continue;
            var color = button != null ? Multiply(g.Color, button.CurrentTint) : g.Color;
            var alpha = color.Alpha * state.Alpha;
            if (alpha <= 0f) continue;
            if (!drawRect.Overlaps(state.DrawClip) && !hitRect.Overlaps(state.HitClip)) continue;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[_count++] = new UiDrawItem(g, canvas, drawRect, state.DrawClip, state.Draw.Scale, color.WithAlpha(alpha), alpha,
                hitRect, state.HitClip, g.RaycastTarget && state.Blocks, state.Clipped);
        }
    }

    private static Color Multiply(Color a, Color b) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private struct NodeState
    {
        public Affine Hit;
        public Affine Draw;
        public UiRect HitClip;
        public UiRect DrawClip;
        public bool Clipped;
        public float Alpha;
        public bool Interactable;
        public bool Blocks;
    }

    /// <summary>Canvas units to screen pixels: a scale per axis, then an offset.</summary>
    private readonly record struct Affine(Vector2 Scale, Vector2 Offset)
    {
        public Vector2 Apply(Vector2 p) => p * Scale + Offset;

        public UiRect Apply(UiRect r) => UiRect.FromCorners(Apply(r.Min), Apply(r.Max));

        /// <summary>This mapping after first scaling by <paramref name="s"/> around <paramref name="pivot"/> (in units).</summary>
        public Affine ScaleAbout(Vector2 pivot, Vector2 s) => new(Scale * s, Apply(pivot * (Vector2.One - s)));
    }
}
