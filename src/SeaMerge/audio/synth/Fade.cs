namespace SeaMerge;

/// <summary>Half-cosine ramps: flat at both ends, so they start and stop without a corner.</summary>
internal static class Fade
{
    /// <summary>0 at <paramref name="x"/> = 0 up to 1 at 1.</summary>
    public static double CosineIn(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>1 at <paramref name="x"/> = 0 down to 0 at 1.</summary>
    public static double CosineOut(double x) => 1 - CosineIn(x);
}
