using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Lays its active children out in a column, top to bottom in sibling order, each at its own height
/// (and its own width, or the inner width with <see cref="StretchWidth"/>), <see cref="Spacing"/> apart
/// inside the <see cref="Padding"/>. <see cref="ChildAlignment"/> places each child across the column
/// and the column within the group's height. With <see cref="FitHeight"/> the group's own height
/// becomes the column's, so a scroll view over it knows how far it reaches. It takes over the
/// children's anchors (their upper-left corner) and positions. It lays out when switched on, when its
/// settings change and every frame after the updates, so a child moved to the top or the bottom,
/// added, removed, resized, shown or hidden is picked up before drawing.
/// </summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    bool stretchWidth;
    bool fitHeight;

    /// <summary>Children take the group's width less the left and right padding.</summary>
    public bool StretchWidth
    {
        get => stretchWidth;
        set
        {
            stretchWidth = value;
            LayoutChildren();
        }
    }

    /// <summary>The group's own height follows the column: the children, the spacing between them and the padding.</summary>
    public bool FitHeight
    {
        get => fitHeight;
        set
        {
            fitHeight = value;
            LayoutChildren();
        }
    }

    /// <summary>The column's height: the active children, the spacing between them and the top and bottom padding.</summary>
    public float PreferredHeight
    {
        get
        {
            float height = ChildrenLength(RectTransform.Of(this), RectAxis.Vertical, out int count);
            return Padding.Top + Padding.Bottom + height + (count > 1 ? Spacing * (count - 1) : 0);
        }
    }

    public override void LayoutChildren()
    {
        var rect = RectTransform.Of(this);
        float column = PreferredHeight;
        if (fitHeight)
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, column);
        var padding = Padding;
        var childAlignment = ChildAlignment;
        var size = rect.Size;
        float innerWidth = size.X - padding.Left - padding.Right;
        float y = -padding.Top - (size.Y - column) * (1 - childAlignment.VerticalFactor());
        float across = childAlignment.HorizontalFactor();
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf)
                continue;
            var childSize = child.Size;
            if (stretchWidth)
                childSize.X = innerWidth;
            float x = padding.Left + (innerWidth - childSize.X) * across;
            child.AnchorMin = new Vector2(0, 1);
            child.AnchorMax = new Vector2(0, 1);
            child.SizeDelta = childSize;
            child.AnchoredPosition = new Vector2(x + child.Pivot.X * childSize.X, y - (1 - child.Pivot.Y) * childSize.Y);
            y -= childSize.Y + Spacing;
        }
    }
}
