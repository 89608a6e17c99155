using System.Numerics;

namespace Burrow.Engine.UI;

/// <summary>
/// Places the active direct children (with rect transforms) of its element; the layout calls it after the element's
/// own rectangle is known and before its children are laid out. It drives the children's anchors, pivot and position
/// (anchored at the element's top-left corner), so values set on them by hand are overwritten.
/// </summary>
public abstract class LayoutGroup : Objects.Component
{
    public Padding Padding
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    public UiAlignment ChildAlignment
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    } = UiAlignment.UpperLeft;

    /// <summary>Makes the element exactly as tall as its arranged children need (when its vertical anchors coincide).</summary>
    public bool FitHeightToContent
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    internal override bool AffectsLayout => true;

    internal void FitContent(RectTransform self)
    {
        if (FitHeightToContent)
        {
            self.SizeDelta = self.SizeDelta with { Y = PreferredHeight(self) };
        }
    }

    internal abstract void Arrange(RectTransform self);

    protected abstract float PreferredHeight(RectTransform self);

    protected static int HorizontalSlot(UiAlignment a) => (int)a % 3;

    protected static int VerticalSlot(UiAlignment a) => (int)a / 3;

    protected static RectTransform? ArrangedChild(RectTransform self, int index)
    {
        var child = self.Transform.GetChild(index).GameObject;
        return child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
    }

    /// <summary>Puts a child's centre at (x, −y) from the top-left corner of the group's rectangle.</summary>
    protected static void PlaceFromTopLeft(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0.5f, 0.5f);
        child.AnchoredPosition = new Vector2(x, -y);
        child.SizeDelta = size;
    }
}
