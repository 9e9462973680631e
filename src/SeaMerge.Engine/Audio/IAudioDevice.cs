namespace SeaMerge.Engine;

/// <summary>Plays sounds for the audio sources; the backend provides it.</summary>
public interface IAudioDevice
{
    /// <summary>False when there is no sound device: every call is then silently ignored.</summary>
    bool IsAvailable { get; }

    /// <summary>Plays a clip once, on top of whatever is already playing.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a voice that can be stopped, looped (music) or changed in volume.</summary>
    IAudioVoice Play(AudioClip clip, bool loop, float volume);

    /// <summary>Called once per frame, so streamed voices keep playing.</summary>
    void Update();
}

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    void Stop();
}
