using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// A vertical scrolling view: its own rectangle is the viewport, which clips everything below it, and
/// <see cref="Content"/> (a direct child) is pinned to the viewport's top and moved up by
/// <see cref="ScrollPosition"/>. Content taller than the viewport scrolls by the mouse wheel over the view
/// and by dragging anywhere in it; a drag that starts on a button inside cancels that button's press.
/// </summary>
public sealed class ScrollView : Component
{
    private float _scroll;

    public RectTransform? Content;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity = 60f;

    /// <summary>Canvas units the content is moved up, 0 at the top; kept within 0..<see cref="MaxScroll"/> by the layout.</summary>
    public float ScrollPosition
    {
        get => _scroll;
        set => _scroll = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>How far the content can scroll, as of the last layout.</summary>
    public float MaxScroll { get; private set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Scrolls by <paramref name="units"/> (positive moves the content up), within the ends.</summary>
    public void ScrollBy(float units) => ScrollPosition = MathF.Min(_scroll + (float.IsFinite(units) ? units : 0f), MaxScroll);

    public void ScrollToTop() => _scroll = 0f;

    /// <summary>Pins the content, measures it and clamps the scroll; the layout calls it before laying out children.</summary>
    internal void Prepare(UiRect viewport)
    {
        var content = Content;
        if (content is null || content.IsDestroyed)
        {
            MaxScroll = 0;
            _scroll = 0;
            return;
        }
        content.GetComponent<LayoutGroup>()?.FitSize(content, viewport);
        content.AnchorMin = content.AnchorMin with { Y = 0 };
        content.AnchorMax = content.AnchorMax with { Y = 0 };
        content.Pivot = content.Pivot with { Y = 0 };
        MaxScroll = MathF.Max(0f, content.SizeDelta.Y - viewport.Height);
        _scroll = Math.Clamp(_scroll, 0f, MaxScroll);
        content.AnchoredPosition = content.AnchoredPosition with { Y = -_scroll };
    }
}
