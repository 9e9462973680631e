/*
 * Lists the clips that the bank's tests and the WAV export go through, pairing the bank's own clip
 * with a function that builds a new one. The two times bound its length in seconds.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Audio;

/// <summary>Each clip of the bank with its fresh synthesis and the length it must have.</summary>
public static class SoundBankClips
{
    /// <summary>
    /// Keeps test names short; the text a record makes by itself would include the delegates.
    /// </summary>
    public sealed record Entry(string Name, Func<AudioClip> Cached, Func<AudioClip> Synthesize, double MinSeconds, double MaxSeconds)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The lambdas read the bank when called, not while this table is being built.
    /// </summary>
    public static readonly Entry[] Entries =
    [
        new("Click", () => SoundBank.Click, ClickSound.Synthesize, 0.02, 0.08),
        new("Drop", () => SoundBank.Drop, DropSound.Synthesize, 0.1, 0.2),
        new("Merge", () => SoundBank.Merge, MergeSound.Synthesize, 0.25, 0.4),
        new("Lose", () => SoundBank.Lose, LoseSound.Synthesize, 1.0, 1.5),
        new("Win", () => SoundBank.Win, WinSound.Synthesize, 1.0, 1.5),
        new("Explosion", () => SoundBank.Explosion, ExplosionSound.Synthesize, 0.6, 1.0),
        new("Music", () => SoundBank.Music, SeaMusic.Synthesize, 20, 40),
    ];

    public static IEnumerable<AudioClip> All => Entries.Select(e => e.Cached());

    public static TheoryData<Entry> Each => new(Entries);
}
