namespace SeaMerge;

/// <summary>One note of a part: when it starts and how long it is held (in beats), its pitch and loudness.</summary>
internal readonly record struct Note(double Beat, double Beats, int Midi, float Velocity = 1);
