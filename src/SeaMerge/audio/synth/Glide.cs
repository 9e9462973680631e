namespace SeaMerge;

/// <summary>
/// A pitch that slides exponentially from one frequency to another and then holds, as a bubble
/// rising or a boom sinking does. The phase is in closed form, so a glide needs no state.
/// </summary>
internal readonly struct Glide
{
    readonly double _from;
    readonly double _to;
    readonly double _seconds;
    readonly double _rate;

    public Glide(double fromHz, double toHz, double seconds)
    {
        if (fromHz <= 0 || toHz <= 0)
            throw new ArgumentOutOfRangeException(nameof(fromHz), "Both ends of a glide need a positive frequency.");
        if (seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), "A glide takes a positive time.");
        _from = fromHz;
        _to = toHz;
        _seconds = seconds;
        _rate = Math.Log(toHz / fromHz) / seconds;
    }

    /// <summary>Cycles turned since the start, at <paramref name="t"/> seconds.</summary>
    public double Phase(double t)
    {
        if (t >= _seconds)
            return Sliding(_seconds) + _to * (t - _seconds);
        return Sliding(t);
    }

    /// <summary>The frequency at <paramref name="t"/> seconds.</summary>
    public double Frequency(double t) => t >= _seconds ? _to : _from * Math.Exp(_rate * t);

    double Sliding(double t) => _rate == 0 ? _from * t : _from * (Math.Exp(_rate * t) - 1) / _rate;
}
