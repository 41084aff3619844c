namespace Shopfloor.Engine.UI;

/// <summary>A text in its rectangle. The back end measures and draws it; wrapping breaks at spaces within the width.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text = "";

    /// <summary>Font height in canvas units (reference pixels).</summary>
    public float FontSize = 36f;

    public UiAlignment Alignment = UiAlignment.MiddleCenter;
    public bool Wrap;
    public bool Bold;

    public override UiDrawKind Kind => UiDrawKind.Text;
}
