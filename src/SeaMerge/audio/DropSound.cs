using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A fish let go: a water "plop". A bubble's ring rises in pitch as it nears the surface; a soft
/// low thump under it gives the splash its body.
/// </summary>
internal static class DropSound
{
    const double Seconds = 0.16;
    const float Peak = 0.55f;

    static readonly Glide s_bubble = new(fromHz: 280, toHz: 820, seconds: 0.11);
    static readonly Envelope s_bubbleEnvelope = Envelope.Struck(attack: 0.004, decay: 0.045, release: 0.05);

    static readonly Glide s_thump = new(fromHz: 150, toHz: 85, seconds: 0.06);
    static readonly Envelope s_thumpEnvelope = Envelope.Struck(attack: 0.003, decay: 0.025, release: 0.04);
    const float ThumpLevel = 0.45f;

    public static AudioClip Synthesize()
    {
        var buffer = new SoundBuffer(SoundBank.SampleRate, Seconds);
        double gate = Seconds - s_bubbleEnvelope.Release;
        buffer.Add(0, Seconds, t => s_bubbleEnvelope.At(t, gate) * Waveform.Sine(s_bubble.Phase(t)));
        buffer.Add(0, Seconds, t => ThumpLevel * s_thumpEnvelope.At(t, gate) * Waveform.Sine(s_thump.Phase(t)));
        return buffer.MasterOneShot("Drop", Peak, fadeInSeconds: 0.001, fadeOutSeconds: 0.02);
    }
}
