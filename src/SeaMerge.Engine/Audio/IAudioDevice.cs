namespace SeaMerge.Engine;

/// <summary>Plays sounds for the audio sources (placeholder until the audio layer lands).</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
}
