/*
 * Runs scenes in a real window and judges them by reading pixels back. TestWindow takes a callback
 * that builds the scene, and the scene exists once the constructor returns, so a test can use
 * Camera.Main before the first frame. Frames(n) then advances and draws, after which ReadFrame
 * gives the picture to compare. Positions are found by projecting world points through the camera,
 * which keeps the checks independent of the window size the monitor allows.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>
/// Opens the real window (skipped without a display). Run them with
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/SeaMerge.Engine.Tests --filter Category=Window</c>;
/// the screenshot is left beside the test assembly as window-smoke.png.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Covers the path from scene to saved file, then checks the same picture in memory.
    /// </summary>
    [DisplayFact]
    public void TheSceneIsDrawnLetterboxedAndSavedAsAScreenshot()
    {
        using var window = new TestWindow(SmokeScene.Build);
        window.Frames(3);
        var path = Path.Combine(AppContext.BaseDirectory, "window-smoke.png");
        // Removes the picture of an earlier run, so the length check below can only pass on a
        // newly written file. Deleting a file that does not exist is no error.
        File.Delete(path);

        Assert.True(window.Backend.SaveScreenshot(path));
        output.WriteLine($"Screenshot: {path}");

        Assert.True(new FileInfo(path).Length > 0);
        // The window opens 9:16 (shrunk to fit the monitor), so the picture fills it.
        var (width, height) = window.Backend.WindowSize;
        Assert.Equal(height, window.Backend.Screen.Height);
        Assert.Equal(width, window.Backend.Screen.Width);
        // Whole pixels cannot hold the ratio exactly: 518 × 921 gives 0.5624 instead of 0.5625.
        Assert.Equal(9 / 16f, width / (float)height, 0.005f);
        var frame = window.Backend.ReadFrame()!;
        // A blank frame would pass the background check below, so this one has to rule it out.
        Assert.False(frame.IsOneColour());
        AssertClose(SmokeScene.Background, frame.GetPixel(2, 2));
    }

    /// <summary>
    /// Counts blended pixels around the disc, then samples both halves of a two-coloured texture.
    /// </summary>
    [DisplayFact]
    public void CodeDrawnEdgesAreSmoothAndTexturesKeepTheirRowOrder()
    {
        using var window = new TestWindow(SmokeScene.Build);
        window.Frames(2);
        var frame = window.Backend.ReadFrame()!;
        var cam = Camera.Main!;

        // A hard edge jumps from white to the background; a smooth one passes through blends of them.
        var min = cam.WorldToScreenPoint(new Vector3(SmokeScene.DiscCenter - new Vector2(SmokeScene.DiscRadius + 0.1f), 0));
        // The box reaches 0.1 units beyond the disc on each side, so the whole edge lies inside
        // it.
        var max = cam.WorldToScreenPoint(new Vector3(SmokeScene.DiscCenter + new Vector2(SmokeScene.DiscRadius + 0.1f), 0));
        int blends = 0;
        for (int y = (int)min.Y; y <= (int)max.Y; y++)
            for (int x = (int)min.X; x <= (int)max.X; x++)
            {
                // Red alone is enough to tell the disc's white from the background. The margins of
                // 0.05 leave out pixels that are purely one or the other.
                float red = frame.GetPixel(x, y).R;
                if (red > SmokeScene.Background.R + 0.05f && red < 0.95f)
                    blends++;
            }
        // Measured in pixels from the box width, so it comes out slightly above the disc's own
        // perimeter.
        float perimeter = 2 * MathF.PI * (max.X - min.X) / 2;
        // A hard edge would give no blends, and a badly blurred one too many. The bounds allow a
        // band between half a pixel and three pixels wide on average.
        Assert.InRange(blends, perimeter / 2, perimeter * 3);

        var twoTone = cam.WorldToScreenPoint(new Vector3(SmokeScene.TwoToneCenter, 0));
        // 24 pixels to either side of the centre lands inside each half, clear of the line where
        // they meet. Swapped rows would exchange green and blue.
        AssertClose(new Color(0, 1, 0), frame.GetPixel((int)twoTone.X, (int)(twoTone.Y - 24)));
        AssertClose(new Color(0, 0, 1), frame.GetPixel((int)twoTone.X, (int)(twoTone.Y + 24)));
    }

    /// <summary>
    /// Goes from window to full screen and back, checking the picture's size at each stage.
    /// </summary>
    [DisplayFact]
    public void ResizingTheWindowOrGoingFullScreenRefitsThePicture()
    {
        using var window = new TestWindow(SmokeScene.Build);
        var backend = window.Backend;
        window.Frames(1);

        // Wider than 9:16, so the height decides: 900 × 9 / 16 = 506.25, cut to 506.
        backend.WindowSize = (800, 900);
        window.Frames(2);
        Assert.Equal((800, 900), backend.WindowSize);
        Assert.Equal((506, 900), (backend.Screen.Width, backend.Screen.Height));
        var frame = backend.ReadFrame()!;
        // The frame read back holds the picture without the bars, so its pixel (0, 0) is scene
        // background and not bar.
        Assert.Equal((506, 900), (frame.Width, frame.Height));
        AssertClose(SmokeScene.Background, frame.GetPixel(0, 0));

        backend.ToggleFullscreen();
        window.Frames(2);
        Assert.True(backend.IsFullscreen);
        // The height decides again: 1024 × 9 / 16 = 576.
        Assert.Equal((576, 1024), (backend.Screen.Width, backend.Screen.Height)); // the 1280 × 1024 screen
        // WindowSize goes on reporting the windowed size during full screen, and that is the size
        // restored afterwards.
        Assert.Equal((800, 900), backend.WindowSize);

        backend.ToggleFullscreen();
        window.Frames(2);
        Assert.False(backend.IsFullscreen);
        Assert.Equal((800, 900), backend.WindowSize);
    }

    /// <summary>
    /// The game only leaves a request, which the backend carries out when the next frame runs.
    /// </summary>
    [DisplayFact]
    public void AFullScreenRequestFromTheGameIsHonouredBeforeTheNextFrame()
    {
        using var window = new TestWindow(SmokeScene.Build);
        window.Frames(1);

        Application.RequestToggleFullscreen();
        // Nothing has changed yet, because no frame has run since the request.
        Assert.False(window.Backend.IsFullscreen);
        window.Frames(1);
        Assert.True(window.Backend.IsFullscreen);
        // A second frame shows that the request was used up; one left standing would toggle the
        // window back.
        window.Frames(1);
        Assert.True(window.Backend.IsFullscreen);

        Application.RequestToggleFullscreen();
        window.Frames(1);
        Assert.False(window.Backend.IsFullscreen);
    }

    [DisplayFact]
    public void ACodeDrawnSpriteIsPaintedOnceAndATextureIsUploadedAgainWhenChanged()
    {
        // Captured by the paint callback below, so it counts every time the sprite is really
        // painted.
        int paints = 0;
        var texture = new Texture2D(4, 4);
        using var window = new TestWindow(() =>
        {
            SmokeScene.Build();
            var go = new GameObject("counted");
            go.AddComponent<SpriteRenderer>().Sprite = Sprite.Draw("counted", 10, 10, p =>
            {
                paints++;
                p.FillRect(0, 0, 10, 10, Color.White);
            });
            var shown = new GameObject("texture");
            shown.Transform.Position = new Vector3(0, 4, 0);
            // Four pixels at 4 pixels per unit make a square one unit wide, and the middle pivot
            // puts its centre at (0, 4), the point sampled below.
            shown.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(texture, new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f), pixelsPerUnit: 4);
        });
        var at = Camera.Main!.WorldToScreenPoint(new Vector3(0, 4, 0));
        // Filled after the scene is built but before the first frame, so the first picture is
        // already red.
        Fill(texture, Color.Red);
        window.Frames(3);
        AssertClose(Color.Red, window.Backend.ReadFrame()!.GetPixel((int)at.X, (int)at.Y));

        // The texture has been drawn by now, so white can only appear if the changed pixels are
        // uploaded again.
        Fill(texture, Color.White);
        window.Frames(1);

        AssertClose(Color.White, window.Backend.ReadFrame()!.GetPixel((int)at.X, (int)at.Y));
        // Four frames have been drawn, yet the sprite was painted once and reused.
        Assert.Equal(1, paints);
    }

    /// <summary>
    /// Combines a queue of sprites, duplicates in it, and one sprite drawn ahead of its turn; none
    /// of these may cause a second painting.
    /// </summary>
    [DisplayFact]
    public void SpritesPreparedAheadAreMadeOverTheNextFramesEachPaintedOnceEvenWhenDrawnFirst()
    {
        const int count = 12;
        var paints = new int[count];
        // ToArray matters: a lazy query would create new sprites at each enumeration, and those
        // queued would not be the one shown.
        var sprites = Enumerable.Range(0, count).Select(i => Sprite.Draw($"ahead_{i}", 64, 64, p =>
        {
            paints[i]++;
            p.FillCircle(new Vector2(32, 32), 30, Color.White);
        })).ToArray();
        using var window = new TestWindow(() =>
        {
            SmokeScene.Build();
            // The last one is on screen at once: drawn before its turn in the queue comes.
            new GameObject("shown").AddComponent<SpriteRenderer>().Sprite = sprites[^1];
        });

        // Puts 24 entries in the queue, each sprite twice.
        Sprite.Prepare(sprites.Concat(sprites));
        window.Frames(1);
        Assert.Equal(1, paints[^1]);
        // One comes from the sprite on screen and at least one more from the queue.
        Assert.True(paints.Count(n => n > 0) >= 2, "every frame makes at least one of them");

        // At least one a frame, whatever the machine's speed: the queue (each sprite twice) is through by now.
        window.Frames(2 * count);
        Assert.All(paints, n => Assert.Equal(1, n));
    }

    /// <summary>
    /// Two constructions fail in different ways, then a third must succeed in the same process.
    /// </summary>
    [DisplayFact]
    public void AMissingOrUnreadableFontFailsClearlyAndLeavesNoWindowOpen()
    {
        // The random name keeps runs from sharing a folder. It holds an empty fonts folder at
        // first, so the font file is what is missing.
        var assets = Path.Combine(Path.GetTempPath(), "seamerge-nofont-" + Guid.NewGuid().ToString("N"));
        var fonts = Directory.CreateDirectory(Path.Combine(assets, "fonts")).FullName;
        try
        {
            var missing = Assert.Throws<FileNotFoundException>(() => new RaylibBackend(new RaylibBackendOptions { AssetsFolder = assets }));
            Assert.Contains(Path.Combine(fonts, "SeaMerge-Regular.ttf"), missing.Message);

            File.WriteAllText(Path.Combine(fonts, "SeaMerge-Regular.ttf"), "this is not a font");
            // With both files present, the attempt gets as far as reading the font, and it is the
            // font's content that fails.
            File.WriteAllText(Path.Combine(fonts, "SeaMerge-Regular.chars.txt"), "abc");
            var unreadable = Assert.Throws<InvalidDataException>(() => new RaylibBackend(new RaylibBackendOptions { AssetsFolder = assets }));
            Assert.Contains("could not read the game font", unreadable.Message);

            // The failed attempts closed their windows: a good one opens.
            using var window = new TestWindow(() => { });
            window.Frames(1);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    /// <summary>
    /// Painting is put off until the sprite is first drawn, so building the scene succeeds and the
    /// exception comes out of Frames.
    /// </summary>
    [DisplayFact]
    public void ASpriteWhosePaintingFailsIsNamed()
    {
        using var window = new TestWindow(() =>
        {
            SmokeScene.Build();
            new GameObject("bad").AddComponent<SpriteRenderer>().Sprite = Sprite.Draw("bad", 8, 8, _ => throw new FormatException("no"));
        });

        var e = Assert.Throws<InvalidOperationException>(() => window.Frames(1));
        // The FormatException is wrapped in one that names the sprite and keeps the inner message,
        // "no", at the end.
        Assert.Equal("Drawing the sprite 'bad' failed: no", e.Message);
        // The frame target and the other pictures are intact: the next frames draw.
        window.Runtime.Scenes.FindAll<SpriteRenderer>().Single(r => r.Name == "bad").Enabled = false;
        // With its renderer disabled the bad sprite is not drawn, so its callback does not throw
        // again.
        window.Frames(1);
        Assert.False(window.Backend.ReadFrame()!.IsOneColour());
    }

    /// <summary>
    /// The side camera looks at x = 20, with the two squares placed around the middle of its view.
    /// Red covers the upper half, green the lower right quarter, and the lower left stays backdrop.
    /// </summary>
    [DisplayFact]
    public void ACameraRendersIntoATextureReadBackBottomRowFirst()
    {
        var backdrop = new Color(0.2f, 0.2f, 0.2f);
        Camera? side = null;
        using var window = new TestWindow(() =>
        {
            SmokeScene.Build();
            var go = new GameObject("side camera");
            go.Transform.Position = new Vector3(20, 0, -10);
            side = go.AddComponent<Camera>();
            side.OrthographicSize = 1;
            side.BackgroundColor = backdrop;
            side.TargetTexture = new RenderTexture(64, 64);
            Square("top", new Vector2(20, 0.5f), new Vector2(2, 1), Color.Red);
            Square("lower right", new Vector2(20.5f, -0.5f), new Vector2(1, 1), Color.Hex("#00FF00"));
        });
        window.Frames(1);

        // The render is asked for explicitly, and ReadPixels must follow it to have something to
        // copy.
        side!.Render();
        var picture = new Texture2D(64, 64);
        picture.ReadPixels(side.TargetTexture!);

        // 16 and 48 are the middles of the two halves of 64 pixels. Red at y = 48 and backdrop at
        // y = 16 prove that rows count upwards.
        AssertClose(Color.Red, picture.GetPixel(16, 48));
        AssertClose(Color.Red, picture.GetPixel(48, 48));
        AssertClose(backdrop, picture.GetPixel(16, 16));
        AssertClose(new Color(0, 1, 0), picture.GetPixel(48, 16));
        // One explicit Render gives version 1; the frame drawn before it did not add to the count.
        Assert.Equal(1, side.TargetTexture!.Version);
    }

    /// <summary>
    /// Passes with or without an audio device, since the calls must behave alike in both cases.
    /// </summary>
    [DisplayFact]
    public void SoundsPlayOrTheGameSaysOnceThatItIsSilent()
    {
        using var window = new TestWindow(() => { });
        // 2205 samples at 22050 per second last a tenth of a second.
        var beep = AudioClip.Create("beep", Enumerable.Range(0, 2205).Select(i => MathF.Sin(i * 0.2f) * 0.3f).ToArray(), 22050);
        var audio = window.Backend.Audio;

        audio.PlayOneShot(beep, 1);
        audio.PlayOneShot(beep, 0.5f);
        var music = audio.Play(beep, loop: true, volume: 0.4f);
        window.Frames(3);
        // Looping keeps this from depending on how long three frames take. It must hold without a
        // device too.
        Assert.True(music.IsPlaying);
        music.Volume = 0.2f;
        music.Stop();
        window.Frames(1);

        Assert.False(music.IsPlaying);
        int warnings = window.Runtime.LogEntries.Count(e => e.Message == "No audio device: the game runs silently.");
        // Three sounds were started, so a warning for each would show up here as 3 instead of 1.
        Assert.Equal(audio.IsAvailable ? 0 : 1, warnings);
        output.WriteLine(audio.IsAvailable ? "An audio device is open." : "No audio device here.");
    }

    /// <summary>
    /// Takes the size in world units and paints 100 pixels for each: (2, 1) becomes 200 × 100
    /// pixels.
    /// </summary>
    static void Square(string name, Vector2 center, Vector2 size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(center, 0);
        go.AddComponent<SpriteRenderer>().Sprite = Sprite.Draw(name, (int)(size.X * 100), (int)(size.Y * 100),
            p => p.FillRect(0, 0, p.Width, p.Height, color));
    }

    /// <summary>
    /// Apply comes after the loops, once every pixel has been set.
    /// </summary>
    static void Fill(Texture2D texture, Color color)
    {
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, color);
        texture.Apply();
    }

    /// <summary>
    /// Allows each channel to be off by two steps of 8-bit colour, to absorb rounding. Alpha is not
    /// compared.
    /// </summary>
    static void AssertClose(Color expected, Color actual)
    {
        const float tolerance = 2 / 255f;
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance,
            $"Expected {expected}, got {actual}.");
    }
}
