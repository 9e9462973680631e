using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Checks of the paired arrays that the layout components are authored with.</summary>
internal static class LayoutArrays
{
    /// <summary>The length both arrays have; when they differ, a warning and the shorter one's length.</summary>
    public static int CommonLength(Component owner, int targets, int values)
    {
        if (targets != values)
            Log.Warn($"{owner}: {targets} layout objects but {values} positions; only the first {Math.Min(targets, values)} are moved.");
        return Math.Min(targets, values);
    }

    /// <summary>The layout rectangle of a transform; null, with a warning, for an object that has none.</summary>
    public static RectTransform? RectOf(Component owner, Transform transform)
    {
        if (transform is RectTransform rect)
            return rect;
        Log.Warn($"{owner}: '{transform.GameObject.Name}' is not a UI object and has no layout rectangle to move.");
        return null;
    }
}
