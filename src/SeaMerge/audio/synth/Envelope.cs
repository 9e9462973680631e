namespace SeaMerge;

/// <summary>
/// Loudness over a note's life: a soft rise, a decay towards a sustain level while the note is
/// held, then a soft release to exact silence. Rise and release follow half a cosine, so a note
/// never starts or stops with a click.
/// </summary>
internal readonly struct Envelope
{
    public Envelope(double attack, double decay, double sustain, double release)
    {
        if (attack <= 0 || decay <= 0 || release <= 0)
            throw new ArgumentOutOfRangeException(nameof(attack), "Attack, decay and release must be positive times.");
        if (sustain is < 0 or > 1)
            throw new ArgumentOutOfRangeException(nameof(sustain), "The sustain level lies between 0 and 1.");
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
    }

    public double Attack { get; }

    /// <summary>Time constant of the fall from full to the sustain level; infinity holds full.</summary>
    public double Decay { get; }

    public double Sustain { get; }

    public double Release { get; }

    /// <summary>Full for as long as the note is held; the partials die away at their own pace inside it.</summary>
    public static Envelope Held(double attack, double release) => new(attack, double.PositiveInfinity, 1, release);

    /// <summary>A struck sound: it only dies away, however long it is held.</summary>
    public static Envelope Struck(double attack, double decay, double release) => new(attack, decay, 0, release);

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float At(double t, double gate)
    {
        if (t <= 0)
            return 0;
        if (t < gate)
            return (float)Held(t);
        double released = (t - gate) / Release;
        if (released >= 1)
            return 0;
        return (float)(Held(gate) * Fade.CosineOut(released));
    }

    double Held(double t)
    {
        if (t < Attack)
            return Fade.CosineIn(t / Attack);
        return Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
    }
}
