/*
 * Turns the linear time of a tween into eased progress, with one formula for each Ease. Evaluate
 * settles both ends itself and uses the formulas only strictly between them. The back curves leave
 * the range 0..1 on the way, so callers must accept such progress.
 */
namespace SeaMerge.Engine;

/// <summary>Evaluates the ease curves.</summary>
public static class Easing
{
    // The customary overshoot of the back curves: about 10 % past the end.
    const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress at t (0..1); exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Answering the ends here keeps float rounding in the sines and cosines out of the first
        // and last values.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.OutBack => OutBack(t),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.OutBounce => OutBounce(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>
    /// InBack mirrored, 1 - InBack(1 - t): at t = 0.5, u is -0.5 and the result about 1.088.
    /// </summary>
    static float OutBack(float t)
    {
        float u = t - 1;
        return 1 + u * u * ((BackOvershoot + 1) * u + BackOvershoot);
    }

    /// <summary>
    /// Four parabolas of the same steepness, each shifted to its own lowest point. As k is d
    /// squared, the first reaches 1 at t = 1/d, and the later ones dip to 0.75, 0.9375 and 0.984375
    /// before returning to 1.
    /// </summary>
    static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return k * t * t;
        if (t < 2 / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
