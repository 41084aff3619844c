/*
 * Lays children out along one main axis, chosen by the subclass through IsVertical, and aligns
 * them on the cross axis. FitSize sets the group's own main length from its children, while
 * Arrange places the children within the length the group ended up with. Both read child sizes
 * from SizeDelta, except on an axis the group controls.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// Puts children in one row or column, <see cref="Spacing"/> apart. Controlling the size along the row
/// shares the free length equally; controlling it across stretches every child to the full breadth.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing;
    public bool ControlChildWidth;
    public bool ControlChildHeight;

    internal abstract bool IsVertical { get; }

    internal override void FitSize(RectTransform self, UiRect parentRect)
    {
        if (!FitToChildren) return;
        var vertical = IsVertical;
        // Here the children's length comes from the group's, so their sizes cannot determine it.
        if (vertical ? ControlChildHeight : ControlChildWidth) return;
        var children = CollectChildren();
        var total = vertical ? Padding.Vertical : Padding.Horizontal;
        for (var i = 0; i < children.Count; i++) total += vertical ? children[i].SizeDelta.Y : children[i].SizeDelta.X;
        // The guard keeps an empty group from adding minus one gap.
        if (children.Count > 1) total += Spacing * (children.Count - 1);
        SetLaidOutSize(self, parentRect, vertical, total);
    }

    internal override void Arrange(UiRect rect)
    {
        var children = CollectChildren();
        var n = children.Count;
        if (n == 0) return;
        var vertical = IsVertical;
        var inner = Padding.Shrink(rect);
        var mainLength = vertical ? inner.Height : inner.Width;
        var crossLength = vertical ? inner.Width : inner.Height;
        var controlMain = vertical ? ControlChildHeight : ControlChildWidth;
        var controlCross = vertical ? ControlChildWidth : ControlChildHeight;
        var mainFactor = vertical ? ChildAlignment.VerticalFactor() : ChildAlignment.HorizontalFactor();
        var crossFactor = vertical ? ChildAlignment.HorizontalFactor() : ChildAlignment.VerticalFactor();
        var gaps = Spacing * (n - 1);
        // Gaps are taken off before sharing: 320 units, 3 children and spacing 10 give (320 - 20)
        // / 3 = 100 each. When the gaps alone exceed the length, children get 0 instead of a
        // negative size.
        var shared = controlMain ? MathF.Max(0, (mainLength - gaps) / n) : 0f;

        var total = gaps;
        // Counting the row as full makes the leftover below zero, so main-axis alignment has no
        // effect and placement starts at the padding.
        if (controlMain) total = mainLength;
        else
        {
            for (var i = 0; i < n; i++) total += MainSize(children[i], vertical);
        }

        // Children longer than the group make the leftover negative, so a nonzero factor starts
        // the row before the padding edge: 300 units of children in 200 at factor 0.5 start at
        // -50.
        var at = (mainLength - total) * mainFactor;
        for (var i = 0; i < n; i++)
        {
            var child = children[i];
            var main = controlMain ? shared : MainSize(child, vertical);
            var cross = controlCross ? crossLength : (vertical ? child.SizeDelta.X : child.SizeDelta.Y);
            var crossAt = (crossLength - cross) * crossFactor;
            if (vertical) child.SetRectFromParentTopLeft(Padding.Left + crossAt, Padding.Top + at, cross, main);
            else child.SetRectFromParentTopLeft(Padding.Left + at, Padding.Top + crossAt, main, cross);
            at += main + Spacing;
        }
    }

    private static float MainSize(RectTransform child, bool vertical) => vertical ? child.SizeDelta.Y : child.SizeDelta.X;
}
