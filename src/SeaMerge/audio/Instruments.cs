namespace SeaMerge;

/// <summary>The voices the game's sounds are played on; all soft-edged and built from few partials.</summary>
internal static class Instruments
{
    /// <summary>A wooden bar: the fundamental rings, the bright overtones of the mallet fade fast.</summary>
    public static readonly Instrument Marimba = new(
        [new(1, 1, 0.55), new(4, 0.22, 0.07), new(9.9, 0.06, 0.02)],
        Envelope.Held(attack: 0.003, release: 0.45));

    /// <summary>A warm pad: a chorus of three slightly detuned voices that swells in and fades out slowly.</summary>
    public static readonly Instrument Pad = new(
        [new(1, 1), new(2, 0.18), new(3, 0.06)],
        new Envelope(attack: 0.9, decay: 2.5, sustain: 0.75, release: 1.3),
        detuneCents: [-6, 0, 6]);

    /// <summary>A round, low pluck under the harmony.</summary>
    public static readonly Instrument Bass = new(
        [new(1, 1, 1.2), new(2, 0.25, 0.3)],
        Envelope.Held(attack: 0.012, release: 0.35));

    /// <summary>A small glass bell: mostly harmonic, with one quiet inharmonic shimmer that fades first.</summary>
    public static readonly Instrument Bell = new(
        [new(1, 1, 0.3), new(2, 0.3, 0.16), new(3, 0.1, 0.09), new(4.2, 0.05, 0.05)],
        Envelope.Held(attack: 0.002, release: 0.1));

    /// <summary>A soft, gently wavering flute for the sad phrase.</summary>
    public static readonly Instrument Ocarina = new(
        [new(1, 1), new(2, 0.12), new(3, 0.04)],
        new Envelope(attack: 0.035, decay: 0.6, sustain: 0.7, release: 0.16),
        new Vibrato(RateHz: 5, Depth: 0.005));

    /// <summary>A bright, brassy tone for the fanfare: many harmonics, the high ones fading soonest.</summary>
    public static readonly Instrument Horn = new(
        [new(1, 1, 0.9), new(2, 0.55, 0.6), new(3, 0.35, 0.4), new(4, 0.2, 0.3), new(5, 0.1, 0.2)],
        new Envelope(attack: 0.018, decay: 0.35, sustain: 0.55, release: 0.22),
        detuneCents: [-3, 3]);
}
