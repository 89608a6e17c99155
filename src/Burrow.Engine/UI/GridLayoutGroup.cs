/*
 * Numbers the active children that have rect transforms in child order and turns each number into
 * a column and row of equal cells. Arranging and measuring share the same child count and column
 * rule, so the height used to fit the element to its content matches the rows that get filled.
 * Both read the element's computed width, which must be known first.
 */
using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// Cells of <see cref="CellSize"/> filled row by row from the top-left, <see cref="Columns"/> to a row (0: as many as
/// fit the width). One column makes a vertical list.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    } = new(100f, 100f);

    public Vector2 Spacing
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    public int Columns
    {
        get;
        set
        {
            // A negative count becomes 0, which ColumnsFor reads as automatic.
            field = Math.Max(0, value);
            InvalidateLayout();
        }
    }

    internal override void Arrange(RectTransform self)
    {
        var count = CountChildren(self);
        if (count == 0)
        {
            return;
        }

        // Capped at the child count so alignment uses the width really filled: 2 children in 5
        // columns are centred as a block of 2.
        var columns = Math.Min(ColumnsFor(self.Size.X), count);
        // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (count + columns - 1) / columns;
        var blockWidth = (columns * CellSize.X) + ((columns - 1) * Spacing.X);
        var blockHeight = (rows * CellSize.Y) + ((rows - 1) * Spacing.Y);
        var freeX = self.Size.X - Padding.Left - Padding.Right - blockWidth;
        var freeY = self.Size.Y - Padding.Top - Padding.Bottom - blockHeight;
        // Half the slot (0, 1 or 2) is the share of free space put before the block. A block
        // larger than the element counts as no free space, so it starts at the padding and
        // overflows right or down.
        var left = Padding.Left + (Math.Max(0f, freeX) * HorizontalSlot(ChildAlignment) * 0.5f);
        var top = Padding.Top + (Math.Max(0f, freeY) * VerticalSlot(ChildAlignment) * 0.5f);
        // Counts placed children only, so a skipped child leaves no empty cell.
        var n = 0;
        for (var i = 0; i < self.Transform.ChildCount; i++)
        {
            if (ArrangedChild(self, i) is not { } c)
            {
                continue;
            }

            var column = n % columns;
            var row = n / columns;
            PlaceFromTopLeft(
                c,
                left + (column * (CellSize.X + Spacing.X)) + (CellSize.X * 0.5f),
                top + (row * (CellSize.Y + Spacing.Y)) + (CellSize.Y * 0.5f),
                CellSize);
            n++;
        }
    }

    protected override float PreferredHeight(RectTransform self)
    {
        var count = CountChildren(self);
        if (count == 0)
        {
            return Padding.Top + Padding.Bottom;
        }

        var columns = Math.Min(ColumnsFor(self.Size.X), count);
        var rows = (count + columns - 1) / columns;
        return (rows * CellSize.Y) + ((rows - 1) * Spacing.Y) + Padding.Top + Padding.Bottom;
    }

    private static int CountChildren(RectTransform self)
    {
        var count = 0;
        for (var i = 0; i < self.Transform.ChildCount; i++)
        {
            if (ArrangedChild(self, i) is not null)
            {
                count++;
            }
        }

        return count;
    }

    private int ColumnsFor(float width)
    {
        if (Columns > 0)
        {
            return Columns;
        }

        var inner = width - Padding.Left - Padding.Right;
        // The last column has no gap after it, so one spacing is added to the width: 320 with
        // cells of 100 and spacing 10 gives 330 / 110 = 3. A width too narrow for one cell still
        // gets one column.
        return Math.Max(1, (int)((inner + Spacing.X) / (CellSize.X + Spacing.X)));
    }
}
