using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The bomb: a cartoon boom under water. A low sine sinks in pitch for the punch; noise through a
/// low-pass that keeps closing gives the rumble its muffled tail.
/// </summary>
internal static class ExplosionSound
{
    const double Seconds = 0.8;
    const float Peak = 0.9f;

    static readonly Glide s_boom = new(fromHz: 120, toHz: 38, seconds: 0.45);
    static readonly Envelope s_boomEnvelope = Envelope.Struck(attack: 0.006, decay: 0.2, release: 0.3);

    static readonly Glide s_rumbleCutoff = new(fromHz: 2200, toHz: 160, seconds: 0.6);
    static readonly Envelope s_rumbleEnvelope = Envelope.Struck(attack: 0.004, decay: 0.2, release: 0.3);
    const float RumbleLevel = 1.4f;
    const double RumbleResonance = 0.9;
    const int NoiseSeed = 7;

    public static AudioClip Synthesize()
    {
        var buffer = new SoundBuffer(SoundBank.SampleRate, Seconds);
        double gate = Seconds - s_boomEnvelope.Release;
        buffer.Add(0, Seconds, t => s_boomEnvelope.At(t, gate) * Waveform.Sine(s_boom.Phase(t)));

        var noise = new WhiteNoise(NoiseSeed);
        var muffle = new StateVariableFilter(SoundBank.SampleRate, s_rumbleCutoff.Frequency(0), RumbleResonance);
        buffer.Add(0, Seconds, t =>
        {
            muffle.CutoffHz = s_rumbleCutoff.Frequency(t);
            return RumbleLevel * s_rumbleEnvelope.At(t, gate) * muffle.Process(noise.Next()).LowPass;
        });
        return buffer.MasterOneShot("Explosion", Peak, fadeInSeconds: 0.001, fadeOutSeconds: 0.1);
    }
}
