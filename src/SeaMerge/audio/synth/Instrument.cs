namespace SeaMerge;

/// <summary>
/// A tone built from sines: a few partials, each dying away at its own pace, under one envelope.
/// Detuned copies thicken it into a chorus; a vibrato sways it.
/// </summary>
internal sealed class Instrument
{
    // A partial fallen below this is inaudible under the rest, so it is no longer computed.
    const double AudibleLevel = 1e-5;

    readonly Partial[] _partials;
    readonly double[] _detuneRatios;
    readonly Envelope _envelope;
    readonly Vibrato _vibrato;
    readonly double _scale;

    public Instrument(Partial[] partials, Envelope envelope, Vibrato vibrato = default, double[]? detuneCents = null)
    {
        if (partials.Length == 0)
            throw new ArgumentException("An instrument needs at least one partial.", nameof(partials));
        _partials = partials;
        _envelope = envelope;
        _vibrato = vibrato;
        _detuneRatios = (detuneCents ?? [0.0]).Select(c => Math.Pow(2, c / 1200)).ToArray();
        _scale = 1 / (partials.Sum(p => Math.Abs(p.Amplitude)) * _detuneRatios.Length);
    }

    /// <summary>How long a note keeps sounding after it is let go.</summary>
    public double Tail => _envelope.Release;

    /// <summary>One note held for <paramref name="gate"/> seconds, with its tail; its peak is about 1.</summary>
    public float[] Play(int sampleRate, double frequency, double gate)
    {
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), "A note needs a positive frequency.");
        var note = new float[(int)Math.Ceiling((gate + Tail) * sampleRate)];
        double step = 1.0 / sampleRate;
        // The sway is the same for every partial, so its time is worked out once.
        var swayed = new double[note.Length];
        for (int i = 0; i < note.Length; i++)
            swayed[i] = _vibrato.Warp(i * step);

        foreach (var partial in _partials)
        {
            double fall = Math.Exp(-step / partial.DecaySeconds);
            foreach (double detune in _detuneRatios)
            {
                double hz = frequency * partial.Ratio * detune;
                double amplitude = partial.Amplitude * _scale;
                for (int i = 0; i < note.Length && Math.Abs(amplitude) >= AudibleLevel; i++, amplitude *= fall)
                    note[i] += (float)amplitude * Waveform.Sine(hz * swayed[i]);
            }
        }
        for (int i = 0; i < note.Length; i++)
            note[i] *= _envelope.At(i * step, gate);
        return note;
    }
}
