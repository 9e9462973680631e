using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Every sound of the game, made in code the first time it is asked for and kept from then on.
/// The same every run: nothing random but seeded noise. Mono at <see cref="SampleRate"/>.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    static readonly Lazy<AudioClip> s_click = new(ClickSound.Synthesize);
    static readonly Lazy<AudioClip> s_drop = new(DropSound.Synthesize);
    static readonly Lazy<AudioClip> s_merge = new(MergeSound.Synthesize);
    static readonly Lazy<AudioClip> s_lose = new(LoseSound.Synthesize);
    static readonly Lazy<AudioClip> s_win = new(WinSound.Synthesize);
    static readonly Lazy<AudioClip> s_explosion = new(ExplosionSound.Synthesize);
    static readonly Lazy<AudioClip> s_music = new(SeaMusic.Synthesize);

    /// <summary>A soft tick for buttons.</summary>
    public static AudioClip Click => s_click.Value;

    /// <summary>A bubbly plop as a fish is let go.</summary>
    public static AudioClip Drop => s_drop.Value;

    /// <summary>A bright bubbly chime as two fish merge.</summary>
    public static AudioClip Merge => s_merge.Value;

    /// <summary>A gentle falling phrase when the game is lost.</summary>
    public static AudioClip Lose => s_lose.Value;

    /// <summary>A short happy fanfare when the game is won.</summary>
    public static AudioClip Win => s_win.Value;

    /// <summary>A muffled cartoon boom for the bomb.</summary>
    public static AudioClip Explosion => s_explosion.Value;

    /// <summary>The quiet background tune; made to be played looping.</summary>
    public static AudioClip Music => s_music.Value;

    /// <summary>
    /// Makes every sound on a worker thread. A sound asked for while it is being made is waited
    /// for; one that failed to be made fails again where it is asked for.
    /// </summary>
    public static Task MakeInBackground() => Task.Run(() =>
    {
        foreach (var clip in new[] { s_music, s_click, s_drop, s_merge, s_lose, s_win, s_explosion })
            _ = clip.Value;
    });
}
