/*
 * Puts pause tracking in front of a headless backend, so pausing can be tested without a real
 * window. Attach keeps the runtime, and PollInput lets the tracker act on it before input is read;
 * drawing, screen and audio go straight to the headless backend.
 */
namespace SeaMerge.Engine.Tests.Backends;

/// <summary>The headless backend with a window's pause tracking in front, on a window the test controls.</summary>
internal sealed class PausingBackend(IWindowFocus window) : IBackend
{
    readonly HeadlessBackend headless = new();
    readonly PauseTracker pause = new(window);
    Runtime? runtime;

    public bool IsHeadless => true;
    public ScreenInfo Screen => headless.Screen;
    public IAudioDevice Audio => headless.Audio;

    public void Attach(Runtime runtime)
    {
        this.runtime = runtime;
        headless.Attach(runtime);
    }

    public void PollInput(InputState input)
    {
        // Attach must come before the first poll, because the runtime is null until then.
        pause.Poll(runtime!);
        headless.PollInput(input);
    }

    public void Render() => headless.Render();
    public void Prepare(Sprite sprite) => headless.Prepare(sprite);
    public void RenderCamera(Camera camera, RenderTexture target) => headless.RenderCamera(camera, target);
    public void ReadPixels(RenderTexture source, Texture2D destination) => headless.ReadPixels(source, destination);
    public bool SaveScreenshot(string path) => headless.SaveScreenshot(path);
    public void Dispose() => headless.Dispose();
}
