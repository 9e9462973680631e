namespace SeaMerge.Engine;

/// <summary>How the game window opens.</summary>
public sealed class RaylibBackendOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string Title { get; init; } = "SeaMerge";

    /// <summary>Window size in desktop pixels; shrunk, keeping its shape, when the monitor is smaller.</summary>
    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The window's top-left corner on the desktop; none centres it. Ignored when it is off every monitor.</summary>
    public (int X, int Y)? Position { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The folder holding fonts/ (the game font).</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The height of the game picture at which code-drawn sprites show one sprite pixel per picture
    /// pixel: sprites are kept no larger than the tallest picture the monitors can show needs them.
    /// 0 keeps them at their own size.
    /// </summary>
    public int ArtPictureHeight { get; init; }

    /// <summary>Seconds of real time between the lines the window writes to the log about its memory; 0 writes none.</summary>
    public double MemoryLogSeconds { get; init; }

    internal void Validate()
    {
        if (ArtPictureHeight < 0)
            throw new ArgumentOutOfRangeException(nameof(ArtPictureHeight), $"The art's picture height {ArtPictureHeight} must not be negative.");
        if (!(MemoryLogSeconds >= 0))
            throw new ArgumentOutOfRangeException(nameof(MemoryLogSeconds), $"The memory log's interval {MemoryLogSeconds} s must not be negative.");
        if (Width <= 0 || Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(Width), $"The window size {Width} × {Height} must be positive.");
    }
}
