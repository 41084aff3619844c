/*
 * Describes an icon as plain values fixed at construction, which AssetCatalog can register under
 * the sprite's own key.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Assets;

public enum SpriteShape { Rect, RoundedRect, Circle, Diamond, Ring, None }

/// <summary>An icon drawn from a shape and an optional glyph; no image files.</summary>
public sealed class Sprite
{
    public Sprite(string key, SpriteShape shape, Color fill, string? glyph = null, Color? glyphColor = null, Color? outline = null)
    {
        Key = key;
        Shape = shape;
        Fill = fill;
        Glyph = glyph;
        // A missing glyph colour becomes white here, whereas a missing outline stays null, so code
        // reading Outline must handle null.
        GlyphColor = glyphColor ?? Color.White;
        Outline = outline;
    }

    public string Key { get; }
    public SpriteShape Shape { get; }
    public Color Fill { get; }
    public string? Glyph { get; }
    public Color GlyphColor { get; }
    public Color? Outline { get; }
    public override string ToString() => Key;
}
