namespace SeaMerge;

/// <summary>One sine of a tone: its frequency as a multiple of the note's, its level and how fast it dies away.</summary>
internal readonly record struct Partial(double Ratio, double Amplitude, double DecaySeconds = double.PositiveInfinity);
