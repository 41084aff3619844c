namespace Shopfloor.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>Canvas units follow the reference resolution (see <see cref="Canvas.ComputeScaleFactor"/>).</summary>
    ScaleWithScreenSize,

    /// <summary>One canvas unit is one screen pixel.</summary>
    ConstantPixelSize,
}
