using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// Places the active children of its object (those with a <see cref="RectTransform"/>) inside its rectangle
/// less <see cref="Padding"/>, every layout, before the children are laid out. It overwrites the children's
/// anchors, position and size; a child's own <see cref="RectTransform.SizeDelta"/> is its wanted size where
/// the group does not control that axis.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public UiPadding Padding;
    public UiAlignment ChildAlignment = UiAlignment.UpperLeft;

    /// <summary>Lays the children out last sibling first (a list that grows from the bottom).</summary>
    public bool ReverseArrangement;

    /// <summary>
    /// Sizes the group's own rectangle along the axis it grows in (height for vertical and grid groups,
    /// width for horizontal ones) to hold its children: what a scroll view's content needs.
    /// </summary>
    public bool FitToChildren;

    /// <summary>Sets the group's own size when <see cref="FitToChildren"/> asks; called before its rectangle is worked out.</summary>
    internal abstract void FitSize(RectTransform self, UiRect parentRect);

    /// <summary>Places the children inside <paramref name="rect"/> (the group's rectangle, canvas units).</summary>
    internal abstract void Arrange(UiRect rect);

    /// <summary>The children this group places, in placing order; reused between calls.</summary>
    internal List<RectTransform> CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.IsDestroying) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt != null && rt.Enabled) _children.Add(rt);
        }
        if (ReverseArrangement) _children.Reverse();
        return _children;
    }

    /// <summary>Sets the size along one axis so the laid-out size is <paramref name="size"/>, whatever the anchors.</summary>
    internal static void SetLaidOutSize(RectTransform self, UiRect parentRect, bool vertical, float size)
    {
        var d = self.SizeDelta;
        if (vertical) d.Y = size - parentRect.Height * (self.AnchorMax.Y - self.AnchorMin.Y);
        else d.X = size - parentRect.Width * (self.AnchorMax.X - self.AnchorMin.X);
        self.SizeDelta = d;
    }
}
