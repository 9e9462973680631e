namespace SeaMerge.Engine;

/// <summary>
/// Hears everything a run's frames take from outside (each frame's time step and screen, its input,
/// pauses) and each fixed step, so that the run can be written down and played again.
/// </summary>
public interface IFrameRecorder
{
    void FrameBegun(float realDeltaSeconds, ScreenInfo screen);

    void InputTaken(InputHappening happening);

    void PauseChanged(bool paused);

    /// <summary>A fixed step has run, its contacts delivered.</summary>
    void FixedStepped();
}
