/*
 * Measures the state variable filter from outside, by the gain of settled sines and by the peak of
 * filtered noise, and checks that bad settings are refused.
 */
namespace SeaMerge.Tests.Audio;

public sealed class FilterTests
{
    const int Rate = 44100;
    const double Cutoff = 1000;

    /// <summary>
    /// At the cutoff both outputs are expected near 0.707, the usual half-power point, hence the
    /// 0.65 to 0.75 band on either side.
    /// </summary>
    [Theory]
    [InlineData(100, "low", 0.95, 1.05)]
    [InlineData(1000, "low", 0.65, 0.75)]
    [InlineData(8000, "low", 0, 0.02)]
    [InlineData(100, "high", 0, 0.02)]
    [InlineData(1000, "high", 0.65, 0.75)]
    [InlineData(8000, "high", 0.95, 1.05)]
    public void PassesItsSideOfTheCutoffAndStopsTheOther(double hz, string side, double min, double max)
    {
        var filter = new StateVariableFilter(Rate, Cutoff);
        double gain = Signal.Gain(x => side == "low" ? filter.Process(x).LowPass : filter.Process(x).HighPass, hz, Rate);
        Assert.InRange(gain, min, max);
    }

    [Fact]
    public void StaysStableWhileItsCutoffSweepsUpToAndBeyondTheTopOfTheBand()
    {
        var filter = new StateVariableFilter(Rate, 20);
        var noise = new WhiteNoise(seed: 3);
        float loudest = 0;
        for (int i = 0; i < Rate; i++)
        {
            // Climbs exponentially from 20 Hz to almost 40,000 Hz in one second of samples, well
            // past the 22,050 Hz that this rate can carry.
            filter.CutoffHz = 20 * Math.Pow(2000, i / (double)Rate);
            loudest = MathF.Max(loudest, MathF.Abs(filter.Process(noise.Next()).LowPass));
        }
        // The lower bound rules out a filter gone silent. A NaN would stick in the running maximum
        // and fail here as well.
        Assert.InRange(loudest, 0.01f, 2f);
        // The last cutoff asked for was above half the sample rate, so reading back less shows
        // that the filter limits it.
        Assert.True(filter.CutoffHz < Rate / 2.0);
    }

    [Fact]
    public void RefusesANonsenseCutoff()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new StateVariableFilter(Rate, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new StateVariableFilter(Rate, 1000, resonance: 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new StateVariableFilter(0, 1000));
    }
}
