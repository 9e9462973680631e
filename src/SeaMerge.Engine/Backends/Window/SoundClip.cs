using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>
/// A clip loaded as a raylib sound, with aliases (copies sharing its samples) so that one-shots
/// of the same clip overlap instead of cutting each other off.
/// </summary>
internal sealed class SoundClip : IDisposable
{
    /// <summary>Copies of one clip heard at once; one more restarts the one started longest ago.</summary>
    const int MaxOverlapping = 8;

    readonly List<Sound> copies = new();
    readonly List<long> startedAt = new();
    readonly List<Sound> voices = new();
    long plays;

    public SoundClip(RaylibAudioDevice device, AudioClip clip)
    {
        Device = device;
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
        Source = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        copies.Add(Source);
        startedAt.Add(0);
    }

    public RaylibAudioDevice Device { get; }

    public Sound Source { get; }

    public void PlayOneShot(float volume)
    {
        int i = FreeCopy();
        startedAt[i] = ++plays;
        Raylib.SetSoundVolume(copies[i], volume);
        Raylib.PlaySound(copies[i]);
    }

    /// <summary>An alias of its own for a voice, so stopping it or changing its volume touches nothing else.</summary>
    public Sound NewVoiceAlias()
    {
        var alias = Raylib.LoadSoundAlias(Source);
        voices.Add(alias);
        return alias;
    }

    public void ReleaseVoiceAlias(Sound alias)
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        voices.Remove(alias);
    }

    int FreeCopy()
    {
        for (int i = 0; i < copies.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(copies[i]))
                return i;
        }
        if (copies.Count < MaxOverlapping)
        {
            copies.Add(Raylib.LoadSoundAlias(Source));
            startedAt.Add(0);
            return copies.Count - 1;
        }
        int oldest = 0;
        for (int i = 1; i < copies.Count; i++)
        {
            if (startedAt[i] < startedAt[oldest])
                oldest = i;
        }
        return oldest;
    }

    public void Dispose()
    {
        foreach (var alias in voices.Concat(copies.Skip(1)))
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        voices.Clear();
        copies.Clear();
        Raylib.UnloadSound(Source);
    }
}
