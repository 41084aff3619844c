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
    public static TextRenderer Load(Log log, string regularPath = RegularFontPath, string boldPath = BoldFontPath) =>
        StartLoading(regularPath, boldPath).Finish(log);

    /// <summary>
    /// Starts rasterising both fonts' glyphs into their atlases on background threads; that needs no window,
    /// so it runs while the window opens. <see cref="PendingFonts.Finish"/> then makes the textures.
    /// </summary>
    public static PendingFonts StartLoading(string regularPath = RegularFontPath, string boldPath = BoldFontPath)
    {
        var codepoints = FontGlyphs.Codepoints();
        return new PendingFonts(
            regularPath, Task.Run(() => FontBake.Make(regularPath, codepoints)),
            boldPath, Task.Run(() => FontBake.Make(boldPath, codepoints)));
    }

    /// <summary>Fonts being rasterised; finish them once (with the window open) or discard them.</summary>
    public sealed class PendingFonts
    {
        private readonly string _regularPath;
        private readonly string _boldPath;
        private readonly Task<FontBake?> _regular;
        private readonly Task<FontBake?> _bold;
        private bool _taken;

        internal PendingFonts(string regularPath, Task<FontBake?> regular, string boldPath, Task<FontBake?> bold)
        {
            _regularPath = regularPath;
            _regular = regular;
            _boldPath = boldPath;
            _bold = bold;
        }

        /// <summary>Waits for the atlases and makes the fonts; needs an open window, on its thread.</summary>
        public TextRenderer Finish(Log log)
        {
            _taken = true;
            var regular = LoadedFont.From(_regularPath, Result(_regular, _regularPath, log), log);
            var bold = LoadedFont.From(_boldPath, Result(_bold, _boldPath, log), log);
            return new TextRenderer(regular, bold);
        }

        /// <summary>Frees the atlases when no window came to use them.</summary>
        public void Discard()
        {
            if (_taken) return;
            _taken = true;
            Result(_regular, _regularPath, null)?.Free();
            Result(_bold, _boldPath, null)?.Free();
        }

        private static FontBake? Result(Task<FontBake?> bake, string path, Log? log)
        {
            try { return bake.GetAwaiter().GetResult(); }
            catch (Exception e)
            {
                log?.Warning($"Font '{path}' could not be rasterised: {e.Message}");
                return null;
            }
        }
    }

    /// <summary>
    /// A font's glyphs rasterised and packed into an atlas image, in native memory, as Raylib's own font
    /// loading makes them; all of it runs without a window.
    /// </summary>
    internal sealed unsafe class FontBake
    {
        // Raylib's padding around each glyph of a TrueType atlas.
        private const int GlyphPadding = 4;

        private GlyphInfo* _glyphs;
        private Rectangle* _recs;
        private Image _atlas;
        private readonly int _count;

        private FontBake(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
        {
            _glyphs = glyphs;
            _recs = recs;
            _atlas = atlas;
            _count = count;
        }

        /// <summary>Null when the file is missing or holds no font.</summary>
        public static FontBake? Make(string path, int[] codepoints)
        {
            if (!File.Exists(path)) return null;
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            fixed (byte* bytes = data)
            fixed (int* cp = codepoints)
            {
                var glyphs = Raylib.LoadFontData(bytes, data.Length, BakeSize, cp, codepoints.Length, FontType.Default);
                if (glyphs == null) return null;
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BakeSize, GlyphPadding, 0);
                // As Raylib does: each glyph's image becomes its cut of the atlas.
                for (var i = 0; i < codepoints.Length; i++)
                {
                    Raylib.UnloadImage(glyphs[i].Image);
                    glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
                }
                // Only the coverage is uploaded where the texture can read it as alpha (half the bytes).
                if (GlTextureSwizzle.Available) atlas = CoverageOnly(atlas);
                // Mipmaps keep small text smooth when it is drawn far below the baked size; made here,
                // off the window's thread, they upload with the atlas.
                Raylib.ImageMipmaps(&atlas);
                return new FontBake(glyphs, recs, atlas, codepoints.Length);
            }
        }

        /// <summary>A one-channel copy of a gray-and-alpha atlas holding its alpha; frees the original.</summary>
        private static Image CoverageOnly(Image atlas)
        {
            var pixels = atlas.Width * atlas.Height;
            var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
            var source = (byte*)atlas.Data;
            for (var i = 0; i < pixels; i++) coverage[i] = source[2 * i + 1];
            var result = new Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            Raylib.UnloadImage(atlas);
            return result;
        }

        /// <summary>Uploads the atlas; the font then owns the glyphs and rectangles. On the window's thread.</summary>
        public Font ToFont()
        {
            var font = new Font
            {
                BaseSize = BakeSize,
                GlyphCount = _count,
                GlyphPadding = GlyphPadding,
                Texture = Raylib.LoadTextureFromImage(_atlas),
                Recs = _recs,
                Glyphs = _glyphs,
            };
            if (_atlas.Format == PixelFormat.UncompressedGrayscale) GlTextureSwizzle.AlphaFromRed(font.Texture.Id);
            Raylib.UnloadImage(_atlas);
            _atlas = default;
            _glyphs = null;
            _recs = null;
            return font;
        }

        public void Free()
        {
            if (_glyphs != null) Raylib.UnloadFontData(_glyphs, _count);
            if (_recs != null) Raylib.MemFree(_recs);
            if (_atlas.Data != null) Raylib.UnloadImage(_atlas);
            _glyphs = null;
            _recs = null;
            _atlas = default;
        }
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

        public static LoadedFont From(string path, FontBake? bake, Log log)
        {
            if (File.Exists(path))
            {
                var font = bake?.ToFont() ?? default;
                if (bake != null && Raylib.IsFontValid(font) && font.GlyphCount > 0)
                {
                    // The bake brings its mipmaps; a font without them gets them here.
                    var texture = font.Texture;
                    if (texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
                    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                    font.Texture = texture;
                    return new LoadedFont(font, ReadMetrics(font, 0f), false);
                }
                if (bake != null) Raylib.UnloadFont(font);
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
