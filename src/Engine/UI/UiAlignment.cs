namespace Shopfloor.Engine.UI;

/// <summary>Where text sits in its rectangle, or where a layout group puts its children when they do not fill it.</summary>
public enum UiAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

internal static class UiAlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float HorizontalFactor(this UiAlignment a) => ((int)a % 3) * 0.5f;

    /// <summary>0 for upper, 0.5 for middle, 1 for lower (Y grows down).</summary>
    public static float VerticalFactor(this UiAlignment a) => ((int)a / 3) * 0.5f;
}
