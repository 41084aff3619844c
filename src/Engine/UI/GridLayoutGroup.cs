/*
 * Lays children out in equal cells, ignoring their own sizes. FitSize derives the group's height
 * from the row count, and Arrange positions the cells inside the final rectangle. Both get the
 * column count from Columns using the padded width, so they agree on the rows as long as that
 * width is the same.
 */
using System.Numerics;

namespace Shopfloor.Engine.UI;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled row by row from the top left. The block of cells
/// is placed in the padded rectangle by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    public GridConstraint Constraint = GridConstraint.Flexible;
    public int ConstraintCount = 2;

    internal override void FitSize(RectTransform self, UiRect parentRect)
    {
        if (!FitToChildren) return;
        var n = CollectChildren().Count;
        var width = Padding.Shrink(self.Compute(parentRect)).Width;
        // Rounds up so a part-filled last row counts: 7 children in 3 columns give (7 + 2) / 3 = 3
        // rows. With no children only the padding remains.
        var rows = n == 0 ? 0 : (n + Columns(n, width) - 1) / Columns(n, width);
        var height = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        SetLaidOutSize(self, parentRect, true, height);
    }

    internal override void Arrange(UiRect rect)
    {
        var children = CollectChildren();
        var n = children.Count;
        if (n == 0) return;
        var inner = Padding.Shrink(rect);
        var columns = Columns(n, inner.Width);
        var rows = (n + columns - 1) / columns;
        // Two children in five fixed columns make a block two cells wide, so alignment acts on the
        // cells in use.
        var usedColumns = Math.Min(columns, n);
        var blockWidth = usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X;
        var blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var x0 = Padding.Left + (inner.Width - blockWidth) * ChildAlignment.HorizontalFactor();
        var y0 = Padding.Top + (inner.Height - blockHeight) * ChildAlignment.VerticalFactor();
        for (var i = 0; i < n; i++)
        {
            var column = i % columns;
            var row = i / columns;
            children[i].SetRectFromParentTopLeft(
                x0 + column * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    private int Columns(int n, float innerWidth)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount:
                var rows = Math.Max(1, ConstraintCount);
                return Math.Max(1, (n + rows - 1) / rows);
            default:
                var step = CellSize.X + Spacing.X;
                // Cells that do not advance would make the division below meaningless, so
                // everything goes in one row.
                if (step <= 0) return Math.Max(1, n);
                // A row has one gap fewer than cells, hence the extra spacing: width 320, cells of
                // 100 and gaps of 10 give 330 / 110 = 3. The small margin absorbs float error that
                // would drop a column that just fits.
                return Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 1e-3f) / step));
        }
    }
}
