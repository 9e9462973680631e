namespace SeaMerge.Engine.Tests.Backends;

/// <summary>
/// A frame captured in the real window and drawn again from its folder by raylib alone gives the
/// very picture the window drew: no draw of the frame is missed, no texture is read wrong.
/// </summary>
[Trait("Category", "Window")]
public sealed class CaptureWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "seamerge-capture-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string> Scenes => new() { nameof(SmokeScene), nameof(UiSmokeScene) };

    [DisplayTheory]
    [MemberData(nameof(Scenes))]
    public void TheReplayOfACapturedFrameDrawsTheSamePicture(string scene)
    {
        using var window = new TestWindow(scene == nameof(SmokeScene) ? SmokeScene.Build : UiSmokeScene.Build);
        window.Frames(3);
        Assert.Null(window.Backend.TakeCapture());
        window.Backend.CaptureNextFrame();
        window.Frames(1);
        var drawn = window.Backend.ReadFrame()!;
        var capture = window.Backend.TakeCapture()!;
        CapturedFrameFile.Save(capture, folder);

        var frame = CapturedFrameFile.Load(folder);
        Assert.Equal((drawn.Width, drawn.Height), (frame.TargetWidth, frame.TargetHeight));
        Assert.Equal(window.Backend.WindowSize, (frame.WindowWidth, frame.WindowHeight));
        Assert.Equal(1, frame.Count(DrawOp.EndWindow));
        using var player = new CapturedFramePlayer(frame);
        player.Play();
        var replayed = CapturedTexture.Read(player.Target.Texture).Pixels;
        PixelRows.MakeOpaque(replayed);

        int differing = 0;
        for (int i = 0; i < drawn.Pixels.Length; i++)
        {
            if (Math.Abs(drawn.Pixels[i] - replayed[i]) > 1)
                differing++;
        }
        Assert.Equal(0, differing);
        // Later frames are drawn as before, and recorded no more.
        window.Frames(1);
        Assert.Null(window.Backend.TakeCapture());
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
