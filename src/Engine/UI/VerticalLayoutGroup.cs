namespace Shopfloor.Engine.UI;

/// <summary>Children top to bottom (bottom to top with <see cref="LayoutGroup.ReverseArrangement"/>).</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override bool IsVertical => true;
}
