namespace SeaMerge.Balance;

/// <summary>Percentiles by linear interpolation between the closest ranks, as spreadsheets compute them.</summary>
public static class Percentiles
{
    /// <summary>The p-th fraction (0 to 1) of the values; NaN for none.</summary>
    public static double Of(IEnumerable<double> values, double p)
    {
        if (p is < 0 or > 1 || double.IsNaN(p))
            throw new ArgumentOutOfRangeException(nameof(p), p, "A percentile is a fraction from 0 to 1.");
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return double.NaN;
        double rank = (sorted.Length - 1) * p;
        int below = (int)Math.Floor(rank);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (rank - below) * (sorted[above] - sorted[below]);
    }
}
