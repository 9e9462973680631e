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
    const float Tolerance = 3 / 255f;

    [DisplayFact]
    public void TheUiSceneIsDrawnOverTheWorldAndSavedAsAScreenshot()
    {
        using var window = new TestWindow(UiSmokeScene.Build);
        window.Frames(3);
        var path = Path.Combine(AppContext.BaseDirectory, "ui-smoke.png");
        File.Delete(path);
        Assert.True(window.Backend.SaveScreenshot(path));
        output.WriteLine($"Screenshot: {path}");
        var frame = window.Backend.ReadFrame()!;
        var at = new Probe(frame);

        at.Expect(UiSmokeScene.PanelColor, UiSmokeScene.Panel.X + 100, UiSmokeScene.Panel.Y + 50);
        // The bar shows its sprite's left stripes unsquashed, and the track where it is not filled.
        float stripe = UiSmokeScene.Bar.Width / UiSmokeScene.Stripes.Length;
        for (int i = 0; i < UiSmokeScene.Stripes.Length; i++)
            at.Expect(i < UiSmokeScene.BarFill * UiSmokeScene.Stripes.Length ? UiSmokeScene.Stripes[i] : Color.Hex("#2D3748"), UiSmokeScene.Bar.X + (i + 0.5f) * stripe, UiSmokeScene.Bar.Center.Y);
        var dial = UiSmokeScene.Dial.Center;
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
        at.Expect(UiSmokeScene.RowColor, list.XMax - 40, list.YMax - 15);
        at.Expect(UiSmokeScene.Background, list.XMax - 40, list.YMax + 20);
        at.Expect(UiSmokeScene.Background, list.XMax - 40, list.Y - 30);
        at.Expect(Color.Lerp(UiSmokeScene.UnderGroup, Color.White, UiSmokeScene.GroupAlpha), UiSmokeScene.Group.X + 30, UiSmokeScene.Group.Y + 30);
        // The camera canvas dims the world below its order and at it, not above it.
        at.Expect(UiSmokeScene.Background.Darker(UiSmokeScene.DimAlpha), 60, UiSmokeScene.DiscsY);
        foreach (var (color, order, x) in UiSmokeScene.Discs)
        {
            var centre = Camera.Main!.WorldToScreenPoint(new Vector3(x, UiSmokeScene.WorldAt(Camera.Main, new Vector2(0, UiSmokeScene.DiscsY)).Y, 0));
            at.ExpectPixel(order <= 0 ? color.Darker(UiSmokeScene.DimAlpha) : color, centre);
        }
    }

    /// <summary>Canvas points to the frame's pixels, and colour checks there.</summary>
    sealed class Probe(Texture2D frame)
    {
        readonly float scale = frame.Width / Canvas.ReferenceWidth;

        public void Expect(Color expected, float canvasX, float canvasY) => ExpectPixel(expected, new Vector2(canvasX, canvasY) * scale);

        public void ExpectPixel(Color expected, Vector2 pixel)
        {
            var actual = frame.GetPixel((int)pixel.X, (int)pixel.Y);
            Assert.True(
                MathF.Abs(expected.R - actual.R) <= Tolerance && MathF.Abs(expected.G - actual.G) <= Tolerance && MathF.Abs(expected.B - actual.B) <= Tolerance,
                $"At pixel ({(int)pixel.X}, {(int)pixel.Y}) expected {expected}, got {actual}.");
        }
    }
}
