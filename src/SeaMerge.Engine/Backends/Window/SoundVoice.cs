using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>A single (not looping) voice: an alias of its clip's sound, released once it has finished.</summary>
internal sealed class SoundVoice : IAudioVoice
{
    readonly SoundClip clip;
    readonly Sound alias;
    float volume;

    public SoundVoice(SoundClip clip, float volume)
    {
        this.clip = clip;
        alias = clip.NewVoiceAlias();
        Volume = volume;
        Raylib.PlaySound(alias);
    }

    public bool Released { get; private set; }

    public bool IsPlaying => !Released && Raylib.IsSoundPlaying(alias);

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (!Released)
                Raylib.SetSoundVolume(alias, value);
        }
    }

    public void Stop() => Release();

    /// <summary>Frees the alias; the voice is silent from then on.</summary>
    public void Release()
    {
        if (Released)
            return;
        Released = true;
        clip.ReleaseVoiceAlias(alias);
    }
}
