namespace Shopfloor.Engine.UI;

/// <summary>How <see cref="UiImage.FillAmount"/> cuts an image.</summary>
public enum UiFillMethod
{
    /// <summary>Fills from the left edge (the right one when reversed).</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge (the top one when reversed).</summary>
    Vertical,

    /// <summary>A pie that starts at twelve o'clock and sweeps clockwise (anticlockwise when reversed).</summary>
    Radial,
}
