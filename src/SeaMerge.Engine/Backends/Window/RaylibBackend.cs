using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace SeaMerge.Engine;

/// <summary>
/// The game in a desktop window (raylib): a resizable portrait window in which the game's 9:16
/// picture is letterboxed; drawing, text, mouse and keyboard, and sound.
/// </summary>
/// <remarks>
/// A frame (the main camera's world with its camera canvases, then the overlay canvases on top) is
/// drawn into a render target the size of the letterboxed picture, then copied into the window with
/// black bars around it; <see cref="Screen"/> is that picture's size. Drive it
/// with <c>while (!backend.CloseRequested) runtime.Tick(backend.FrameSeconds);</c>.
/// </remarks>
public sealed class RaylibBackend : IBackend
{
    /// <summary>The smallest window the player can make; a smaller stored size is not worth restoring.</summary>
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    /// <summary>Time a frame spends making sprites ahead of their use: a fraction of a 60 fps frame.</summary>
    static readonly TimeSpan PrepareBudget = TimeSpan.FromMilliseconds(3);

    readonly GameFont font;
    readonly TextureCache textures;
    readonly WorldRenderer world;
    readonly CanvasRenderer canvases;
    readonly RaylibInput input = new();
    readonly RaylibAudioDevice audio;
    Runtime? runtime;
    LetterboxLayout layout;
    RlRenderTexture gameTarget;
    bool hasFrame;
    readonly PauseTracker pause = new(new RaylibWindowFocus());
    (int X, int Y) windowedPosition;
    (int Width, int Height) windowedSize;
    readonly TimeSpan memoryLogInterval;
    long memoryLoggedAt;
    bool disposed;
    bool captureNext;
    CapturedFrame? captured;

