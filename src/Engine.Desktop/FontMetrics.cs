using System.Numerics;
using System.Text;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Glyph advances of one loaded font, copied out of the native font once, so measuring text is plain
/// managed code. Sizes are pixel heights; a font drawn at another size than it was loaded at scales.
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<int, int> _indexOf;
    private readonly float[] _advances;
    private readonly int _fallbackIndex;

    /// <param name="codepoints">The codepoint of each glyph, in glyph order.</param>
    /// <param name="advances">The advance of each glyph at <paramref name="baseSize"/>, in glyph order.</param>
    /// <param name="spacingPerPixel">Extra gap after each glyph per pixel of size (Raylib's built-in font wants size/10).</param>
    public FontMetrics(int baseSize, ReadOnlySpan<int> codepoints, ReadOnlySpan<float> advances, float spacingPerPixel = 0f)
    {
        if (codepoints.Length != advances.Length) throw new ArgumentException("One advance per codepoint is needed.");
        BaseSize = Math.Max(1, baseSize);
        SpacingPerPixel = spacingPerPixel;
        _advances = advances.ToArray();
        _indexOf = new Dictionary<int, int>(codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++) _indexOf.TryAdd(codepoints[i], i);
        // A glyph the font lacks is drawn (and so measured) as '?', as Raylib does.
        _fallbackIndex = _indexOf.TryGetValue('?', out var q) ? q : 0;
    }

    public int BaseSize { get; }
    public float SpacingPerPixel { get; }
    public int GlyphCount => _advances.Length;

    /// <summary>Distance from one line's top to the next, as a multiple of the size.</summary>
    public float LineSpacing { get; init; } = 1.2f;

    public bool HasGlyph(int codepoint) => _indexOf.ContainsKey(codepoint);

    public float Spacing(float size) => size * SpacingPerPixel;

    public float LineHeight(float size) => size * LineSpacing;

    public float Advance(int codepoint, float size)
    {
        if (_advances.Length == 0) return 0f;
        var index = _indexOf.TryGetValue(codepoint, out var i) ? i : _fallbackIndex;
        return _advances[index] * size / BaseSize;
    }

    /// <summary>Width of one line (no line breaks are looked for).</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float size)
    {
        var width = 0f;
        var glyphs = 0;
        var rest = line;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            width += Advance(rune.Value, size);
            glyphs++;
        }
        return glyphs == 0 ? 0f : width + (glyphs - 1) * Spacing(size);
    }

    /// <summary>Width of the widest line and height of all lines ('\n' breaks a line).</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var widest = 0f;
        var lines = 0;
        foreach (var line in text.EnumerateLines())
        {
            widest = MathF.Max(widest, MeasureLine(line, size));
            lines++;
        }
        return new Vector2(widest, TextLayout.BlockHeight(lines, size, LineHeight(size)));
    }
}
