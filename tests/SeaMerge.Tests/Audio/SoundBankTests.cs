/*
 * Holds the finished clips to common limits on format, length, peak, edges and offset, with
 * SoundBankClips supplying the rows. Two further tests look at the music: its level against the
 * effects, and the seam where its loop runs from the last sample into the first.
 */
namespace SeaMerge.Tests.Audio;

public sealed class SoundBankTests
{
    const float MaxPeak = 0.95f;
    const float MinPeak = 0.1f;
    /// <summary>
    /// A clip that starts or stops far from zero jumps there, which is heard as a click.
    /// </summary>
    const float EdgeTolerance = 0.01f;
    const double MaxDcOffset = 0.001;

    [Theory]
    [MemberData(nameof(SoundBankClips.Each), MemberType = typeof(SoundBankClips))]
    public void EveryClipIsMonoAndLastsItsTime(SoundBankClips.Entry entry)
    {
        var clip = entry.Cached();
        Assert.Equal(entry.Name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, entry.MinSeconds, entry.MaxSeconds);
    }

    [Theory]
    [MemberData(nameof(SoundBankClips.Each), MemberType = typeof(SoundBankClips))]
    public void EveryClipIsAudibleWithoutClippingClicksOrOffset(SoundBankClips.Entry entry)
    {
        var s = entry.Cached().Samples;
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(Signal.Peak(s), MinPeak, MaxPeak);
        Assert.InRange(s[0], -EdgeTolerance, EdgeTolerance);
        Assert.InRange(s[^1], -EdgeTolerance, EdgeTolerance);
        Assert.InRange(Signal.Mean(s), -MaxDcOffset, MaxDcOffset);
    }

    [Theory]
    [MemberData(nameof(SoundBankClips.Each), MemberType = typeof(SoundBankClips))]
    public void ClipsAreMadeOnceAndTheSameEveryTime(SoundBankClips.Entry entry)
    {
        Assert.Same(entry.Cached(), entry.Cached());
        // A new synthesis must be another object with identical samples, so any noise in a clip
        // has to come out the same on every run.
        var again = entry.Synthesize();
        Assert.NotSame(entry.Cached(), again);
        Assert.Equal(entry.Cached().Samples, again.Samples);
    }

    [Fact]
    public void TheMusicStaysWellBelowTheEffects()
    {
        float music = Signal.Peak(SoundBank.Music.Samples);
        // About -12 dBFS.
        Assert.InRange(music, 0.2f, 0.3f);
        foreach (var clip in SoundBankClips.All.Where(c => c != SoundBank.Music))
            Assert.True(Signal.Peak(clip.Samples) > music, $"{clip.Name} would drown under the music.");
    }

    [Fact]
    public void TheMusicLoopRunsOnIntoItsStartUnbroken()
    {
        var s = SoundBank.Music.Samples;
        // A twentieth of a second, 50 ms, taken on either side of the seam.
        int window = SoundBank.SampleRate / 20;

        // No click: round the seam there is less above 15 kHz than at the sharpest note anywhere else.
        var band = Signal.HighBandOfLoop(s, 15000, SoundBank.SampleRate);
        // The start and the end of the array are neighbours when the clip loops, so the louder of
        // the two stands for the seam.
        float atSeam = MathF.Max(Signal.Peak(band.AsSpan(0, window)), Signal.Peak(band.AsSpan(s.Length - window)));
        // Leaves out both windows, so the seam is not compared with itself.
        float elsewhere = Signal.Peak(band.AsSpan(window, s.Length - 2 * window));
        Assert.True(atSeam < elsewhere, $"seam {atSeam}, elsewhere {elsewhere}");

        // No dip: the loudness just before the seam carries on just after it.
        int moment = SoundBank.SampleRate / 100;
        double before = Signal.Rms(s.AsSpan(s.Length - moment));
        double after = Signal.Rms(s.AsSpan(0, moment));
        double whole = Signal.Rms(s);
        // Without this floor, two nearly silent sides could still give a ratio close to 1 and hide
        // a gap in the loop.
        Assert.True(before > 0.1 * whole && after > 0.1 * whole, $"before {before}, after {after}, whole {whole}");
        // Allows a factor of three either way, about 9.5 dB, since these are two different 10 ms
        // stretches of music.
        Assert.InRange(after / before, 1 / 3.0, 3);
    }
}
