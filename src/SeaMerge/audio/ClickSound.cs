/*
 * Builds the button click by mixing a short pitched knock with a burst of filtered noise in one
 * buffer, then mastering it to a set peak with brief fades.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The UI tick: a short, damped knock of a wooden bar with a breath of noise for touch.</summary>
internal static class ClickSound
{
    const double Seconds = 0.045;
    const double KnockHz = 1550;
    const double NoiseCutoffHz = 3200;
    const float NoiseLevel = 0.25f;
    const double NoiseDecaySeconds = 0.003;
    const int NoiseSeed = 11;
    const float Peak = 0.4f;

    static readonly Instrument s_knock = new(
        [new(1, 1, 0.008), new(2.7, 0.25, 0.003)],
        Envelope.Held(attack: 0.0008, release: 0.01));

    public static AudioClip Synthesize()
    {
        var buffer = new SoundBuffer(SoundBank.SampleRate, Seconds);
        buffer.Mix(0, s_knock.Play(SoundBank.SampleRate, KnockHz, Seconds - s_knock.Tail));
        var noise = new WhiteNoise(NoiseSeed);
        var softener = new StateVariableFilter(SoundBank.SampleRate, NoiseCutoffHz);
        // Noise and filter both carry state from sample to sample, so the filter is made once,
        // outside the lambda. After 3 ms the noise has fallen to about 0.09.
        buffer.Add(0, Seconds, t => NoiseLevel * (float)Math.Exp(-t / NoiseDecaySeconds) * softener.Process(noise.Next()).LowPass);
        return buffer.MasterOneShot("Click", Peak, fadeInSeconds: 0.0005, fadeOutSeconds: 0.008);
    }
}
