namespace SeaMerge.Engine;

/// <summary>The headless sound device: silent, but it records each clip that would be heard.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    readonly List<string> played = new();

    public bool IsAvailable => false;

    /// <summary>Names of the clips played, in order (one-shots and voices).</summary>
    public IReadOnlyList<string> Played => played;

    public void PlayOneShot(AudioClip clip, float volume) => played.Add(clip.Name);

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        played.Add(clip.Name);
        return new Voice(loop) { Volume = volume };
    }

    public void Update() { }

    public void Clear() => played.Clear();

    sealed class Voice(bool loop) : IAudioVoice
    {
        bool stopped;

        // A looping voice plays until stopped; a single one is over at once, as nothing is heard.
        public bool IsPlaying => loop && !stopped;

        public float Volume { get; set; }

        public void Stop() => stopped = true;
    }
}
