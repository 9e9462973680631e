using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Two fish become one: a quick rising bubble, then three bell notes climbing a major chord.
/// Heard at almost every move, so it stays round: few overtones, and a gentle low-pass over all.
/// </summary>
internal static class MergeSound
{
    const double Seconds = 0.32;
    const float Peak = 0.55f;
    const double SoftenCutoffHz = 5500;

    static readonly Glide s_bubble = new(fromHz: 520, toHz: 1400, seconds: 0.05);
    static readonly Envelope s_bubbleEnvelope = Envelope.Struck(attack: 0.003, decay: 0.02, release: 0.03);
    const float BubbleLevel = 0.35f;
    const double BubbleSeconds = 0.04;

    // C major pentatonic from C5: G5, C6, E6.
    static readonly PentatonicScale s_scale = new(rootMidi: 72);
    const double SecondsPerStep = 0.055;
    const double ChimeStart = 0.025;
    static readonly Note[] s_chime =
    [
        s_scale.Note(beat: 0, beats: 1, degree: 3, velocity: 0.8f),
        s_scale.Note(beat: 1, beats: 1, degree: 5, velocity: 0.9f),
        s_scale.Note(beat: 2, beats: 1.6, degree: 7),
    ];

    public static AudioClip Synthesize()
    {
        var buffer = new SoundBuffer(SoundBank.SampleRate, Seconds);
        buffer.Add(0, Seconds, t => BubbleLevel * s_bubbleEnvelope.At(t, BubbleSeconds) * Waveform.Sine(s_bubble.Phase(t)));
        new NoteSequencer(buffer, SecondsPerStep, ChimeStart).Play(Instruments.Bell, s_chime);
        var softener = new StateVariableFilter(SoundBank.SampleRate, SoftenCutoffHz);
        buffer.Process(x => softener.Process(x).LowPass);
        return buffer.MasterOneShot("Merge", Peak, fadeInSeconds: 0.001, fadeOutSeconds: 0.04);
    }
}
