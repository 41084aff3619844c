using System.Numerics;
using Shopfloor.Engine.Desktop;

namespace Shopfloor.Engine.Tests.Desktop;

public class TextTests
{
    // A made-up font baked at 10 px: 'A' advances 6, 'i' 2, '?' 5, 'é' 6; it has no other glyphs.
    private static FontMetrics Font(float spacingPerPixel = 0f) =>
        new(10, new int[] { 'A', 'i', '?', 'é' }, new[] { 6f, 2f, 5f, 6f }, spacingPerPixel);

    [Fact]
    public void WidthScalesWithSizeAndAddsSpacingBetweenGlyphs()
    {
        Assert.Equal(8f, Font().MeasureLine("Ai", 10));
        Assert.Equal(16f, Font().MeasureLine("Ai", 20));
        // Built-in-font spacing: size/10 between the two glyphs only.
        Assert.Equal(16f + 2f, Font(0.1f).MeasureLine("Ai", 20));
        Assert.Equal(0f, Font(0.1f).MeasureLine("", 20));
    }

    [Fact]
    public void MissingGlyphsMeasureAsTheQuestionMarkAndPairsCountOnce()
    {
        Assert.Equal(5f, Font().MeasureLine("Z", 10));
        // One emoji is a surrogate pair but one glyph.
        Assert.Equal(5f, Font(0.1f).MeasureLine("\U0001F600", 10));
        Assert.Equal(6f, Font().MeasureLine("é", 10));
    }

    [Fact]
    public void BlockIsAsWideAsItsWidestLine()
    {
        var size = Font().Measure("A\nAAA\ni", 10);
        Assert.Equal(18f, size.X);
        Assert.Equal(10f + 2 * 12f, size.Y);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 100, 50)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 140, 70)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 180, 90)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Top, 140, 50)]
    public void LinesAlignInsideTheRectangle(HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        // A 100 x 60 box at (100, 50) holding a 20-wide line in a 20-tall block.
        var origin = TextLayout.LineOrigin(new ScreenRect(100, 50, 100, 60), 20, 20, 0, 12, h, v);
        Assert.Equal(new Vector2(x, y), origin);
    }

    [Fact]
    public void LaterLinesGoDownByTheLineHeightAndLandOnWholePixels()
    {
        var origin = TextLayout.LineOrigin(new ScreenRect(0.3f, 0.4f, 11, 0), 4, 0, 2, 12.5f, HorizontalAlign.Center, VerticalAlign.Top);
        Assert.Equal(new Vector2(4f, 25f), origin);
    }

    [Fact]
    public void AtlasHoldsTheLettersOfEuropeanLanguages()
    {
        var glyphs = FontGlyphs.Codepoints();
        foreach (var c in "AZaz09?!€£é èàçñüößøåæœłśżźąęőűčřšžăâîșțğıİ«»“”‘’–—…•ЖжΩ€")
            Assert.Contains((int)c, glyphs);
        for (var i = 1; i < glyphs.Length; i++) Assert.True(glyphs[i] > glyphs[i - 1], "codepoints must be ascending and unique");
    }

    // A made-up font baked at 10 px: ' ' advances 3, 'a' and 'b' 5, 'W' 20.
    private static FontMetrics WrapFont() => new(10, new int[] { ' ', 'a', 'b', 'W', '?' }, new[] { 3f, 5f, 5f, 20f, 5f });

    [Theory]
    [InlineData("aa bb", 23f, "aa bb")]            // 23 px wide: fits exactly
    [InlineData("aa bb", 22f, "aa|bb")]            // breaks at the space, which goes
    [InlineData("aa   bb", 12f, "aa|bb")]          // so do all the spaces there
    [InlineData("aa bb aa", 25f, "aa bb|aa")]      // the last space that fits
    [InlineData("aaaaa", 12f, "aa|aa|a")]          // a word wider than the line breaks between letters
    [InlineData("W", 4f, "W")]                     // a letter wider than the line still shows, once
    [InlineData("a\nbb", 100f, "a|bb")]           // line breaks always break
    [InlineData("a\r\nbb\n", 100f, "a|bb|")]
    [InlineData("aa bb", float.PositiveInfinity, "aa bb")]
    [InlineData("aa bb", 0f, "aa bb")]             // no width: no wrapping
    [InlineData("  aaaa", 12f, "  a|aa|a")]        // an indent stays; no empty line before a long word
    [InlineData("", 10f, "")]
    public void WrapBreaksAtSpacesWithinTheWidth(string text, float width, string expected)
    {
        var lines = new List<TextLine>();
        var count = TextLayout.Wrap(WrapFont(), text, 10, width, lines);
        var got = string.Join("|", lines.Select(l => text.Substring(l.Start, l.Length)));
        Assert.Equal(expected, got);
        Assert.Equal(count, lines.Count);
        foreach (var line in lines)
        {
            Assert.Equal(WrapFont().MeasureLine(text.AsSpan(line.Start, line.Length), 10), line.Width);
            if (line.Length > 1 && float.IsFinite(width) && width > 0) Assert.True(line.Width <= width, $"'{text.Substring(line.Start, line.Length)}' is wider than {width}");
        }
    }

    [Fact]
    public void WrappingAllocatesNothingOnceTheListHasGrown()
    {
        var font = WrapFont();
        var lines = new List<TextLine>();
        const string text = "aa bb aa bb aaaaaaa\nbb aa";
        TextLayout.Wrap(font, text, 10, 30, lines);
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 100; i++) TextLayout.Wrap(font, text, 10, 30, lines);
        }));
    }
}
