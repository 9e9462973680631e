using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The game is lost: a gentle phrase falling down the A minor pentatonic (E, D, C, A) on a soft
/// flute, each note doubled an octave below by a quiet marimba, the last one left to ring.
/// </summary>
internal static class LoseSound
{
    const double Seconds = 1.2;
    const float Peak = 0.7f;
    const double SecondsPerBeat = 0.24;
    const float MarimbaGain = 0.35f;

    // C major pentatonic from C5; degree -1 is the A below, the home note of the sad phrase.
    static readonly PentatonicScale s_scale = new(rootMidi: 72);
    static readonly Note[] s_phrase =
    [
        s_scale.Note(beat: 0, beats: 0.9, degree: 2),
        s_scale.Note(beat: 1, beats: 0.9, degree: 1, velocity: 0.9f),
        s_scale.Note(beat: 2, beats: 0.9, degree: 0, velocity: 0.85f),
        s_scale.Note(beat: 3, beats: 1.55, degree: -1, velocity: 0.8f),
    ];

    public static AudioClip Synthesize()
    {
        var buffer = new SoundBuffer(SoundBank.SampleRate, Seconds);
        var sequencer = new NoteSequencer(buffer, SecondsPerBeat);
        sequencer.Play(Instruments.Ocarina, s_phrase);
        sequencer.Play(Instruments.Marimba, s_phrase.Select(n => n with { Midi = n.Midi - 12 }), MarimbaGain);
        return buffer.MasterOneShot("Lose", Peak, fadeInSeconds: 0.002, fadeOutSeconds: 0.12);
    }
}
