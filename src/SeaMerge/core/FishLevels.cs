namespace SeaMerge;

/// <summary>
/// The rules of the fish levels, 0 to <see cref="Top"/>, in one place: which two merge, what they
/// make, what a merge scores, and which fish a continue clears. Both tanks, the boosters, the
/// saved board and the art read them here.
/// </summary>
public static class FishLevels
{
    public const int Count = 11;
    public const int Top = Count - 1;

    public const int Shark = 8;
    public const int Dolphin = 9;
    public const int Whale = 10;

    /// <summary>The highest of the small fish that a continue after a game over clears.</summary>
    public const int TopSmall = 2;

    static readonly int[] points = [1, 3, 6, 10, 15, 25, 50, 90, 125, 175, 300];

    /// <summary>The points of a merge of two fish of a level (or of a fish a booster removes), index = level.</summary>
    public static ReadOnlySpan<int> Points => points;

    /// <summary>A fresh copy of the points table, for a hand's own <c>listPoints</c>.</summary>
    public static int[] NewPointsTable() => (int[])points.Clone();

    public static bool IsLevel(int level) => level is >= 0 and <= Top;

    /// <summary>Two fish merge when their levels are equal and below the top: two whales stay side by side.</summary>
    public static bool Merges(int level, int other) => level == other && level < Top;

    /// <summary>The level a merge of two fish of this level makes.</summary>
    public static int Next(int level) => Math.Min(level + 1, Top);

    public static bool IsSmall(int level) => level <= TopSmall;
}
