/*
 * Lays the row out in two passes: the first sums the children's widths to find the free space, the
 * second places each child and moves a running left edge past it. Both passes must skip the same
 * children, or the alignment would be off. Widths are read from the children's size deltas and
 * written back unchanged, so repeating the layout keeps them.
 */
using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>A row: children side by side in child order, each keeping its width, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>Stretches every child to the row's inner height.</summary>
    public bool ControlChildHeight
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    internal override void Arrange(RectTransform self)
    {
        var innerHeight = self.Size.Y - Padding.Top - Padding.Bottom;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < self.Transform.ChildCount; i++)
        {
            if (ArrangedChild(self, i) is { } c)
            {
                total += c.SizeDelta.X;
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        total += Spacing * (count - 1);
        var free = self.Size.X - Padding.Left - Padding.Right - total;
        // Free space may be negative here: a centred row of 400 in an inner width of 300 starts 50
        // left of the padding and overflows both sides equally.
        var x = Padding.Left + (free * HorizontalSlot(ChildAlignment) * 0.5f);
        var vertical = VerticalSlot(ChildAlignment);
        for (var i = 0; i < self.Transform.ChildCount; i++)
        {
            if (ArrangedChild(self, i) is not { } c)
            {
                continue;
            }

            var size = new Vector2(c.SizeDelta.X, ControlChildHeight ? innerHeight : c.SizeDelta.Y);
            // Centre of the child, measured down from the top: inner height 100, child 40, middle
            // slot gives 20 + 30 = 50 below the padding. A stretched child leaves no remainder, so
            // vertical alignment has no effect on it.
            var y = Padding.Top + (size.Y * 0.5f) + ((innerHeight - size.Y) * vertical * 0.5f);
            PlaceFromTopLeft(c, x + (size.X * 0.5f), y, size);
            x += size.X + Spacing;
        }
    }

    protected override float PreferredHeight(RectTransform self)
    {
        // Starting from 0 makes an empty row as tall as its padding.
        var tallest = 0f;
        for (var i = 0; i < self.Transform.ChildCount; i++)
        {
            if (ArrangedChild(self, i) is { } c)
            {
                tallest = Math.Max(tallest, c.SizeDelta.Y);
            }
        }

        return tallest + Padding.Top + Padding.Bottom;
    }
}
