namespace SeaMerge.Bench;

/// <summary>Frame times in milliseconds, sorted, with the figures the frame benches print.</summary>
internal sealed class FrameTimes
{
    readonly double[] sorted;

    public FrameTimes(IEnumerable<double> milliseconds)
    {
        sorted = milliseconds.Order().ToArray();
        if (sorted.Length == 0)
            throw new ArgumentException("No frames were timed.", nameof(milliseconds));
    }

    public int Count => sorted.Length;

    public double Median => sorted[sorted.Length / 2];

    public double P99 => sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];

    public double Worst => sorted[^1];

    /// <summary>The slowest hundredth of some frames (one at least), by their whole time: the tail the profiles break down.</summary>
    public static List<T> SlowestHundredth<T>(IReadOnlyCollection<T> frames, Func<T, double> total) =>
        frames.OrderByDescending(total).Take(Math.Max(1, frames.Count / 100)).ToList();
}
