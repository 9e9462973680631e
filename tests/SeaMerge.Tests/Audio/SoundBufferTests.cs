/*
 * Covers the buffer in two parts: placing sounds and voices, checked sample by sample at 1000 Hz,
 * and mastering into a clip, checked through peak, mean and edge values at 44,100 Hz. At the low
 * rate 0.01 s is ten samples, so whole results can be written out.
 */
namespace SeaMerge.Tests.Audio;

public sealed class SoundBufferTests
{
    // Small buffers whose every sample can be written out, and real ones for mastering.
    const int Rate = 1000;
    const int AudioRate = 44100;

    /// <summary>
    /// Counts 1, 2, 3 and so on, so each value in a result tells which source sample landed there.
    /// </summary>
    static float[] Ramp(int length) => Enumerable.Range(1, length).Select(i => (float)i).ToArray();

    [Fact]
    public void AWrappedSoundGoesOnAtTheStartAndAnUnwrappedOneIsCut()
    {
        var looped = new SoundBuffer(Rate, 0.01);
        // 0.008 s is index 8. The ramp at half level is 0.5, 1, 1.5, 2, so two samples fit and the
        // other two go on at indexes 0 and 1.
        looped.Mix(0.008, Ramp(4), level: 0.5f, wrap: true);
        Assert.Equal([1.5f, 2, 0, 0, 0, 0, 0, 0, 0.5f, 1], looped.Samples);

        var once = new SoundBuffer(Rate, 0.01);
        once.Mix(0.008, Ramp(4));
        Assert.Equal([0f, 0, 0, 0, 0, 0, 0, 0, 1, 2], once.Samples);
    }

    [Fact]
    public void VoicesAreAskedInOrderOfTimeAndMixUp()
    {
        var buffer = new SoundBuffer(Rate, 0.01);
        var times = new List<double>();
        // Asks for a whole second, but only indexes 2 to 9 exist, hence eight calls. The second
        // voice adds 2 at indexes 5 and 6.
        buffer.Add(0.002, 1, t => { times.Add(t); return 1; });
        buffer.Add(0.005, 0.002, _ => 2);
        Assert.Equal(8, times.Count);
        Assert.Equal(times.Order(), times);
        Assert.Equal([0f, 0, 1, 1, 1, 3, 3, 1, 1, 1], buffer.Samples);
    }

    [Fact]
    public void ImpossibleMixesAreRefused()
    {
        var buffer = new SoundBuffer(Rate, 0.01);
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.Mix(-0.001, Ramp(2)));
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.Mix(0.01, Ramp(2)));
        // Eleven samples do not fit in ten, and wrapping does not excuse that. The lines above
        // refuse a start before zero and one exactly at the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer.Mix(0, Ramp(11), wrap: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundBuffer(Rate, 0));
    }

    [Fact]
    public void AOneShotIsCentredScaledAndFadedToExactSilence()
    {
        var buffer = new SoundBuffer(AudioRate, 0.2);
        // A tone riding on an offset, loud enough to clip.
        buffer.Add(0, 0.2, t => 0.3f + 2 * Waveform.Sine(440 * t + 0.25));
        var clip = buffer.MasterOneShot("tone", peak: 0.8f, fadeInSeconds: 0.005, fadeOutSeconds: 0.01);
        Assert.Equal(0.8f, Signal.Peak(clip.Samples), 4);
        Assert.Equal(0, clip.Samples[0]);
        Assert.Equal(0, clip.Samples[^1]);
        // Measured over the second half, which holds 44 whole turns and no fade-in; had the offset
        // stayed, the mean would be near 0.1.
        Assert.InRange(Signal.Mean(clip.Samples.AsSpan(AudioRate / 10)), -0.01, 0.01);
    }

    [Fact]
    public void ALoopIsTurnedToStartOnARisingZeroAndStaysARotationOfItself()
    {
        // Exactly 30 turns of a 150 Hz tone over an offset: a seamless loop that starts at its crest.
        var buffer = new SoundBuffer(AudioRate, 0.2);
        buffer.Add(0, 0.2, t => 0.1f + Waveform.Sine(150 * t + 0.25));
        var original = buffer.Samples.ToArray();
        // One turn of 150 Hz lasts about 0.0067 s, so a search of 0.01 s is sure to span a rising
        // zero.
        var clip = buffer.MasterLoop("loop", peak: 0.25f, seamSearchSeconds: 0.01);
        var s = clip.Samples;

        Assert.Equal(original.Length, s.Length);
        Assert.True(s[^1] < 0 && s[0] >= 0);
        // At peak 0.25 this tone moves at most about 0.0053 per sample, so the first sample after
        // the crossing stays under 0.01.
        Assert.InRange(s[0], 0f, 0.01f);
        Assert.Equal(0.25f, Signal.Peak(s), 3);
        Assert.InRange(Signal.Mean(s), -1e-4, 1e-4);
        // A sine's sharpest bend is about 1.41 times its root mean square, so a smooth seam stays
        // below twice.
        Assert.True(Signal.SeamBend(s) < 2 * Signal.RmsBend(s));
    }

    [Fact]
    public void SilenceCannotBeMastered()
    {
        // A new buffer holds zeros, and no gain can bring those to the peak asked for.
        Assert.Throws<InvalidOperationException>(() => new SoundBuffer(Rate, 0.1).MasterOneShot("quiet", 0.5f, 0.01, 0.01));
        Assert.Throws<InvalidOperationException>(() => new SoundBuffer(Rate, 0.1).MasterLoop("quiet", 0.5f, 0.01));
    }
}
