namespace SeaMerge.Engine;

/// <summary>
/// Feeds a run's frames from a recording instead of the backend: while one is set, the backend's
/// input and pauses are ignored and each frame takes its time step, input and pauses from here.
/// </summary>
public interface IFrameSource
{
    /// <summary>Pushes this frame's input (and plays its pauses); returns its time step in real seconds.</summary>
    float TakeFrame(Runtime runtime);
}
