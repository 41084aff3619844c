/*
 * Holds four edge margins and cuts them off a rectangle.
 */
namespace Shopfloor.Engine.UI;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public UiPadding(float all) : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    /// <summary>
    /// Width 100 with margins 60 and 50 gives 0, not -10; X still moves by Left.
    /// </summary>
    internal UiRect Shrink(UiRect rect) =>
        new(rect.X + Left, rect.Y + Top, MathF.Max(0, rect.Width - Horizontal), MathF.Max(0, rect.Height - Vertical));
}
