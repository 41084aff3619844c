using Shopfloor.Engine.Assets;

namespace Shopfloor.Engine.UI;

/// <summary>
/// A sprite stretched over its rectangle, or a plain rectangle of <see cref="UiGraphic.Color"/> when there is
/// no sprite. The colour tints the sprite. <see cref="FillAmount"/> below 1 shows only part of it.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite;
    public UiFillMethod FillMethod = UiFillMethod.Horizontal;

    /// <summary>Fills from the other edge, or anticlockwise for a radial fill.</summary>
    public bool FillReversed;

    /// <summary>0..1; values outside are clamped and NaN counts as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override UiDrawKind Kind => UiDrawKind.Image;

    /// <summary>
    /// The visible part of <paramref name="rect"/> for a horizontal or vertical fill. A radial fill keeps the
    /// whole rectangle: the back end cuts the pie (from twelve o'clock, <see cref="FillAmount"/> x 360 degrees).
    /// </summary>
    public UiRect GetFillRect(UiRect rect)
    {
        var f = _fillAmount;
        switch (FillMethod)
        {
            case UiFillMethod.Horizontal:
                var w = rect.Width * f;
                return FillReversed ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
            case UiFillMethod.Vertical:
                var h = rect.Height * f;
                return FillReversed ? rect with { Height = h } : rect with { Y = rect.YMax - h, Height = h };
            default:
                return rect;
        }
    }
}
