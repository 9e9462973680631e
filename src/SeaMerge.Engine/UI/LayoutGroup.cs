namespace SeaMerge.Engine;

/// <summary>
/// What the row and the column layouts share: the <see cref="Spacing"/> between active children,
/// the <see cref="Padding"/> around them and the <see cref="ChildAlignment"/>, each laying out again
/// when changed, and laying out when switched on and every frame after the updates, so added,
/// removed, resized or hidden children are picked up before drawing. The axis the children run
/// along is the difference.
/// </summary>
public abstract class LayoutGroup : Component
{
    float spacing;
    UiPadding padding;
    UiAlignment childAlignment = UiAlignment.UpperLeft;

    public float Spacing
    {
        get => spacing;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Spacing must be a finite number.");
            spacing = value;
            LayoutChildren();
        }
    }

    public UiPadding Padding
    {
        get => padding;
        set
        {
            padding = value;
            LayoutChildren();
        }
    }

    public UiAlignment ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            LayoutChildren();
        }
    }

    public abstract void LayoutChildren();

    /// <summary>The active children's sizes along the axis added up, and how many there are.</summary>
    protected static float ChildrenLength(RectTransform rect, RectAxis axis, out int count)
    {
        float length = 0;
        count = 0;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
            {
                length += axis == RectAxis.Horizontal ? child.Size.X : child.Size.Y;
                count++;
            }
        }
        return length;
    }

    protected internal override void OnEnable() => LayoutChildren();

    protected internal override void LateUpdate() => LayoutChildren();
}
