using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Canvases draw in <see cref="SortOrder"/> (higher on top; equal
/// orders keep creation order), each covering the whole screen. A canvas below another canvas's object
/// is treated as plain content of the outer one.
/// <para>
/// Scaling: widgets are authored in canvas units against <see cref="ReferenceResolution"/> (1920x1080
/// landscape by default). The scale from units to pixels blends the width ratio and the height ratio in
/// log space by <see cref="MatchWidthOrHeight"/> (0 = follow width, 1 = follow height). The default 0.5
/// suits a phone-style game in a resizable desktop window: at 1280x720 the scale is 2/3 and the canvas is
/// exactly 1920x1080 units; turning the window upright (720x1280) keeps the same scale and gives a
/// 1080x1920-unit canvas, so a layout anchored to the edges keeps its sizes in either orientation, and
/// stretching the window one way grows the UI only by the square root of the stretch.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);
    public const float DefaultMatchWidthOrHeight = 0.5f;

    public int SortOrder;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution = DefaultReferenceResolution;
    public float MatchWidthOrHeight = DefaultMatchWidthOrHeight;

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas in its own units (origin 0, 0), as of the last layout.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>Pixels per unit for a screen of <paramref name="screenSize"/>; 1 for sizes that make no sense.</summary>
    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (!(referenceResolution.X > 0 && referenceResolution.Y > 0 && screenSize.X > 0 && screenSize.Y > 0)) return 1f;
        var match = float.IsFinite(matchWidthOrHeight) ? Math.Clamp(matchWidthOrHeight, 0f, 1f) : DefaultMatchWidthOrHeight;
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        var scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
        return float.IsFinite(scale) && scale > 0 ? scale : 1f;
    }

    internal float ComputeScaleFactor(Vector2 screenSize) =>
        ScaleMode == CanvasScaleMode.ConstantPixelSize ? 1f : ComputeScaleFactor(screenSize, ReferenceResolution, MatchWidthOrHeight);

    protected override void OnEnable() => World.Ui.Register(this);
    protected override void OnDisable() => World.Ui.Unregister(this);
}
