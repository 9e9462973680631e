/*
 * Compares Easing.Evaluate with known points of the curves. Start and end must be exact, because a
 * tween relies on them to land on its end value, while points between are compared to five
 * decimals.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// OutQuad at a quarter, for example, is 1 - 0.75 * 0.75 = 0.4375. The Back curves leave the
    /// range 0 to 1 on purpose: OutBack is already at 1.0877 halfway.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.5f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f)]
    public void CurvesPassThroughTheirKnownPointsAndLandExactlyOnTheEnds(Ease ease, float atQuarter, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(atQuarter, Easing.Evaluate(ease, 0.25f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
    }

    [Fact]
    public void OutBackOvershootsAndOutBounceSettlesOnOne()
    {
        float peak = 0;
        float lastBounce = 0;
        for (int i = 0; i <= 100; i++)
        {
            peak = Math.Max(peak, Easing.Evaluate(Ease.OutBack, i / 100f));
            // Overwritten at each step, so after the loop it holds the value at 1.
            lastBounce = Easing.Evaluate(Ease.OutBounce, i / 100f);
            Assert.InRange(lastBounce, 0f, 1f);
        }
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.InRange(Easing.Evaluate(Ease.OutBounce, 0.99f), 0.99f, 1f);
        Assert.Equal(1f, lastBounce);
    }
}
