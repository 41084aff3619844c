using System.Numerics;
using System.Text;
using Raylib_cs;
using Shopfloor.Engine.Logging;
using EngineColor = Shopfloor.Engine.Core.Color;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Draws and measures text in the window with DejaVu Sans (regular and bold), loaded once with the
/// glyphs of <see cref="FontGlyphs"/>; Raylib's built-in font stands in when a font file is missing.
/// Drawing allocates nothing once its line and codepoint buffers have grown to the longest text. Call between
/// BeginDrawing and EndDrawing, after the 3D pass.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    public const string RegularFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>Pixel height the atlases are baked at; smaller text samples the mipmaps.</summary>
    public const int BakeSize = 64;

    private readonly LoadedFont _regular;
    private readonly LoadedFont _bold;
    private readonly List<TextLine> _lines = new();
    private int[] _codepoints = new int[128];

    private TextRenderer(LoadedFont regular, LoadedFont bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>True when a font file could not be loaded and Raylib's built-in font is used for it.</summary>
    public bool UsesFallback => _regular.IsFallback || _bold.IsFallback;

    /// <summary>Loads the fonts; needs an open window.</summary>
    public static TextRenderer Load(Log log, string regularPath = RegularFontPath, string boldPath = BoldFontPath)
    {
        var codepoints = FontGlyphs.Codepoints();
        var regular = LoadedFont.Load(regularPath, codepoints, log);
        var bold = LoadedFont.Load(boldPath, codepoints, log);
        return new TextRenderer(regular, bold);
    }

    public FontMetrics Metrics(FontStyle style = FontStyle.Regular) => Pick(style).Metrics;

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, FontStyle style = FontStyle.Regular) =>
        Pick(style).Metrics.Measure(text, size);

    /// <summary>As <see cref="Measure"/>, with the lines wrapped to <paramref name="maxWidth"/> pixels (see <see cref="TextLayout.Wrap"/>).</summary>
    public Vector2 MeasureWrapped(ReadOnlySpan<char> text, float size, float maxWidth, FontStyle style = FontStyle.Regular)
    {
        var metrics = Pick(style).Metrics;
        var count = TextLayout.Wrap(metrics, text, size, maxWidth, _lines);
        var widest = 0f;
        for (var i = 0; i < count; i++) widest = MathF.Max(widest, _lines[i].Width);
        return new Vector2(widest, TextLayout.BlockHeight(count, size, metrics.LineHeight(size)));
    }

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>; '\n' starts a new line.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, EngineColor color, FontStyle style = FontStyle.Regular) =>
        DrawInRect(text, new ScreenRect(position.X, position.Y, 0, 0), size, color, HorizontalAlign.Left, VerticalAlign.Top, style);

    /// <summary>
    /// Draws text aligned inside a rectangle, each line aligned on its own. With <paramref name="wrap"/> lines break to
    /// fit the rectangle's width (see <see cref="TextLayout.Wrap"/>); the text may still overflow its height, and
    /// without wrapping its width too.
    /// </summary>
    public void DrawInRect(ReadOnlySpan<char> text, ScreenRect rect, float size, EngineColor color,
        HorizontalAlign horizontal = HorizontalAlign.Left, VerticalAlign vertical = VerticalAlign.Top,
        FontStyle style = FontStyle.Regular, bool wrap = false)
    {
        if (text.IsEmpty || !(size > 0f) || color.A == 0) return;
        var font = Pick(style);
        var metrics = font.Metrics;
        var lineHeight = metrics.LineHeight(size);
        var count = TextLayout.Wrap(metrics, text, size, wrap ? rect.Width : float.PositiveInfinity, _lines);
        var blockHeight = TextLayout.BlockHeight(count, size, lineHeight);
        var tint = RaylibSpace.ToRaylib(color);
        var spacing = metrics.Spacing(size);
        for (var i = 0; i < count; i++)
        {
            var line = _lines[i];
            var origin = TextLayout.LineOrigin(rect, line.Width, blockHeight, i, lineHeight, horizontal, vertical);
            DrawLine(font, text.Slice(line.Start, line.Length), origin, size, spacing, tint);
        }
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private LoadedFont Pick(FontStyle style) => style == FontStyle.Bold ? _bold : _regular;

    private unsafe void DrawLine(LoadedFont font, ReadOnlySpan<char> line, Vector2 origin, float size, float spacing, Raylib_cs.Color tint)
    {
        if (line.IsEmpty) return;
        if (_codepoints.Length < line.Length) _codepoints = new int[Math.Max(line.Length, _codepoints.Length * 2)];
        var count = 0;
        var rest = line;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            _codepoints[count++] = rune.Value;
        }
        fixed (int* cp = _codepoints)
        {
            Raylib.DrawTextCodepoints(font.Font, cp, count, origin, size, spacing, tint);
        }
    }

    /// <summary>One native font and the metrics copied from it.</summary>
    private sealed class LoadedFont : IDisposable
    {
        private LoadedFont(Font font, FontMetrics metrics, bool isFallback)
        {
            Font = font;
            Metrics = metrics;
            IsFallback = isFallback;
        }

        public Font Font { get; }
        public FontMetrics Metrics { get; }
        public bool IsFallback { get; }

        public static LoadedFont Load(string path, int[] codepoints, Log log)
        {
            if (File.Exists(path))
            {
                var font = Raylib.LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
                if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
                {
                    // Mipmaps keep small text smooth when it is drawn far below the baked size.
                    var texture = font.Texture;
                    Raylib.GenTextureMipmaps(ref texture);
                    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                    font.Texture = texture;
                    return new LoadedFont(font, ReadMetrics(font, 0f), false);
                }
                log.Warning($"Font '{path}' could not be loaded; using the built-in font.");
            }
            else
            {
                log.Warning($"Font '{path}' is missing; using the built-in font.");
            }
            var fallback = Raylib.GetFontDefault();
            return new LoadedFont(fallback, ReadMetrics(fallback, 0.1f), true);
        }

        public void Dispose()
        {
            // The built-in font belongs to Raylib and goes with the window.
            if (!IsFallback) Raylib.UnloadFont(Font);
        }

        private static unsafe FontMetrics ReadMetrics(Font font, float spacingPerPixel)
        {
            var count = font.GlyphCount;
            var codepoints = new int[count];
            var advances = new float[count];
            for (var i = 0; i < count; i++)
            {
                var glyph = font.Glyphs[i];
                codepoints[i] = glyph.Value;
                // Raylib advances by the glyph's box when a glyph has no advance of its own.
                advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            }
            return new FontMetrics(font.BaseSize, codepoints, advances, spacingPerPixel);
        }
    }
}
