using System.Numerics;
using System.Text;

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

    /// <summary>
    /// Clears <paramref name="lines"/> and fills it with the lines of <paramref name="text"/> at <paramref name="size"/>:
    /// '\n' (or "\r\n") always breaks; with a finite, positive <paramref name="maxWidth"/> a line that would grow wider
    /// breaks at its last space, and a word wider than the whole width breaks between letters, so no line is wider
    /// than the width unless a single letter is. The spaces a wrap breaks at are left out of both lines. Returns the
    /// number of lines; allocates nothing once the list has grown.
    /// </summary>
    public static int Wrap(FontMetrics metrics, ReadOnlySpan<char> text, float size, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var wraps = maxWidth > 0f && float.IsFinite(maxWidth);
        var start = 0;
        while (true)
        {
            var newline = text[start..].IndexOf('\n');
            var end = newline < 0 ? text.Length : start + newline;
            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (wraps) WrapParagraph(metrics, text, start, paragraphEnd, size, maxWidth, lines);
            else Add(metrics, text, start, paragraphEnd, size, lines);
            if (newline < 0) break;
            start = end + 1;
        }
        return lines.Count;
    }

    private static void WrapParagraph(FontMetrics metrics, ReadOnlySpan<char> text, int start, int end, float size, float maxWidth,
        List<TextLine> lines)
    {
        var spacing = metrics.Spacing(size);
        var lineStart = start;
        var width = 0f;
        var glyphs = 0;
        // The last space of the current line, where it can break.
        var breakAt = -1;
        var i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text[i..end], out var rune, out var used);
            var isSpace = rune.Value == ' ';
            var grown = width + (glyphs > 0 ? spacing : 0f) + metrics.Advance(rune.Value, size);
            if (!isSpace && glyphs > 0 && grown > maxWidth)
            {
                var cut = breakAt > lineStart ? breakAt : i;
                // Only spaces before the break (an indented long word): break the word instead of leaving an empty line.
                if (TrimEnd(text, lineStart, cut) == lineStart) cut = i;
                Add(metrics, text, lineStart, TrimEnd(text, lineStart, cut), size, lines);
                lineStart = SkipSpaces(text, cut, end);
                i = lineStart;
                width = 0f;
                glyphs = 0;
                breakAt = -1;
                continue;
            }
            if (isSpace) breakAt = i;
            width = grown;
            glyphs++;
            i += used;
        }
        Add(metrics, text, lineStart, TrimEnd(text, lineStart, end), size, lines);
    }

    private static void Add(FontMetrics metrics, ReadOnlySpan<char> text, int start, int end, float size, List<TextLine> lines) =>
        lines.Add(new TextLine(start, end - start, metrics.MeasureLine(text[start..end], size)));

    private static int TrimEnd(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int at, int end)
    {
        while (at < end && text[at] == ' ') at++;
        return at;
    }
}
