using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// Something a canvas draws in the rectangle of its object's <see cref="RectTransform"/> (the parent's
/// rectangle when the object has none). Graphics draw in hierarchy order: a parent before its children,
/// children in sibling order, components of one object in the order they were added.
/// </summary>
public abstract class UiGraphic : Component, IFadeable
{
    public Color Color = Color.White;

    /// <summary>Whether pointer presses stop at this graphic (and reach the button or slider above it).</summary>
    public bool RaycastTarget = true;

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(float.IsFinite(value) ? value : 0f);
    }

    public abstract UiDrawKind Kind { get; }
}
