namespace SeaMerge.Engine;

/// <summary>
/// What drives and shows a runtime: the headless clock for tests and benchmarks, or a window.
/// The backend only reads the scene graph to draw it and feeds input in.
/// </summary>
public interface IBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>The game's drawing area in pixels (the letterboxed viewport in a window).</summary>
    ScreenInfo Screen { get; }

    IAudioDevice Audio { get; }

    void Attach(Runtime runtime);

    /// <summary>Fills the input of this frame.</summary>
    void PollInput(InputState input);

    /// <summary>Draws the frame.</summary>
    void Render();

    /// <summary>
    /// Makes a sprite's picture ahead of its first drawing, a few a frame; a backend that draws
    /// nothing lets it be.
    /// </summary>
    void Prepare(Sprite sprite);

    /// <summary>Renders what a camera sees into a render texture.</summary>
    void RenderCamera(Camera camera, RenderTexture target);

    /// <summary>Reads a render texture back into a texture's pixels.</summary>
    void ReadPixels(RenderTexture source, Texture2D destination);

    /// <summary>Saves the last drawn frame as a PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);
}

/// <summary>Screen size and safe area in pixels; origin bottom-left, y up.</summary>
public readonly record struct ScreenInfo(int Width, int Height, RectF SafeArea)
{
    public static ScreenInfo Full(int width, int height) => new(width, height, new RectF(0, 0, width, height));
}
