namespace SeaMerge.Engine;

/// <summary>A voice on a machine without sound: nothing is heard, but a looping one counts as playing until stopped.</summary>
internal sealed class MutedVoice(bool loop, float volume) : IAudioVoice
{
    bool stopped;

    public bool IsPlaying => loop && !stopped;

    public float Volume { get; set; } = volume;

    public void Stop() => stopped = true;
}
