namespace SeaMerge;

/// <summary>
/// A two-pole state-variable filter (trapezoidal form: stable at every cutoff, and the cutoff may
/// change every sample, as a boom that darkens needs).
/// </summary>
internal sealed class StateVariableFilter
{
    const double ButterworthResonance = 0.7071;

    // Past a little under half the sample rate the tangent blows up.
    const double HighestCutoffFraction = 0.49;

    readonly int _sampleRate;
    readonly double _damping;
    double _cutoff;
    double _a1, _a2, _a3;
    double _state1, _state2;

    public StateVariableFilter(int sampleRate, double cutoffHz, double resonance = ButterworthResonance)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (resonance <= 0)
            throw new ArgumentOutOfRangeException(nameof(resonance), "The resonance must be positive.");
        _sampleRate = sampleRate;
        _damping = 1 / resonance;
        CutoffHz = cutoffHz;
    }

    public double CutoffHz
    {
        get => _cutoff;
        set
        {
            if (value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), "The cutoff must be a positive frequency.");
            _cutoff = Math.Min(value, _sampleRate * HighestCutoffFraction);
            double g = Math.Tan(Math.PI * _cutoff / _sampleRate);
            _a1 = 1 / (1 + g * (g + _damping));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }
    }

    public FilterOutput Process(float input)
    {
        double v3 = input - _state2;
        double v1 = _a1 * _state1 + _a2 * v3;
        double v2 = _state2 + _a2 * _state1 + _a3 * v3;
        _state1 = 2 * v1 - _state1;
        _state2 = 2 * v2 - _state2;
        return new FilterOutput((float)v2, (float)v1, (float)(input - _damping * v1 - v2));
    }
}

/// <summary>The three outputs of one filter step.</summary>
internal readonly record struct FilterOutput(float LowPass, float BandPass, float HighPass);
