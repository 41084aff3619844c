using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>An icon drawn from a glyph on a coloured badge; a colour that does not parse is white.</summary>
public sealed class UpgradeIconData
{
    public string glyph = "";

    /// <summary>"#rrggbb" or "#rrggbbaa" (the "#" may be left out).</summary>
    public string color = "#ffffff";

    public string glyphColor = "#ffffff";

    public Sprite ToSprite(string key, SpriteShape shape = SpriteShape.RoundedRect) =>
        new(key, shape, ButtonDataHolder.ParseColor(color), glyph.Length == 0 ? null : glyph, ButtonDataHolder.ParseColor(glyphColor));
}
