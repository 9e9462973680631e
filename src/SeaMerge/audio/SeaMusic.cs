using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The background loop: a calm marimba tune in C major pentatonic over warm pads and a soft bass,
/// twelve bars (C, Am, F, G three times) at a relaxed tempo. Every part is played round the loop,
/// so the notes ringing at its end sound on at its start and the seam cannot be heard.
/// </summary>
internal static class SeaMusic
{
    const int BeatsPerMinute = 90;
    const int BeatsPerBar = 4;
    const int Bars = 12;
    const double SecondsPerBeat = 60.0 / BeatsPerMinute;
    const double Seconds = Bars * BeatsPerBar * SecondsPerBeat;

    // Quiet, so every effect stays on top of it (-12 dBFS).
    const float Peak = 0.25f;
    const double SeamSearchSeconds = 0.02;

    const float MelodyGain = 0.8f;
    const float PadGain = 0.18f;
    const float BassGain = 0.45f;

    // Degree 0 is C5; -1 the A and -2 the G below it, 5 the C above.
    static readonly PentatonicScale s_melodyScale = new(rootMidi: 72);

    // One chord a bar, as MIDI notes: C, Am, F(maj7), G.
    static readonly int[][] s_chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60, 64], [55, 59, 62]];
    static readonly int[] s_bassRoots = [48, 45, 41, 43];

    // The tune a bar at a time: (beat in bar, beats held, degree).
    static readonly (double Beat, double Beats, int Degree)[][] s_tune =
    [
        [(0, 1, 2), (1, 0.5, 3), (1.5, 0.5, 4), (2, 2, 3)],
        [(0, 1, 5), (1, 1, 4), (2, 2, 2)],
        [(0, 0.5, 4), (0.5, 0.5, 3), (1, 1, 2), (2, 1, 1), (3, 1, 2)],
        [(0, 1.5, 1), (1.5, 0.5, -1), (2, 2, 1)],
        [(0, 1, 2), (1, 0.5, 3), (1.5, 0.5, 4), (2, 1, 5), (3, 1, 4)],
        [(0, 1.5, 3), (1.5, 0.5, 2), (2, 2, 0)],
        [(0, 1, 4), (1, 0.5, 3), (1.5, 0.5, 2), (2, 1.5, 1), (3.5, 0.5, 2)],
        [(0, 3, 1)],
        [(0, 0.5, 5), (0.5, 0.5, 4), (1, 1, 5), (2, 1, 6), (3, 1, 5)],
        [(0, 1.5, 4), (1.5, 0.5, 2), (2, 2, 3)],
        [(0, 0.5, 2), (0.5, 0.5, 3), (1, 0.5, 2), (1.5, 0.5, 1), (2, 2, 0)],
        [(0, 1, 1), (1, 1, -1), (2, 2, -2)],
    ];

    public static AudioClip Synthesize()
    {
        var buffer = new SoundBuffer(SoundBank.SampleRate, Seconds);
        var sequencer = new NoteSequencer(buffer, SecondsPerBeat);
        sequencer.Play(Instruments.Pad, Pads(), PadGain, looping: true);
        sequencer.Play(Instruments.Bass, BassLine(), BassGain, looping: true);
        sequencer.Play(Instruments.Marimba, Melody(), MelodyGain, looping: true);
        return buffer.MasterLoop("Music", Peak, SeamSearchSeconds);
    }

    static double BarStart(int bar) => bar * BeatsPerBar;

    static int[] ChordOf(int bar) => s_chords[bar % s_chords.Length];

    static IEnumerable<Note> Pads() =>
        Enumerable.Range(0, Bars).SelectMany(bar =>
            ChordOf(bar).Select(midi => new Note(BarStart(bar), BeatsPerBar, midi)));

    // The root on the first beat, a softer one on the third.
    static IEnumerable<Note> BassLine() =>
        Enumerable.Range(0, Bars).SelectMany(bar =>
        {
            int root = s_bassRoots[bar % s_bassRoots.Length];
            return new[] { new Note(BarStart(bar), 1.5, root), new Note(BarStart(bar) + 2, 1.5, root, 0.6f) };
        });

    static IEnumerable<Note> Melody() =>
        s_tune.SelectMany((notes, bar) =>
            notes.Select(n => s_melodyScale.Note(BarStart(bar) + n.Beat, n.Beats, n.Degree, Accent(n.Beat))));

    // A touch louder on the beat, so the tune breathes.
    static float Accent(double beatInBar) => beatInBar % 1 == 0 ? 1f : 0.8f;
}
