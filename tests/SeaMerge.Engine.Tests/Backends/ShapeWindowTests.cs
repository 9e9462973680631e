using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>Spline shapes filled in the real window and in a camera's texture (skipped without a display).</summary>
[Trait("Category", "Window")]
public sealed class ShapeWindowTests
{
    static readonly Color Backdrop = new(0.2f, 0.2f, 0.2f);
    static readonly Color Sea = new(0, 0.4f, 1f, 0.5f);
    static readonly Color Foam = Color.White;

    /// <summary>
    /// A camera seeing <paramref name="orthographicSize"/> up and down (wide enough for the shape), and
    /// a U of water 4 wide and 3 high centred on <paramref name="at"/>, its notch 2 wide and 2 deep
    /// from the top, its rim edged; a red square in front of its left arm, one behind its right arm.
    /// </summary>
    static Camera BuildScene(Vector2 at, string cameraTag, float orthographicSize)
    {
        var cam = new GameObject("camera") { Tag = cameraTag };
        cam.Transform.Position = new Vector3(at, -10);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = Backdrop;

        var go = new GameObject("water");
        go.Transform.Position = new Vector3(at, 0);
        var shape = go.AddComponent<SplineShapeRenderer>();
        shape.FillColor = Sea;
        shape.EdgeColor = Foam;
        shape.EdgeWidth = 1;
        shape.SortingOrder = 0;
        Vector2[] corners = [new(-2, -1.5f), new(-2, 1.5f), new(-1, 1.5f), new(-1, -0.5f), new(1, -0.5f), new(1, 1.5f), new(2, 1.5f), new(2, -1.5f)];
        for (int i = 0; i < corners.Length; i++)
        {
            shape.Spline.InsertPointAt(i, new Vector3(corners[i], 0));
            shape.Spline.SetHeight(i, 0);
        }
        // Only the notch's floor is edged: 0.2 wide, inside the water, below the floor line.
        shape.Spline.SetHeight(3, 0.2f);
        shape.Spline.SetHeight(4, 0.2f);

        Square("front", at + new Vector2(-1.5f, 1f), 1, 1);
        Square("back", at + new Vector2(1.5f, 1f), -1, 1);
        return camera;
    }

    static void Square(string name, Vector2 center, int sortingOrder, float size)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(center, 0);
        go.Transform.LocalScale = new Vector3(size * 0.25f, size * 0.25f, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Draw(name, 4, 4, p => p.FillRect(0, 0, 4, 4, Color.Red), pixelsPerUnit: 1);
        renderer.SortingOrder = sortingOrder;
    }

    static Color Over(Color top, Color under) => Color.Lerp(under, top with { A = 1 }, top.A);

    /// <summary>Checks a picture whose world box is the camera's, by world points.</summary>
    static void AssertPicture(Func<Vector2, Color> pixelAt, Vector2 at)
    {
        AssertClose(Over(Sea, Backdrop), pixelAt(at + new Vector2(0, -1.2f)));
        AssertClose(Over(Sea, Backdrop), pixelAt(at + new Vector2(-1.5f, -0.2f)));
        AssertClose(Backdrop, pixelAt(at + new Vector2(0, 0.5f)));
        AssertClose(Backdrop, pixelAt(at + new Vector2(0, 2f)));
        AssertClose(Foam, pixelAt(at + new Vector2(0, -0.6f)));
        AssertClose(Color.Red, pixelAt(at + new Vector2(-1.5f, 1f)));
        AssertClose(Over(Sea, Color.Red), pixelAt(at + new Vector2(1.5f, 1f)));
    }

    [DisplayFact]
    public void TheMainCameraFillsAConcaveShapeAtItsSortingOrderWithItsEdge()
    {
        using var window = new TestWindow(() => BuildScene(Vector2.Zero, Camera.MainCameraTag, 4.5f));
        window.Frames(2);
        var frame = window.Backend.ReadFrame()!;
        var cam = Camera.Main!;

        AssertPicture(p =>
        {
            // The frame, like a screen point, counts rows from the bottom.
            var s = cam.WorldToScreenPoint(new Vector3(p, 0));
            return frame.GetPixel((int)s.X, (int)s.Y);
        }, Vector2.Zero);
    }

    [DisplayFact]
    public void ACameraThatRendersIntoATextureDrawsTheShapeToo()
    {
        var at = new Vector2(30, 0);
        Camera? side = null;
        using var window = new TestWindow(() =>
        {
            side = BuildScene(at, "Untagged", 2.5f);
            side.TargetTexture = new RenderTexture(100, 100);
        });
        window.Frames(1);

        side!.Render();
        var picture = new Texture2D(100, 100);
        picture.ReadPixels(side.TargetTexture!);

        // Read back bottom row first: 20 pixels a unit, the camera's box 5 units high.
        AssertPicture(p => picture.GetPixel((int)((p.X - at.X + 2.5f) * 20), (int)((p.Y - at.Y + 2.5f) * 20)), at);
    }

    static void AssertClose(Color expected, Color actual)
    {
        const float tolerance = 3 / 255f;
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance,
            $"Expected {expected}, got {actual}.");
    }
}
