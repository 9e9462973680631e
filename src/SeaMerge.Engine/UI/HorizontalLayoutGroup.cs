using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Lays its active children out in a row, left to right in sibling order, each at its own size,
/// <see cref="Spacing"/> apart inside the <see cref="Padding"/>; the row and each child within the
/// row's height are placed by <see cref="ChildAlignment"/>. It takes over the children's anchors
/// (their lower-left corner) and positions. It lays out when switched on, when its settings change
/// and every frame after the updates, so added, removed, resized or hidden children are picked up
/// before drawing.
/// </summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public override void LayoutChildren()
    {
        var rect = RectTransform.Of(this);
        float rowWidth = ChildrenLength(rect, RectAxis.Horizontal, out int count);
        if (count == 0)
            return;
        var padding = Padding;
        var childAlignment = ChildAlignment;
        rowWidth += Spacing * (count - 1);
        var size = rect.Size;
        float innerWidth = size.X - padding.Left - padding.Right;
        float innerHeight = size.Y - padding.Top - padding.Bottom;
        float x = padding.Left + (innerWidth - rowWidth) * childAlignment.HorizontalFactor();
        float across = childAlignment.VerticalFactor();
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf)
                continue;
            var childSize = child.Size;
            float y = padding.Bottom + (innerHeight - childSize.Y) * across;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.Zero;
            child.SizeDelta = childSize;
            child.AnchoredPosition = new Vector2(x, y) + child.Pivot * childSize;
            x += childSize.X + Spacing;
        }
    }
}
