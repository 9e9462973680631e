namespace SeaMerge.Engine;

/// <summary>Where something sits inside a rectangle: nine ways.</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class UiAlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right: the share of free width left of the content.</summary>
    public static float HorizontalFactor(this UiAlignment alignment) => (int)alignment % 3 * 0.5f;

    /// <summary>0 for lower, 0.5 for middle, 1 for upper: the share of free height below the content.</summary>
    public static float VerticalFactor(this UiAlignment alignment) => (2 - (int)alignment / 3) * 0.5f;
}
