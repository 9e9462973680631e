using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The game is won: a horn fanfare running up the C major chord into a held chord, with bells
/// sparkling over its top.
/// </summary>
internal static class WinSound
{
    const double Seconds = 1.2;
    const float Peak = 0.8f;
    const double SecondsPerBeat = 0.1;
    const float SparkleGain = 0.3f;

    // Degrees of C major pentatonic from C5: -2 G4, 0 C5, 2 E5, 3 G5, 5 C6; the bells G6, C7, E7.
    static readonly PentatonicScale s_scale = new(rootMidi: 72);
    const double ChordBeat = 4.5;
    const double ChordBeats = 4.5;

    static readonly Note[] s_fanfare =
    [
        s_scale.Note(beat: 0, beats: 0.8, degree: -2, velocity: 0.7f),
        s_scale.Note(beat: 1, beats: 0.8, degree: 0, velocity: 0.75f),
        s_scale.Note(beat: 2, beats: 0.8, degree: 2, velocity: 0.8f),
        s_scale.Note(beat: 3, beats: 1.3, degree: 3, velocity: 0.85f),
        s_scale.Note(ChordBeat, ChordBeats, degree: 0, velocity: 0.6f),
        s_scale.Note(ChordBeat, ChordBeats, degree: 2, velocity: 0.6f),
        s_scale.Note(ChordBeat, ChordBeats, degree: 3, velocity: 0.6f),
        s_scale.Note(ChordBeat, ChordBeats, degree: 5, velocity: 0.8f),
    ];

    static readonly Note[] s_sparkle =
    [
        s_scale.Note(ChordBeat + 0.5, 0.6, degree: 8),
        s_scale.Note(ChordBeat + 1.2, 0.6, degree: 10, velocity: 0.8f),
        s_scale.Note(ChordBeat + 1.9, 1.2, degree: 12, velocity: 0.7f),
    ];

    public static AudioClip Synthesize()
    {
        var buffer = new SoundBuffer(SoundBank.SampleRate, Seconds);
        var sequencer = new NoteSequencer(buffer, SecondsPerBeat);
        sequencer.Play(Instruments.Horn, s_fanfare);
        sequencer.Play(Instruments.Bell, s_sparkle, SparkleGain);
        return buffer.MasterOneShot("Win", Peak, fadeInSeconds: 0.002, fadeOutSeconds: 0.12);
    }
}
