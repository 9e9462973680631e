/*
 * Checks the UI renderer by drawing scenes in a real window and reading the pixels back. Each test
 * hands a scene builder to TestWindow, runs a few frames, takes the picture with ReadFrame and
 * compares colours in it. Places are given in canvas units and multiplied by the frame's width
 * over the canvas reference width to get pixels, with y growing upwards in both. Probe checks
 * single points, Ink measures where a letter lies and which way up it is, and the remaining tests
 * count pixels near a known colour. Close decides in nearly all of them what counts as the same
 * colour.
 */
using System.Globalization;
using System.Numerics;
using Xunit.Abstractions;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>
/// The UI drawn in the real window (skipped without a display); run with the other window tests.
/// The screenshot of the UI scene is left beside the test assembly as ui-smoke.png.
/// </summary>
[Trait("Category", "Window")]
public sealed class UiWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Three steps of an 8-bit channel, about 0.012, to absorb rounding in blending and in the
    /// read-back.
    /// </summary>
    const float Tolerance = 3 / 255f;

    [DisplayFact]
    public void TheUiSceneIsDrawnOverTheWorldAndSavedAsAScreenshot()
    {
        using var window = new TestWindow(UiSmokeScene.Build);
        window.Frames(3);
        var path = Path.Combine(AppContext.BaseDirectory, "ui-smoke.png");
        // Removes the picture of an earlier run, so that a file found here afterwards comes from
        // this one. Deleting a missing file is no error.
        File.Delete(path);
        Assert.True(window.Backend.SaveScreenshot(path));
        output.WriteLine($"Screenshot: {path}");
        var frame = window.Backend.ReadFrame()!;
        var at = new Probe(frame);

        at.Expect(UiSmokeScene.PanelColor, UiSmokeScene.Panel.X + 100, UiSmokeScene.Panel.Y + 50);
        // The bar shows its sprite's left stripes unsquashed, and the track where it is not filled.
        float stripe = UiSmokeScene.Bar.Width / UiSmokeScene.Stripes.Length;
        // Probes the middle of each 60-wide stripe. With 0.6 of ten stripes filled, 0 to 5 must
        // show their own colours and 6 to 9 the track; a sprite squeezed into the filled part
        // would put the wrong colours under these points.
        for (int i = 0; i < UiSmokeScene.Stripes.Length; i++)
            at.Expect(i < UiSmokeScene.BarFill * UiSmokeScene.Stripes.Length ? UiSmokeScene.Stripes[i] : Color.Hex("#2D3748"), UiSmokeScene.Bar.X + (i + 0.5f) * stripe, UiSmokeScene.Bar.Center.Y);
        var dial = UiSmokeScene.Dial.Center;
        // 15% of the width is 33 units each way, about 47 from the centre along the diagonal. The
        // dial's pale inner disc has a radius of 66 here, so filled quarters show that colour and
        // not the orange ring.
        float q = UiSmokeScene.Dial.Width * 0.15f;
        at.Expect(UiSmokeScene.Background, dial.X - q, dial.Y + q);
        at.Expect(Color.Hex("#FBD38D"), dial.X - q, dial.Y - q);
        at.Expect(Color.Hex("#FBD38D"), dial.X + q, dial.Y + q);
        var wedge = UiSmokeScene.Wedge.Center;
        at.Expect(UiSmokeScene.WedgeColor, wedge.X + q, wedge.Y + q);
        at.Expect(UiSmokeScene.Background, wedge.X + q, wedge.Y - q);
        at.Expect(UiSmokeScene.Background, wedge.X - q, wedge.Y + q);
        // Row 0 overflows the viewport's top and row 4 its bottom; the mask cuts both.
        var list = UiSmokeScene.Viewport;
        // Row n's top lies at 1060 − 112n (viewport top 1000, scrolled 60, pitch 112), so row 0
        // spans 960 to 1060. The probe at 985 hits its visible part and the one at 1020 the part
        // that must be cut. Row 4 would span 512 to 612, and the probe at 590 must find none of it
        // below the viewport's edge at 620.
        at.Expect(UiSmokeScene.RowColor, list.XMax - 40, list.YMax - 15);
        at.Expect(UiSmokeScene.Background, list.XMax - 40, list.YMax + 20);
        at.Expect(UiSmokeScene.Background, list.XMax - 40, list.Y - 30);
        var sheet = Color.Lerp(UiSmokeScene.UnderGroup, Color.White, UiSmokeScene.GroupAlpha);
        at.Expect(sheet, UiSmokeScene.Group.X + 30, UiSmokeScene.Group.Y + 30);
        // The note fades as one: its overlapping outline stamps add up to no more than the group's alpha.
        var darkest = Color.Lerp(sheet, UiSmokeScene.NoteOutline, UiSmokeScene.GroupAlpha);
        // The channel sums are about 2.35 for the sheet and 1.46 for the outline blended over it
        // once. Blending the outline a second time where stamps overlap would give about 1.02,
        // well under the lower bound; the 0.05 allows for rounding.
        Assert.InRange(at.DarkestIn(UiSmokeScene.Group), Sum(darkest) - 0.05f, Sum(sheet));
        // The camera canvas dims the world below its order and at it, not above it.
        at.Expect(UiSmokeScene.Background.Darker(UiSmokeScene.DimAlpha), 60, UiSmokeScene.DiscsY);
        foreach (var (color, order, x) in UiSmokeScene.Discs)
        {
            // A disc's x is in world units but its height in canvas units, so the height goes
            // through WorldAt first. The result is already in pixels, hence ExpectPixel: Expect
            // would scale it again.
            var centre = Camera.Main!.WorldToScreenPoint(new Vector3(x, UiSmokeScene.WorldAt(Camera.Main, new Vector2(0, UiSmokeScene.DiscsY)).Y, 0));
            at.ExpectPixel(order <= 0 ? color.Darker(UiSmokeScene.DimAlpha) : color, centre);
        }
    }

    [DisplayFact]
    public void AnOutlinedTextChangedEveryFrameEndsAsTheSameTextDrawnFresh()
    {
        RectF at = new(140, 1200, 800, 300);
        // Assigned by the scene builder, which runs inside the TestWindow constructor, so it is
        // set before the loop below uses it.
        Text? score = null;
        Texture2D seen;
        using (var changing = new TestWindow(() => score = OutlinedTextScene(at, "0", 120)))
        {
            for (int i = 1; i <= 40; i++)
            {
                // Growing and shrinking as a score pops, so the text crosses sizes its characters were made at.
                score!.Value = (i * 37).ToString(CultureInfo.InvariantCulture);
                // The size swings between 90 and 150 while the value climbs from 37 to 1480, so
                // both the characters and their scale keep changing.
                score.FontSize = 120 + 30 * MathF.Sin(i * 0.7f);
                changing.Frames(1);
            }
            // Back to the starting size with one more frame, so the last picture has the same
            // value (1480) and size (120) as the fresh window's.
            score!.FontSize = 120;
            changing.Frames(1);
            seen = changing.Backend.ReadFrame()!;
        }

        // Opened only after the first window is disposed at the end of its block; just that
        // window's picture is kept.
        using var fresh = new TestWindow(() => OutlinedTextScene(at, (40 * 37).ToString(CultureInfo.InvariantCulture), 120));
        fresh.Frames(2);
        var expected = fresh.Backend.ReadFrame()!;
        // One scale serves both pictures, so the two windows must be the same size.
        float scale = seen.Width / Canvas.ReferenceWidth;
        int differing = 0, inked = 0;
        for (int y = (int)(at.Y * scale); y < (int)(at.YMax * scale); y++)
            for (int x = (int)(at.X * scale); x < (int)(at.XMax * scale); x++)
            {
                if (!Close(expected.GetPixel(x, y), seen.GetPixel(x, y)))
                    differing++;
                if (Close(OutlineColor, expected.GetPixel(x, y)))
                    inked++;
            }
        // Two pictures without any text would match as well, so the fresh one must show outline
        // pixels before the comparison means anything.
        Assert.True(inked > 100, "The fresh text shows no outline.");
        Assert.Equal(0, differing);
    }

    [DisplayFact]
    public void TextsOfMoreLargeCharactersThanTheMasksHoldAreAllDrawnWithTheirOutlines()
    {
        // Takes whole runes from U+4E00 up, where the CJK Unified Ideographs block begins, so a
        // surrogate pair is never split. The count is asserted next because a shorter list would
        // leave the last boxes with too little text.
        var characters = File.ReadAllText(Path.Combine(RepositoryFolders.Assets, "fonts", GameFont.CharactersFileName))
            .EnumerateRunes().Where(r => r.Value >= 0x4E00).Select(r => r.ToString()).Take(21).ToArray();
        Assert.Equal(21, characters.Length);
        // Three characters of this size a line, seven lines: their masks would take more than the whole atlas.
        var boxes = Enumerable.Range(0, 7).Select(i => new RectF(40, 1650 - i * 265, 1000, 260)).ToArray();
        using var window = new TestWindow(() =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            var canvas = new GameObject("Overlay", ui: true).AddComponent<Canvas>();
            // Box i gets characters 3i to 3i + 2, so no box reuses another's place in the list and
            // all 21 are on screen together.
            for (int i = 0; i < boxes.Length; i++)
                Outlined(canvas, boxes[i], string.Concat(characters.Skip(i * 3).Take(3)), 280);
        });
        window.Frames(2);
        var frame = window.Backend.ReadFrame()!;
        float scale = frame.Width / Canvas.ReferenceWidth;
        foreach (var box in boxes)
        {
            int outline = 0, body = 0;
            for (int y = (int)(box.Y * scale); y < (int)(box.YMax * scale); y++)
                for (int x = (int)(box.X * scale); x < (int)(box.XMax * scale); x++)
                {
                    var c = frame.GetPixel(x, y);
                    outline += Close(OutlineColor, c) ? 1 : 0;
                    body += Close(Color.White, c) ? 1 : 0;
                }
            // Outline and white body are counted apart, so a line that lost only one of the two
            // still fails.
            Assert.True(outline > 200 && body > 200, $"The text in {box} shows {outline} outline and {body} body pixels.");
        }
    }

    [DisplayFact]
    public void AnOutlinedTextWithControlCharactersDrawsItsLines()
    {
        RectF at = new(140, 900, 800, 600);
        // A carriage return, a tab and a bell sit among the digits. The check asks for enough
        // outline pixels in the box, not for where each line falls.
        using var window = new TestWindow(() => OutlinedTextScene(at, "12\r\n\t34\u0007", 120));
        window.Frames(2);
        var frame = window.Backend.ReadFrame()!;
        float scale = frame.Width / Canvas.ReferenceWidth;
        int inked = 0;
        for (int y = (int)(at.Y * scale); y < (int)(at.YMax * scale); y++)
            for (int x = (int)(at.X * scale); x < (int)(at.XMax * scale); x++)
                inked += Close(OutlineColor, frame.GetPixel(x, y)) ? 1 : 0;
        Assert.True(inked > 200, $"Only {inked} outline pixels.");
    }

    /// <summary>
    /// Used both to draw and to count, so it must differ from the backgrounds and from the white
    /// body by more than the tolerance in some channel.
    /// </summary>
    static readonly Color OutlineColor = Color.Hex("#1A365D");

    /// <summary>
    /// Must run as a scene builder, since it creates the camera and canvas the text needs. The text
    /// is returned so that a test can change it between frames.
    /// </summary>
    static Text OutlinedTextScene(RectF at, string value, float size)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("#4FA3E0");
        var canvas = new GameObject("Overlay", ui: true).AddComponent<Canvas>();
        return Outlined(canvas, at, value, size);
    }

    static Text Outlined(Canvas canvas, RectF at, string value, float size)
    {
        var text = UiSmokeScene.Rect(canvas.Transform, "Outlined", at).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.Bold = true;
        text.OutlineColor = OutlineColor;
        // A twelfth of the starting size: 10 for 120. It is not updated when a test changes
        // FontSize later, so the score keeps a width of 10 throughout.
        text.OutlineWidth = size / 12;
        text.Alignment = UiAlignment.MiddleCenter;
        return text;
    }

    [DisplayFact]
    public void TextIsUprightPlacedByItsAlignmentAndTurnsWithItsRectangle()
    {
        const float size = 160;
        RectF upperLeft = new(100, 1300, 400, 400), lowerRight = new(580, 1300, 400, 400), turned = new(100, 700, 400, 400), inCamera = new(580, 700, 400, 400);
        using var window = new TestWindow(() =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            var overlay = new GameObject("Overlay", ui: true).AddComponent<Canvas>();
            Letter(overlay, upperLeft, UiAlignment.UpperLeft);
            Letter(overlay, lowerRight, UiAlignment.LowerRight);
            Letter(overlay, turned, UiAlignment.MiddleCenter).RectTransform.LocalRotation = 90;
            var world = new GameObject("World canvas", ui: true).AddComponent<Canvas>();
            world.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            Letter(world, inCamera, UiAlignment.UpperLeft);
        });
        window.Frames(2);
        var frame = window.Backend.ReadFrame()!;
        float scale = frame.Width / Canvas.ReferenceWidth;
        float letter = size * scale;

        foreach (var box in new[] { upperLeft, inCamera })
        {
            var ink = Ink.In(frame, box, scale);
            // The ink may start one pixel outside the box through rounding. Inwards it gets 0.15
            // of the font size sideways but 0.35 vertically, as a line has blank space above and
            // below its capitals.
            Assert.InRange(ink.Left - box.X * scale, -1, 0.15f * letter);
            Assert.InRange(box.YMax * scale - ink.Top, -1, 0.35f * letter);
            Assert.True(ink.WidestRowFromTop < 0.3f, $"The T in {box} is upside down.");
        }
        var low = Ink.In(frame, lowerRight, scale);
        Assert.InRange(lowerRight.XMax * scale - low.Right, -1, 0.15f * letter);
        Assert.InRange(low.Bottom - lowerRight.Y * scale, -1, 0.35f * letter);
        Assert.True(low.WidestRowFromTop < 0.3f);
        // A quarter turn counter-clockwise lays the T's bar on the left, centred in its box.
        var side = Ink.In(frame, turned, scale);
        // Turned the other way, the bar would be on the right and this value near 1.
        Assert.True(side.TallestColumnFromLeft < 0.3f, "The turned T does not lie on its side.");
        Assert.InRange((side.Left + side.Right) / 2 - turned.Center.X * scale, -0.1f * letter, 0.1f * letter);
        Assert.InRange((side.Bottom + side.Top) / 2 - turned.Center.Y * scale, -0.1f * letter, 0.1f * letter);

        static Text Letter(Canvas canvas, RectF at, UiAlignment alignment)
        {
            var text = UiSmokeScene.Rect(canvas.Transform, alignment.ToString(), at).GameObject.AddComponent<Text>();
            text.Value = "T";
            text.FontSize = size;
            // Red on black is what Ink looks for; another text colour would be measured as no ink.
            text.Color = Color.Red;
            text.Alignment = alignment;
            return text;
        }
    }

    [DisplayFact]
    public void ACameraRenderingIntoATextureDrawsItsCanvasesStretchedOverItAndClipped()
    {
        var backdrop = new Color(0.2f, 0.2f, 0.2f);
        Camera? side = null;
        using var window = new TestWindow(() =>
        {
            var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            main.BackgroundColor = Color.Black;
            var go = new GameObject("side camera");
            go.Transform.Position = new Vector3(20, 0, -10);
            side = go.AddComponent<Camera>();
            side.BackgroundColor = backdrop;
            // A small square target, unlike the window's shape, so that pixel 32 is the middle
            // both ways.
            side.TargetTexture = new RenderTexture(64, 64);
            var canvas = new GameObject("Side canvas", ui: true).AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = side;
            var left = GameObject.CreateUI("left half", canvas.Transform).AddComponent<Image>();
            left.RectTransform.Stretch();
            left.RectTransform.AnchorMax = new Vector2(0.5f, 1);
            left.Color = new Color(0, 1, 0);
            // A mask over the upper-right quarter; the red image under it spills over the whole canvas.
            var quarter = GameObject.CreateUI("upper right", canvas.Transform).RectTransform!;
            quarter.Stretch();
            quarter.AnchorMin = new Vector2(0.5f, 0.5f);
            quarter.GameObject.AddComponent<RectMask>();
            var spill = GameObject.CreateUI("spill", quarter).AddComponent<Image>();
            spill.RectTransform.Stretch();
            // Far larger than the canvas, so only the mask on its parent can keep the red inside
            // the quarter.
            spill.RectTransform.SizeDelta = new Vector2(4000, 4000);
            spill.Color = Color.Red;
        });
        window.Frames(1);

        // Draws the side camera explicitly, so the target is filled before ReadPixels copies it.
        side!.Render();
        var picture = new Texture2D(64, 64);
        picture.ReadPixels(side.TargetTexture!);

        AssertClose(new Color(0, 1, 0), picture.GetPixel(16, 16));
        AssertClose(new Color(0, 1, 0), picture.GetPixel(16, 48));
        AssertClose(Color.Red, picture.GetPixel(48, 48));
        AssertClose(backdrop, picture.GetPixel(48, 16));
        // Just right of the middle and just below it, so a green half or a red quarter that spills
        // slightly over its edge shows up here.
        AssertClose(backdrop, picture.GetPixel(33, 31));
        // Its canvas belongs to the side camera, so the main picture does not show it.
        Assert.True(window.Backend.ReadFrame()!.IsOneColour());
    }

    static void AssertClose(Color expected, Color actual) => Assert.True(Close(expected, actual), $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Compares red, green and blue separately and leaves alpha out; a difference of exactly the
    /// tolerance still passes.
    /// </summary>
    static bool Close(Color expected, Color actual) =>
        MathF.Abs(expected.R - actual.R) <= Tolerance && MathF.Abs(expected.G - actual.G) <= Tolerance && MathF.Abs(expected.B - actual.B) <= Tolerance;

    /// <summary>Where the red text ink lies in a box of the frame (pixels, y up), and the shape of it.</summary>
    readonly record struct Ink(float Left, float Bottom, float Right, float Top, float WidestRowFromTop, float TallestColumnFromLeft)
    {
        /// <summary>
        /// Scans the box once, counting ink per row and per column while growing the bounds. Left
        /// and bottom are the first inked pixels, right and top one past the last, so right − left
        /// is the width.
        /// </summary>
        public static Ink In(Texture2D frame, RectF canvasBox, float scale)
        {
            int x0 = (int)(canvasBox.X * scale), x1 = (int)(canvasBox.XMax * scale), y0 = (int)(canvasBox.Y * scale), y1 = (int)(canvasBox.YMax * scale);
            var rows = new int[y1 - y0];
            var columns = new int[x1 - x0];
            int left = int.MaxValue, right = int.MinValue, bottom = int.MaxValue, top = int.MinValue;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    var c = frame.GetPixel(x, y);
                    // Drops the black background and the dimmer half of smoothed edges, which can
                    // move a bound by about a pixel.
                    if (c.R < 0.5f || c.G > 0.3f)
                        continue;
                    rows[y - y0]++;
                    columns[x - x0]++;
                    (left, right, bottom, top) = (Math.Min(left, x), Math.Max(right, x + 1), Math.Min(bottom, y), Math.Max(top, y + 1));
                }
            // Without ink the bounds keep their starting extremes and left stays above right, so
            // this fails before the shape is worked out from them.
            Assert.True(left < right, $"No ink in {canvasBox}.");
            int widest = Array.IndexOf(rows, rows.Max()) + y0;
            int tallest = Array.IndexOf(columns, columns.Max()) + x0;
            // Both shape values run from 0 at the top or left to nearly 1 at the other end.
            // IndexOf takes the lowest of equally wide rows: with ink from 60 to 100 and a bar
            // over rows 90 to 99, widest is 90 and the result (99 − 90) / 40 = 0.225, still under
            // the tests' 0.3.
            return new Ink(left, bottom, right, top, (top - 1 - widest) / (float)(top - bottom), (tallest - left) / (float)(right - left));
        }
    }

    static float Sum(Color c) => c.R + c.G + c.B;

    /// <summary>Canvas points to the frame's pixels, and colour checks there.</summary>
    sealed class Probe(Texture2D frame)
    {
        /// <summary>
        /// Pixels per canvas unit, used for both axes: a frame 540 wide gives 0.5 for a canvas 1080
        /// wide.
        /// </summary>
        readonly float scale = frame.Width / Canvas.ReferenceWidth;

        /// <summary>The least sum of red, green and blue over a canvas rectangle's pixels.</summary>
        public float DarkestIn(RectF box)
        {
            // Stays at this value if the box covers no pixel, which fails a range check on the
            // result.
            float least = float.MaxValue;
            for (int y = (int)(box.Y * scale); y < (int)(box.YMax * scale); y++)
                for (int x = (int)(box.X * scale); x < (int)(box.XMax * scale); x++)
                    least = Math.Min(least, Sum(frame.GetPixel(x, y)));
            return least;
        }

        public void Expect(Color expected, float canvasX, float canvasY) => ExpectPixel(expected, new Vector2(canvasX, canvasY) * scale);

        public void ExpectPixel(Color expected, Vector2 pixel)
        {
            // The cast drops the fraction, picking the pixel that contains the point.
            var actual = frame.GetPixel((int)pixel.X, (int)pixel.Y);
            Assert.True(Close(expected, actual), $"At pixel ({(int)pixel.X}, {(int)pixel.Y}) expected {expected}, got {actual}.");
        }
    }
}
