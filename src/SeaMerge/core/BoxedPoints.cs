namespace SeaMerge;

/// <summary>
/// Points as the event bus carries them (an object), boxed once per value: a merge posts its
/// points every time, and a fresh box each time would be garbage in every merge.
/// </summary>
public static class BoxedPoints
{
    const int Cached = 1024;
    static readonly object?[] boxes = new object?[Cached];

    public static object Of(int points) =>
        points is >= 0 and < Cached ? boxes[points] ??= points : points;
}
