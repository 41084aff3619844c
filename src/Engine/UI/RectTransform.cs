using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// Where a UI element sits inside its parent's rectangle, in canvas units. Y grows down everywhere in
/// the UI: anchor and pivot (0, 0) are the top-left corner, (1, 1) the bottom-right, and a positive
/// <see cref="AnchoredPosition"/>.Y moves the element down.
/// <para>
/// The anchors pick two points of the parent rectangle; <see cref="SizeDelta"/> is the size beyond the
/// distance between them (so it is the whole size when the anchors meet, and a margin when they stretch);
/// <see cref="AnchoredPosition"/> moves the pivot away from the anchors' reference point. The parent is the
/// nearest ancestor object with a RectTransform, or the canvas. The 3D position of the Transform is not
/// used; its local scale is, around the pivot, for this element and everything below it (pop-in effects).
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>The laid-out rectangle in canvas units, before any scale, as of the last <see cref="UiSystem.Layout"/>.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The rectangle in screen pixels, with the transform scales of this element and its ancestors, as of the last layout.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>The canvas this element was last laid out under; null until then.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Where the pivot is on screen, in pixels, as of the last layout.</summary>
    public Vector2 PivotScreenPosition { get; internal set; }

    /// <summary>Screen pixels per unit of <see cref="AnchoredPosition"/> (the parent's scales), as of the last layout.</summary>
    internal Vector2 ParentPixelsPerUnit = Vector2.One;

    /// <summary>
    /// The <see cref="AnchoredPosition"/> that would put the pivot on <paramref name="screenPoint"/>, as of the
    /// last layout: the target for a move towards another element's <see cref="PivotScreenPosition"/>.
    /// </summary>
    public Vector2 AnchoredPositionFor(Vector2 screenPoint)
    {
        var scale = ParentPixelsPerUnit;
        if (scale.X == 0 || scale.Y == 0) return AnchoredPosition;
        return AnchoredPosition + (screenPoint - PivotScreenPosition) / scale;
    }

    /// <summary>Offset of the top-left corner from the point <see cref="AnchorMin"/> picks.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - Pivot);
        }
    }

    /// <summary>Offset of the bottom-right corner from the point <see cref="AnchorMax"/> picks.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta += delta;
            AnchoredPosition += delta * Pivot;
        }
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public void StretchToParent(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
    }

    /// <summary>Anchors and pivots at one point of the parent (e.g. (1, 0) for the top-right corner), offset by <paramref name="position"/>.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>The rectangle these values give inside <paramref name="parent"/>; sizes never go below zero.</summary>
    public static UiRect Compute(UiRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var min = parent.Min + parent.Size * anchorMin;
        var max = parent.Min + parent.Size * anchorMax;
        var size = Vector2.Max(max - min + sizeDelta, Vector2.Zero);
        var pivotPoint = min + (max - min) * pivot + anchoredPosition;
        var topLeft = pivotPoint - size * pivot;
        return new UiRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    internal UiRect Compute(UiRect parent) => Compute(parent, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);

    /// <summary>Sets the values so the element covers the given box, measured from the parent's top-left corner (layout groups).</summary>
    internal void SetRectFromParentTopLeft(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        SizeDelta = new Vector2(width, height);
        AnchoredPosition = new Vector2(x + width * Pivot.X, y + height * Pivot.Y);
    }
}
