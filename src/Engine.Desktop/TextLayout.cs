using System.Numerics;

namespace Shopfloor.Engine.Desktop;

/// <summary>Where lines of text go inside a rectangle. Positions are rounded to whole pixels so glyphs stay sharp.</summary>
public static class TextLayout
{
    /// <summary>Height of a block of lines: the last line is as tall as the size, the others as the line height.</summary>
    public static float BlockHeight(int lines, float size, float lineHeight) =>
        lines <= 0 ? 0f : size + (lines - 1) * lineHeight;

    /// <summary>Top-left corner of one line of a block aligned inside <paramref name="rect"/>.</summary>
    public static Vector2 LineOrigin(ScreenRect rect, float lineWidth, float blockHeight, int lineIndex, float lineHeight,
        HorizontalAlign horizontal, VerticalAlign vertical)
    {
        var x = horizontal switch
        {
            HorizontalAlign.Center => rect.X + (rect.Width - lineWidth) * 0.5f,
            HorizontalAlign.Right => rect.X + rect.Width - lineWidth,
            _ => rect.X,
        };
        var top = vertical switch
        {
            VerticalAlign.Middle => rect.Y + (rect.Height - blockHeight) * 0.5f,
            VerticalAlign.Bottom => rect.Y + rect.Height - blockHeight,
            _ => rect.Y,
        };
        return new Vector2(MathF.Round(x), MathF.Round(top + lineIndex * lineHeight));
    }
}
