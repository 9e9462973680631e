using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>Code-drawn sprites kept at the size the largest window shows them (skipped without a display).</summary>
[Trait("Category", "Window")]
public sealed class PictureFitWindowTests
{
    /// <summary>The smoke scene's small and tiny fish, drawn at a third of their size and less, with room around them.</summary>
    static readonly (Vector2 Centre, float Radius)[] SmallCopies = [(new Vector2(1.5f, -1.0f), 0.6f), (new Vector2(-1.8f, -1.0f), 0.35f)];

    [DisplayFact]
    public void ASpriteKeptAtHalfItsSizeIsDrawnAsAtFullSizeWhereItIsShownSmaller()
    {
        var full = Draw(0);
        var half = Draw(2 * full.Tallest);

        // The fish is 300 × 200 with two transparent pixels around it.
        Assert.Contains(("fish", 304, 204), full.Pictures);
        Assert.Contains(("fish", 152, 102), half.Pictures);
        // Where it is drawn smaller than it is kept, it looks as it did: not turned over, not blurred.
        foreach (var (min, max) in full.Boxes)
        {
            float difference = 0;
            int pixels = 0;
            for (int y = (int)min.Y; y <= (int)max.Y; y++)
                for (int x = (int)min.X; x <= (int)max.X; x++)
                {
                    var a = full.Frame.GetPixel(x, y);
                    var b = half.Frame.GetPixel(x, y);
                    difference += MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
                    pixels++;
                }
            Assert.InRange(difference / (3 * pixels), 0, 0.002f);
        }
    }

    /// <summary>A frame of the smoke scene, its pictures' names and sizes, the screen boxes of the small copies, and the tallest picture the monitors hold.</summary>
    static (Texture2D Frame, (string, int, int)[] Pictures, (Vector2 Min, Vector2 Max)[] Boxes, int Tallest) Draw(int artPictureHeight)
    {
        using var window = new TestWindow(SmokeScene.Build, artPictureHeight);
        window.Frames(2);
        var pictures = window.Backend.Memory().LargestTextures.Select(t => (t.What, t.Width, t.Height)).ToArray();
        var cam = Camera.Main!;
        var boxes = SmallCopies.Select(c => (
            cam.WorldToScreenPoint(new Vector3(c.Centre - new Vector2(c.Radius), 0)),
            cam.WorldToScreenPoint(new Vector3(c.Centre + new Vector2(c.Radius), 0)))).ToArray();
        return (window.Backend.ReadFrame()!, pictures, boxes, window.Backend.TallestPicture);
    }
}
