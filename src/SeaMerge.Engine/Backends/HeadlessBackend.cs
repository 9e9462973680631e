namespace SeaMerge.Engine;

/// <summary>No window: a fixed screen size, silent audio, nothing drawn. Tests and benchmarks run here.</summary>
public sealed class HeadlessBackend : IBackend
{
    public HeadlessBackend(int width = 540, int height = 960)
    {
        Screen = ScreenInfo.Full(width, height);
    }

    public bool IsHeadless => true;

    /// <summary>Tests may change the screen to try other shapes.</summary>
    public ScreenInfo Screen { get; set; }

    /// <summary>Plays nothing, but remembers what would have been heard.</summary>
    public SilentAudioDevice Audio { get; } = new();

    IAudioDevice IBackend.Audio => Audio;

    Runtime? runtime;

    /// <summary>Switched by <see cref="Application.RequestToggleFullscreen"/>; the screen keeps its size.</summary>
    public bool IsFullscreen { get; private set; }

    public void Attach(Runtime runtime) => this.runtime = runtime;

    public void PollInput(InputState input)
    {
        if (runtime?.TakeFullscreenToggle() == true)
            IsFullscreen = !IsFullscreen;
    }

    public void Render() { }

    public void Prepare(Sprite sprite) { }

    public void RenderCamera(Camera camera, RenderTexture target) { }

    public void ReadPixels(RenderTexture source, Texture2D destination) { }

    public bool SaveScreenshot(string path) => false;

    public void Dispose() { }
}
