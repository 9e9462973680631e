/*
 * Checks the level an envelope gives at a time t for a note let go at time gate: zero at the
 * start, no jumps, a held sustain, and zero from gate plus release onwards. Make builds the shapes
 * by name for the theory and for the held-note test.
 */
namespace SeaMerge.Tests.Audio;

public sealed class EnvelopeTests
{
    const int Rate = 44100;
    const double Step = 1.0 / Rate;

    /// <summary>
    /// The last gate, 0.004 s, falls inside the 0.01 s attack, so the release has to start from a
    /// level that never reached full.
    /// </summary>
    public static TheoryData<string, double> Shapes => new()
    {
        { "struck", 0.4 },
        { "sustained", 0.4 },
        { "let go while still rising", 0.004 },
    };

    static Envelope Make(string shape) => shape == "struck"
        ? Envelope.Struck(attack: 0.01, decay: 0.1, release: 0.05)
        : new Envelope(attack: 0.01, decay: 0.1, sustain: 0.6, release: 0.05);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ANoteRisesFromSilenceAndEndsInExactSilenceWithoutAJump(string shape, double gate)
    {
        var envelope = Make(shape);
        double end = gate + envelope.Release;
        Assert.Equal(0, envelope.At(0, gate));
        Assert.Equal(0, envelope.At(end, gate));
        Assert.Equal(0, envelope.At(end + 1, gate));

        // At a sample rate the level moves by little more than a linear ramp over the attack would.
        float largestStep = 0;
        // Runs about one step past the end, so the landing on zero is measured too.
        for (double t = Step; t < end + Step; t += Step)
            largestStep = MathF.Max(largestStep, MathF.Abs(envelope.At(t, gate) - envelope.At(t - Step, gate)));
        // A linear attack rises 1/441, about 0.0023, per sample; the limit is twice that.
        Assert.True(largestStep < 2 * Step / envelope.Attack, $"{shape}: step {largestStep}");
    }

    [Fact]
    public void AHeldNoteReachesFullThenSettlesOnItsSustainLevel()
    {
        var envelope = Make("sustained");
        Assert.Equal(1, envelope.At(envelope.Attack, 10), 3);
        Assert.Equal(0.6, envelope.At(5, 10), 3);
        // A struck note dies away although its gate is still open.
        Assert.Equal(0, Make("struck").At(5, 10), 3);
    }

    [Theory]
    [InlineData(0, 0.1, 0.5, 0.1)]
    [InlineData(0.01, 0, 0.5, 0.1)]
    [InlineData(0.01, 0.1, 0.5, 0)]
    [InlineData(0.01, 0.1, 1.5, 0.1)]
    [InlineData(0.01, 0.1, -0.1, 0.1)]
    public void ImpossibleShapesAreRefused(double attack, double decay, double sustain, double release) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Envelope(attack, decay, sustain, release));
}
