namespace SeaMerge.Engine;

/// <summary>
/// Plays sounds from its object through the backend's audio device: one voice at a time with
/// <see cref="Play"/> (the music, looped or not) and any number of one-shots on top. A muted source
/// sends nothing to the device: its one-shots are dropped and its voice is stopped, and a looped
/// voice playing when it was muted starts again when it is unmuted. Switching the source or its
/// object off stops its voice.
/// </summary>
public sealed class AudioSource : Component
{
    float volume = 1;
    bool mute;
    IAudioVoice? voice;
    AudioClip? voiceClip;
    bool voiceLoops;

    // The looped clip a muted source is playing without a voice, to start again when unmuted.
    AudioClip? heldLoop;

    /// <summary>What <see cref="Play"/> plays; changing it does not change a voice already playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops; takes effect at the next Play.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source is switched on (it is off by default).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1, clamped; applies to the playing voice at once and to later one-shots.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A volume must be a number.");
            volume = Math.Clamp(value, 0, 1);
            if (voice is not null)
                voice.Volume = volume;
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value)
                return;
            mute = value;
            if (mute)
            {
                if (voice is { IsPlaying: true } && voiceLoops)
                    heldLoop = voiceClip;
                StopVoice();
            }
            else if (heldLoop is not null && IsActiveAndEnabled)
            {
                var clip = heldLoop;
                heldLoop = null;
                Start(clip, loop: true);
            }
        }
    }

    /// <summary>Its voice is playing (a looped one held silent by muting counts).</summary>
    public bool IsPlaying => heldLoop is not null || voice is { IsPlaying: true };

    /// <summary>Plays <see cref="Clip"/> as its voice, replacing the one playing.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warn($"The audio source on '{GameObject.Name}' is switched off and cannot play.");
            return;
        }
        if (Clip is null)
        {
            Log.Warn($"The audio source on '{GameObject.Name}' has no clip to play.");
            return;
        }
        Stop();
        if (mute)
        {
            if (Loop)
                heldLoop = Clip;
            return;
        }
        Start(Clip, Loop);
    }

    public void Stop()
    {
        heldLoop = null;
        StopVoice();
    }

    /// <summary>Plays a clip once on top of the voice, at the source's volume times volumeScale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(volumeScale) || volumeScale < 0)
            throw new ArgumentOutOfRangeException(nameof(volumeScale), volumeScale, "A volume scale must be zero or more.");
        if (!IsActiveAndEnabled)
        {
            Log.Warn($"The audio source on '{GameObject.Name}' is switched off and cannot play '{clip.Name}'.");
            return;
        }
        if (!mute)
            Runtime.Current.Backend.Audio.PlayOneShot(clip, volume * volumeScale);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    void Start(AudioClip clip, bool loop)
    {
        voice = Runtime.Current.Backend.Audio.Play(clip, loop, volume);
        voiceClip = clip;
        voiceLoops = loop;
    }

    void StopVoice()
    {
        voice?.Stop();
        voice = null;
        voiceClip = null;
    }
}