    /// <summary>Opens the window. Throws <see cref="NoDisplayException"/> when there is no display to open it on.</summary>
    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        options ??= new RaylibBackendOptions();
        options.Validate();
        memoryLogInterval = TimeSpan.FromSeconds(options.MemoryLogSeconds);
        NoDisplayException.ThrowIfNone();
        NativeHeap.KeepCompact();
        // The glyphs are drawn while the window opens; only their texture needs the window.
        var fontPixels = Task.Run(() => GameFont.Rasterise(Path.Combine(options.AssetsFolder, "fonts")));
        if (!OpenWindow(options.Width, options.Height, options.Title))
            throw new InvalidOperationException("The window could not be opened (raylib's warnings above say why).");
        StartupClock.Mark("window");
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            ApplyFramePacing();
            // Mirrored sprites turn their quads over; every face is drawn.
            Rlgl.DisableBackfaceCulling();
            Place(options);
            font = GameFont.Load(fontPixels.GetAwaiter().GetResult());
            StartupClock.Mark("font");
            TallestPicture = Monitors().Select(m => LetterboxLayout.Fit(m.Width, m.Height).Height).DefaultIfEmpty(0).Max();
            PictureFit = options.ArtPictureHeight <= 0 || TallestPicture <= 0 ? 1 : Math.Min(1, TallestPicture / (float)options.ArtPictureHeight);
            textures = new TextureCache(font, PictureFit);
            textures.Ledger.Add("font atlas", font.Atlas);
            canvases = new CanvasRenderer(textures, font);
            world = new WorldRenderer(textures, canvases);
            audio = new RaylibAudioDevice();
            StartupClock.Mark("audio device");
            RememberWindowedBounds();
            if (options.Fullscreen)
                ToggleFullscreen();
            UpdateLayout();
        }
        catch
        {
            font?.Dispose();
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>Opens raylib's window as the game's is opened (the benches' bare window too); false when it did not open.</summary>
    internal static bool OpenWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always run: a minimised window keeps ticking, so the game hears its pause at once.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        return Raylib.IsWindowReady();
    }

    public bool IsHeadless => false;

    /// <summary>The height of the largest game picture the monitors can show: the window full screen on the tallest.</summary>
    internal int TallestPicture { get; }

    /// <summary>The share of its size a code-drawn sprite is kept at: all the tallest picture needs of it, at most all of it.</summary>
    internal float PictureFit { get; }

    /// <summary>The letterboxed game picture in pixels (origin bottom-left).</summary>
    public ScreenInfo Screen { get; private set; }

    public IAudioDevice Audio => audio;

    /// <summary>The player closed the window (its close button or the desktop's close shortcut).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Real seconds the last frame took, for <see cref="Runtime.Tick"/>.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>The frames per second the window aims for (0: as fast as it goes), as <see cref="Application.TargetFrameRate"/> asks.</summary>
    public int TargetFrameRate { get; private set; } = -1;

    /// <summary>The window waits for the display's vertical sync, as <see cref="Application.VSync"/> asks.</summary>
    public bool VSync => Raylib.IsWindowState(ConfigFlags.VSyncHint);

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// The window's top-left corner on the desktop when not full screen (kept while it is, so the
    /// game can store it between runs). Setting it leaves full screen.
    /// </summary>
    public (int X, int Y) WindowPosition
    {
        get
        {
            RememberWindowedBounds();
            return windowedPosition;
        }
        set
        {
            LeaveFullscreen();
            Raylib.SetWindowPosition(value.X, value.Y);
            windowedPosition = value;
        }
    }

    /// <summary>The window's size when not full screen. Setting it leaves full screen.</summary>
    public (int Width, int Height) WindowSize
    {
        get
        {
            RememberWindowedBounds();
            return windowedSize;
        }
        set
        {
            if (value.Width <= 0 || value.Height <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), $"The window size {value.Width} × {value.Height} must be positive.");
            LeaveFullscreen();
            Raylib.SetWindowSize(Math.Max(MinimumWidth, value.Width), Math.Max(MinimumHeight, value.Height));
            RememberWindowedBounds();
            UpdateLayout();
        }
    }

    /// <summary>Switches between the window and a borderless window covering the monitor (the desktop's resolution stays).</summary>
    public void ToggleFullscreen()
    {
        RememberWindowedBounds();
        Raylib.ToggleBorderlessWindowed();
        UpdateLayout();
    }

    public void Attach(Runtime runtime)
    {
        this.runtime = runtime;
        audio.ReportIfSilent();
    }

    public void PollInput(InputState state)
    {
        ApplyFramePacing();
        if (runtime?.TakeFullscreenToggle() == true)
            ToggleFullscreen();
        UpdateLayout();
        RememberWindowedBounds();
        if (runtime is not null)
            pause.Poll(runtime);
        input.Poll(state, layout);
    }

    public void Render()
    {
        if (runtime is null)
            return;
        if (!captureNext)
        {
            Draw(runtime);
            return;
        }
        captureNext = false;
        var recorder = new DrawRecorder(gameTarget.Id, CapturedTexture.Read);
        DrawCalls.Record(recorder);
        try
        {
            Draw(runtime);
        }
        finally
        {
            DrawCalls.StopRecording();
        }
        if (recorder.Complete)
        {
            captured = new CapturedFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
                gameTarget.Texture.Width, gameTarget.Texture.Height, recorder.Commands, recorder.Textures);
        }
    }

    /// <summary>Records every draw of the next frame and the pixels of what it samples, for <see cref="TakeCapture"/>.</summary>
    internal void CaptureNextFrame() => captureNext = true;

    /// <summary>The frame last captured, once; none when no capture was asked for or drawn since.</summary>
    internal CapturedFrame? TakeCapture()
    {
        var frame = captured;
        captured = null;
        return frame;
    }

    void Draw(Runtime runtime)
    {
        world.Render(runtime, Camera.Main, gameTarget, Screen.Width, Screen.Height);
        canvases.DrawOverlays(runtime, gameTarget, Screen.Width, Screen.Height);
        runtime.Phases?.Mark(FramePhase.Draw);
        DrawCalls.BeginWindow();
        DrawCalls.Clear(RlColor.Black);
        DrawCalls.BlendPremultiplied();
        // Render targets hold their rows bottom-up: a negative source height turns them the right way.
        DrawCalls.DrawTarget(
            gameTarget,
            new Rectangle(0, 0, gameTarget.Texture.Width, -gameTarget.Texture.Height),
            new Rectangle(layout.X, layout.Y, layout.Width, layout.Height));
        DrawCalls.EndBlend();
        DrawCalls.EndWindow();
        runtime.Phases?.Mark(FramePhase.Present);
        hasFrame = true;
        audio.Update();
        // Made once the frame is shown, so that no picture (a launch's first above all) waits for sprites it does not show.
        textures.PrepareSome(runtime, PrepareBudget);
        textures.EndFrame();
        canvases.EndFrame();
        LogMemoryWhenDue();
    }

    /// <summary>Where the process's memory is now: the heaps and the pictures this window holds.</summary>
    public WindowMemory Memory()
    {
        var gc = GC.GetGCMemoryInfo();
        var native = NativeHeap.Measure();
        var ledger = textures.Ledger;
        return new WindowMemory(
            WindowMemory.Resident(),
            gc.HeapSizeBytes,
            gc.TotalCommittedBytes,
            native?.InUse,
            native?.Held,
            ledger.Bytes,
            ledger.Count,
            ledger.Largest(5).Select(e => (e.What, e.Width, e.Height, e.Bytes)).ToArray());
    }

    void LogMemoryWhenDue()
    {
        if (memoryLogInterval == TimeSpan.Zero)
            return;
        if (memoryLoggedAt != 0 && Stopwatch.GetElapsedTime(memoryLoggedAt) < memoryLogInterval)
            return;
        memoryLoggedAt = Stopwatch.GetTimestamp();
        Log.Info(Memory().ToString());
    }

    public void Prepare(Sprite sprite) => textures.PrepareLater(sprite);

    public void RenderCamera(Camera camera, RenderTexture target)
    {
        if (runtime is null)
            throw new InvalidOperationException("The window backend is not attached to a runtime.");
        world.Render(runtime, camera, textures.TargetFor(target), target.Width, target.Height);
    }

    public unsafe void ReadPixels(RenderTexture source, Texture2D destination)
    {
        if (!textures.TryGetTarget(source, out var rt))
        {
            Array.Clear(destination.Pixels);
            return;
        }
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        try
        {
            if (image.Width != destination.Width || image.Height != destination.Height)
                throw new ArgumentException("The render texture and the texture differ in size.", nameof(destination));
            // A render target's rows come back bottom row first, which is the engine's order already.
            new ReadOnlySpan<byte>(image.Data, destination.Pixels.Length).CopyTo(destination.Pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        PixelRows.Unpremultiply(destination.Pixels);
    }

    /// <summary>Saves the last frame's game picture (without the black bars) as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (ReadFrame() is not { } frame)
            return false;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        return RgbaImage.SaveBottomFirst(frame.Pixels, frame.Width, frame.Height, path);
    }

    /// <summary>The last frame's game picture as it looks in the window (opaque), or none before the first frame.</summary>
    internal unsafe Texture2D? ReadFrame()
    {
        if (!hasFrame)
            return null;
        var frame = new Texture2D(gameTarget.Texture.Width, gameTarget.Texture.Height);
        var image = Raylib.LoadImageFromTexture(gameTarget.Texture);
        try
        {
            new ReadOnlySpan<byte>(image.Data, frame.Pixels.Length).CopyTo(frame.Pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        // Premultiplied colour over the window's black is the colour itself.
        PixelRows.MakeOpaque(frame.Pixels);
        return frame;
    }

    /// <summary>Takes up a change of the game's frame pacing.</summary>
    void ApplyFramePacing()
    {
        int rate = Math.Max(0, Application.TargetFrameRate);
        if (rate != TargetFrameRate)
        {
            Raylib.SetTargetFPS(rate);
            TargetFrameRate = rate;
        }
        if (Application.VSync == VSync)
            return;
        if (Application.VSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    void Place(RaylibBackendOptions options)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height) = WindowFit.FitOnMonitor(options.Width, options.Height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if ((width, height) != (options.Width, options.Height))
            Raylib.SetWindowSize(width, height);
        if (options.Position is { } p && WindowFit.IsReachable(new PixelRect(p.X, p.Y, width, height), Monitors()))
            Raylib.SetWindowPosition(p.X, p.Y);
    }

    static IEnumerable<PixelRect> Monitors()
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            yield return new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }

    void LeaveFullscreen()
    {
        if (IsFullscreen)
            ToggleFullscreen();
    }

    void RememberWindowedBounds()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
            return;
        var at = Raylib.GetWindowPosition();
        windowedPosition = ((int)at.X, (int)at.Y);
        windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>
    /// A game picture of this size whatever the window's, scaled into the letterbox (a recording
    /// played back sees the screen it was made on); null: the picture is the letterbox, pixel for pixel.
    /// The window's own pointer is not scaled to it: a run fed from a recording ignores the window's input.
    /// </summary>
    public (int Width, int Height)? FixedPicture
    {
        get => fixedPicture;
        set
        {
            if (value is { } size && (size.Width <= 0 || size.Height <= 0))
                throw new ArgumentOutOfRangeException(nameof(value), $"The picture size {size.Width} × {size.Height} must be positive.");
            fixedPicture = value;
            UpdateLayout();
        }
    }

    (int Width, int Height)? fixedPicture;

    /// <summary>Fits the game picture to the window and remakes the frame's target when its size changed.</summary>
    void UpdateLayout()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        // A minimised window may report no size; keep the picture it had.
        if (width <= 0 || height <= 0)
            return;
        layout = LetterboxLayout.Fit(width, height);
        var (pictureWidth, pictureHeight) = fixedPicture ?? (layout.Width, layout.Height);
        Screen = ScreenInfo.Full(pictureWidth, pictureHeight);
        if (gameTarget.Texture.Width == pictureWidth && gameTarget.Texture.Height == pictureHeight)
            return;
        if (gameTarget.Id != 0)
        {
            textures.Ledger.Forget(gameTarget.Texture.Id);
            Raylib.UnloadRenderTexture(gameTarget);
        }
        gameTarget = ColourTarget.Load(pictureWidth, pictureHeight);
        textures.Ledger.Add("game frame", gameTarget.Texture);
        Raylib.SetTextureFilter(gameTarget.Texture, TextureFilter.Bilinear);
        hasFrame = false;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        audio.Dispose();
        canvases.Dispose();
        textures.Dispose();
        font.Dispose();
        if (gameTarget.Id != 0)
            Raylib.UnloadRenderTexture(gameTarget);
        Raylib.CloseWindow();
    }
}
