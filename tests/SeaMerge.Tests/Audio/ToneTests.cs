/*
 * Checks the parts a note is made of: scale degrees, MIDI pitch, gliding frequency, the sine and
 * an instrument's finished samples. Expected values are written out or computed independently, and
 * Correlation measures how strongly one frequency is present in a note.
 */
namespace SeaMerge.Tests.Audio;

public sealed class ToneTests
{
    const int Rate = 44100;

    /// <summary>
    /// Five degrees make an octave, at 0, 2, 4, 7 and 9 semitones in the usual major form. Degree 4
    /// is 72 + 9 = 81, and -6 is the top degree two octaves down, 48 + 9 = 57.
    /// </summary>
    [Theory]
    [InlineData(0, 72)]
    [InlineData(1, 74)]
    [InlineData(4, 81)]
    [InlineData(5, 84)]
    [InlineData(-1, 69)]
    [InlineData(-2, 67)]
    [InlineData(-5, 60)]
    [InlineData(-6, 57)]
    public void PentatonicDegreesWrapIntoOctavesBothWays(int degree, int midi) =>
        Assert.Equal(midi, new PentatonicScale(rootMidi: 72).Midi(degree));

    [Theory]
    [InlineData(69, 440)]
    [InlineData(81, 880)]
    [InlineData(60, 261.626)]
    public void MidiNotesHaveTheirConcertPitch(int midi, double hz) => Assert.Equal(hz, Pitch.Frequency(midi), 3);

    [Theory]
    [InlineData(300, 900, 0.1)]
    [InlineData(120, 38, 0.45)]
    [InlineData(500, 500, 0.2)]
    public void AGlideTurnsAtTheFrequencyItNames(double from, double to, double seconds)
    {
        var glide = new Glide(from, to, seconds);
        Assert.Equal(from, glide.Frequency(0), 6);
        Assert.Equal(to, glide.Frequency(seconds), 6);
        Assert.Equal(to, glide.Frequency(seconds * 3), 6);
        // The phase advances at the frequency, before, at and after the end of the slide.
        const double dt = 1e-6;
        // The slope of the phase, in turns per second, must match the frequency to the whole
        // hertz. Frequency times time would not do as a phase: halfway through a straight slide
        // from 300 to 900 Hz it would turn at 900 instead of 600.
        foreach (double t in new[] { 0.0, seconds / 2, seconds, seconds * 2 })
            Assert.Equal(glide.Frequency(t), (glide.Phase(t + dt) - glide.Phase(t)) / dt, 0);
        Assert.Equal(0, glide.Phase(0));
    }

    /// <summary>
    /// The last row covers many whole turns, which must drop out: 1234.56 has the same sine as
    /// 0.56.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.7)]
    [InlineData(1234.56)]
    public void TheTableSineFollowsTheTrueSine(double cycles) =>
        Assert.Equal(Math.Sin(2 * Math.PI * cycles), Waveform.Sine(cycles), 5);

    [Fact]
    public void ANoteSoundsAtItsPitchPeaksNearOneAndFallsSilentAfterItsTail()
    {
        var flute = Instruments.Ocarina;
        var note = flute.Play(Rate, 440, gate: 0.3);
        // The tail sounds after the gate closes, and a part of a sample counts as a whole one.
        Assert.Equal((int)Math.Ceiling((0.3 + flute.Tail) * Rate), note.Length);
        Assert.InRange(Signal.Peak(note), 0.6f, 1f);
        Assert.Equal(0, note[0]);
        Assert.Equal(0, note[^1], 6);
        // Mostly the fundamental: a 440 Hz sine lines up with it far better than one a tone away.
        Assert.True(Correlation(note, 440) > 4 * Correlation(note, 494));
    }

    /// <summary>
    /// Summing against both cosine and sine makes the result independent of phase. It is not scaled
    /// by length, so compare values taken from the same samples.
    /// </summary>
    static double Correlation(float[] s, double hz)
    {
        double re = 0, im = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double angle = 2 * Math.PI * hz * i / Rate;
            re += s[i] * Math.Cos(angle);
            im += s[i] * Math.Sin(angle);
        }
        return Math.Sqrt(re * re + im * im);
    }

    [Fact]
    public void AnInstrumentNeedsPartialsAndANoteAPitch()
    {
        // A valid envelope, so the empty list of partials is what gets refused.
        var envelope = Envelope.Struck(0.01, 0.1, 0.1);
        Assert.Throws<ArgumentException>(() => new Instrument([], envelope));
        Assert.Throws<ArgumentOutOfRangeException>(() => Instruments.Bell.Play(Rate, 0, 0.1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Glide(0, 100, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Glide(100, 200, 0));
    }
}
