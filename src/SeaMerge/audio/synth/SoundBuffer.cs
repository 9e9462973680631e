using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A mono mixing buffer: voices are added into it, then it is mastered into a clip.</summary>
internal sealed class SoundBuffer
{
    // Below anything a speaker plays; removes offset without touching the sound.
    const double DcCutoffHz = 20;

    public SoundBuffer(int sampleRate, double seconds)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        int length = (int)Math.Round(seconds * sampleRate);
        if (length <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), "A sound lasts a positive time.");
        SampleRate = sampleRate;
        Samples = new float[length];
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>
    /// Mixes in a voice from <paramref name="startSeconds"/> on, cut at the end of the buffer. The voice
    /// is asked for each of its samples once, in order of time, so it may keep state (a filter, a noise source).
    /// </summary>
    public void Add(double startSeconds, double lengthSeconds, Func<double, float> voice)
    {
        int start = StartIndex(startSeconds);
        int count = Math.Min((int)Math.Ceiling(lengthSeconds * SampleRate), Samples.Length - start);
        for (int i = 0; i < count; i++)
            Samples[start + i] += voice(i / (double)SampleRate);
    }

    /// <summary>
    /// Mixes in a rendered sound at <paramref name="level"/>. With <paramref name="wrap"/>, what passes the
    /// end goes on at the start, as in a loop; otherwise it is cut.
    /// </summary>
    public void Mix(double startSeconds, ReadOnlySpan<float> sound, float level = 1, bool wrap = false)
    {
        int start = StartIndex(startSeconds);
        if (wrap && sound.Length > Samples.Length)
            throw new ArgumentOutOfRangeException(nameof(sound), "A wrapped sound cannot outlast the loop.");
        for (int i = 0; i < sound.Length; i++)
        {
            int index = start + i;
            if (index >= Samples.Length)
            {
                if (!wrap)
                    break;
                index -= Samples.Length;
            }
            Samples[index] += level * sound[i];
        }
    }

    int StartIndex(double startSeconds)
    {
        int start = (int)Math.Round(startSeconds * SampleRate);
        if (start < 0 || start >= Samples.Length)
            throw new ArgumentOutOfRangeException(nameof(startSeconds), "A voice starts within the sound.");
        return start;
    }

    /// <summary>Runs every sample through <paramref name="effect"/>, in order (for filters).</summary>
    public void Process(Func<float, float> effect)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = effect(Samples[i]);
    }

    /// <summary>A sound played once: offset removed, faded in and out to exact zero, scaled to <paramref name="peak"/>.</summary>
    public AudioClip MasterOneShot(string name, float peak, double fadeInSeconds, double fadeOutSeconds)
    {
        var dcBlocker = new StateVariableFilter(SampleRate, DcCutoffHz);
        Process(x => dcBlocker.Process(x).HighPass);
        int fadeIn = FadeLength(fadeInSeconds);
        int fadeOut = FadeLength(fadeOutSeconds);
        for (int i = 0; i < fadeIn; i++)
            Samples[i] *= (float)Fade.CosineIn(i / (double)fadeIn);
        for (int i = 0; i < fadeOut; i++)
            Samples[Samples.Length - 1 - i] *= (float)Fade.CosineIn(i / (double)fadeOut);
        // Scaled last, so the peak is the one asked for even when the loudest moment was faded.
        ScaleToPeak(peak);
        return AudioClip.Create(name, Samples, SampleRate);
    }

    /// <summary>
    /// A sound that loops: its offset removed and scaled to <paramref name="peak"/>. Fading would
    /// leave a dip at every turn, so instead the loop is turned to begin where the sound crosses zero
    /// upwards, in the last <paramref name="seamSearchSeconds"/>: it then starts and ends at almost
    /// zero and still runs on into its start unbroken. The buffer must already repeat seamlessly.
    /// </summary>
    public AudioClip MasterLoop(string name, float peak, double seamSearchSeconds)
    {
        float mean = (float)Samples.Average(x => (double)x);
        Process(x => x - mean);
        ScaleToPeak(peak);
        var turned = new float[Samples.Length];
        int seam = QuietestRisingZero(FadeLength(seamSearchSeconds));
        for (int i = 0; i < Samples.Length; i++)
            turned[i] = Samples[(seam + i) % Samples.Length];
        return AudioClip.Create(name, turned, SampleRate);
    }

    int QuietestRisingZero(int searchLength)
    {
        int best = 0;
        float bestStep = float.MaxValue;
        for (int i = Samples.Length - searchLength; i < Samples.Length; i++)
        {
            float before = Samples[i - 1];
            float at = Samples[i];
            if (before < 0 && at >= 0 && at - before < bestStep)
            {
                best = i;
                bestStep = at - before;
            }
        }
        if (bestStep == float.MaxValue)
            throw new InvalidOperationException("The loop never crosses zero near its end, so it has no clean seam.");
        return best;
    }

    void ScaleToPeak(float peak)
    {
        float loudest = Samples.Max(MathF.Abs);
        if (loudest == 0)
            throw new InvalidOperationException("The sound is silent, so it cannot be scaled.");
        float gain = peak / loudest;
        Process(x => x * gain);
    }

    int FadeLength(double seconds)
    {
        int length = (int)Math.Round(seconds * SampleRate);
        if (length <= 0 || length >= Samples.Length)
            throw new ArgumentOutOfRangeException(nameof(seconds), "A fade lasts a positive time shorter than the sound.");
        return length;
    }
}
