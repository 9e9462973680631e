namespace SeaMerge;

/// <summary>Plays parts of notes on instruments into a buffer, at a tempo.</summary>
internal sealed class NoteSequencer(SoundBuffer target, double secondsPerBeat, double startSeconds = 0)
{
    // A tune repeats its notes; each one is rendered once and mixed in wherever it recurs.
    readonly Dictionary<(Instrument, int Midi, double Gate), float[]> _rendered = new();

    /// <summary>
    /// Mixes the notes in. With <paramref name="looping"/>, a note ringing past the end of the buffer
    /// goes on at its start, so the buffer repeats without a seam.
    /// </summary>
    public void Play(Instrument instrument, IEnumerable<Note> notes, float gain = 1, bool looping = false)
    {
        foreach (var note in notes)
        {
            double gate = note.Beats * secondsPerBeat;
            var key = (instrument, note.Midi, gate);
            if (!_rendered.TryGetValue(key, out var sound))
            {
                sound = instrument.Play(target.SampleRate, Pitch.Frequency(note.Midi), gate);
                _rendered.Add(key, sound);
            }
            target.Mix(startSeconds + note.Beat * secondsPerBeat, sound, gain * note.Velocity, looping);
        }
    }
}
