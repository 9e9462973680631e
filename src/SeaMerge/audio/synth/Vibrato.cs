namespace SeaMerge;

/// <summary>A slow sway of pitch, by a fraction of the frequency, as a singer or a flute has.</summary>
internal readonly record struct Vibrato(double RateHz, double Depth)
{
    /// <summary>
    /// The time a steady tone would need to turn as far as the swaying one has by <paramref name="t"/>:
    /// multiplied by a frequency it gives the phase, whatever the partial.
    /// </summary>
    public double Warp(double t)
    {
        if (RateHz <= 0 || Depth == 0)
            return t;
        double omega = 2 * Math.PI * RateHz;
        return t + Depth * (1 - Math.Cos(omega * t)) / omega;
    }
}
