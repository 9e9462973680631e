namespace SeaMerge;

/// <summary>
/// The major pentatonic scale on a root: five notes an octave with no semitone between any two,
/// so any of them sound well together, whatever chord lies under them.
/// </summary>
internal sealed class PentatonicScale(int rootMidi)
{
    static readonly int[] s_steps = [0, 2, 4, 7, 9];

    /// <summary>The MIDI note of a degree: 0 is the root, 5 the root an octave up, -1 the sixth below.</summary>
    public int Midi(int degree)
    {
        int octave = (int)Math.Floor(degree / (double)s_steps.Length);
        int step = degree - octave * s_steps.Length;
        return rootMidi + 12 * octave + s_steps[step];
    }

    public Note Note(double beat, double beats, int degree, float velocity = 1) => new(beat, beats, Midi(degree), velocity);
}
