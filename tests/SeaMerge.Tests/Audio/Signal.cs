namespace SeaMerge.Tests.Audio;

/// <summary>Measures of a run of samples, as a meter reads them.</summary>
public static class Signal
{
    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0;
        foreach (float x in s)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    public static double Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
            sum += x;
        return sum / s.Length;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
            sum += (double)x * x;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>Root mean square of the second difference: how sharply the wave bends, sample to sample.</summary>
    public static double RmsBend(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length - 1; i++)
        {
            double bend = s[i + 1] - 2.0 * s[i] + s[i - 1];
            sum += bend * bend;
        }
        return Math.Sqrt(sum / (s.Length - 2));
    }

    /// <summary>
    /// What a looped clip holds above <paramref name="hz"/>, played round and round: a click spreads over
    /// every frequency, while soft notes have almost nothing up there.
    /// </summary>
    public static float[] HighBandOfLoop(float[] loop, double hz, int sampleRate)
    {
        var first = new StateVariableFilter(sampleRate, hz);
        var second = new StateVariableFilter(sampleRate, hz);
        var band = new float[loop.Length];
        // The first turn settles the filters, so the second one hears the seam as a listener would.
        for (int turn = 0; turn < 2; turn++)
            for (int i = 0; i < loop.Length; i++)
                band[i] = second.Process(first.Process(loop[i]).HighPass).HighPass;
        return band;
    }

    /// <summary>The wave's bend where a looped clip runs from its last sample into its first.</summary>
    public static double SeamBend(float[] s) => Math.Max(
        Math.Abs(s[0] - 2.0 * s[^1] + s[^2]),
        Math.Abs(s[1] - 2.0 * s[0] + s[^1]));

    /// <summary>A sine of <paramref name="hz"/> through a filter, after it has settled: its gain.</summary>
    public static double Gain(Func<float, float> filter, double hz, int sampleRate)
    {
        int settle = sampleRate / 10;
        int measure = sampleRate / 10;
        var output = new float[measure];
        for (int i = 0; i < settle + measure; i++)
        {
            float y = filter(MathF.Sin((float)(2 * Math.PI * hz * i / sampleRate)));
            if (i >= settle)
                output[i - settle] = y;
        }
        return Rms(output) / Math.Sqrt(0.5);
    }
}
