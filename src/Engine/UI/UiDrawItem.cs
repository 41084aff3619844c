using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// One graphic to draw, in draw order, as of the last <see cref="UiSystem.Layout"/>. Rectangles are in
/// screen pixels. <see cref="Color"/> already carries the button tint and the effective alpha.
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(UiGraphic graphic, Canvas canvas, UiRect rect, UiRect clip, Vector2 scale, Color color, float alpha,
        UiRect hitRect, UiRect hitClip, bool raycastable, bool isClipped)
    {
        IsClipped = isClipped;
        Graphic = graphic;
        Canvas = canvas;
        Rect = rect;
        Clip = clip;
        Scale = scale;
        Color = color;
        Alpha = alpha;
        HitRect = hitRect;
        HitClip = hitClip;
        Raycastable = raycastable;
    }

    public UiGraphic Graphic { get; }
    public Canvas Canvas { get; }
    public UiDrawKind Kind => Graphic.Kind;
    public UiImage? Image => Graphic as UiImage;
    public UiText? Text => Graphic as UiText;

    /// <summary>Where to draw, press feedback included.</summary>
    public UiRect Rect { get; }

    /// <summary>Draw nothing outside this; the whole screen unless a scroll view cuts it.</summary>
    public UiRect Clip { get; }

    /// <summary>True when <see cref="Clip"/> is narrower than the screen.</summary>
    public bool IsClipped { get; }

    /// <summary>Pixels per canvas unit on each axis here (canvas scale times the transform scales).</summary>
    public Vector2 Scale { get; }

    /// <summary>A text's font height in pixels.</summary>
    public float FontSizePixels => Graphic is UiText t ? t.FontSize * MathF.Abs(Scale.Y) : 0f;

    public Color Color { get; }

    /// <summary>Own alpha times every enclosing canvas group's; always above 0 (invisible graphics are left out).</summary>
    public float Alpha { get; }

    internal UiRect HitRect { get; }
    internal UiRect HitClip { get; }
    internal bool Raycastable { get; }
}
