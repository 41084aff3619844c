namespace Shopfloor.Engine.UI;

/// <summary>Children left to right (right to left with <see cref="LayoutGroup.ReverseArrangement"/>).</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    internal override bool IsVertical => false;
}
