using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>The look of a buy button in one state: background colour, icon and label term.</summary>
public sealed class ButtonDataHolder
{
    /// <summary>Hexadecimal colour without "#".</summary>
    public string buttonBackgroundSpriteColorHex = "ffffff";

    public UpgradeIconData? iconImage;

    /// <summary>A term under "Upgrade/"; empty for the price, which the button writes itself.</summary>
    public string label = "";

    /// <summary>The background colour; text that does not parse gives white.</summary>
    public Color GetColorByHexValue() => ParseColor("#" + buttonBackgroundSpriteColorHex);

    public static Color ParseColor(string? hex) => Color.TryParseHex(hex?.Trim(), out var color) ? color : Color.White;

    public static bool IsColor(string? hex) => Color.TryParseHex(hex?.Trim(), out _);
}
