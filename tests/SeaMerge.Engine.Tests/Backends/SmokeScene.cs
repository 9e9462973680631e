/*
 * Builds one fixed scene that exercises many painter calls and sprite settings at once. Build
 * makes the main camera, then paints sprites and hands them to Place, which creates an object with
 * a renderer for each. The Draw methods paint in sprite pixels, while Place works in world units.
 * The public positions, radius, colour and greeting are also used by Build itself, so changing one
 * moves the scene along with whoever reads it.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>
/// A scene of code-drawn sprites for the windowed checks: a fish (gradients, a concave tail, an
/// eye, fins), a star, a text panel, a ring, small rotated and mirrored copies, a two-colour
/// texture sprite and a plain disc whose edge is inspected.
/// </summary>
internal static class SmokeScene
{
    /// <summary>
    /// Chinese characters with full-width punctuation, so the font in use needs those glyphs.
    /// </summary>
    public const string Greeting = "海洋合成，欢迎！";

    public static readonly Color Background = Color.Hex("#0E3A5C");

    /// <summary>A white disc on the background, to look at its edge.</summary>
    public static readonly Vector2 DiscCenter = new(-1.6f, -3.6f);
    /// <summary>
    /// In world units; Build derives the sprite's pixel size from it.
    /// </summary>
    public const float DiscRadius = 0.6f;

    /// <summary>A texture sprite, bottom half green and top half blue, one unit square.</summary>
    public static readonly Vector2 TwoToneCenter = new(1.6f, -3.6f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        // Half the visible height: the camera shows y from -5 to 5, and the objects below are
        // placed within that.
        cam.OrthographicSize = 5;
        cam.BackgroundColor = Background;

        // Painted once and shared by three objects, so scale, rotation and mirroring differ only
        // by object.
        var fish = Sprite.Draw("fish", 300, 200, DrawFish);
        // Order 1 draws this fish after the other objects, which keep order 0.
        Place("fish", fish, new Vector2(-0.9f, 2.6f), sortingOrder: 1);
        Place("small fish", fish, new Vector2(1.5f, -1.0f), scale: 0.35f, rotation: 30, flipX: true);
        Place("tiny fish", fish, new Vector2(-1.8f, -1.0f), scale: 0.18f, rotation: -15);
        Place("star", Sprite.Draw("star", 200, 200, DrawStar), new Vector2(1.6f, 3.5f));
        Place("panel", Sprite.Draw("panel", 500, 130, DrawPanel), new Vector2(0, 0.4f));
        Place("ring", Sprite.Draw("ring", 160, 160, DrawRing), new Vector2(0, -2.2f));
        // At 100 pixels a unit the disc is 0.6 × 2 × 100 = 120 pixels wide. Its circle has radius
        // 60, so it touches the sprite's sides.
        int discPixels = (int)(DiscRadius * 2 * 100);
        Place("disc", Sprite.Draw("disc", discPixels, discPixels, p => p.FillCircle(new Vector2(discPixels / 2f), discPixels / 2f, Color.White)), DiscCenter);
        // 8 pixels at 8 pixels a unit make one unit, and the middle pivot puts the square's centre
        // on TwoToneCenter.
        Place("two tone", Sprite.FromTexture(TwoTone(), new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f), pixelsPerUnit: 8), TwoToneCenter);
    }

    static void Place(string name, Sprite sprite, Vector2 at, float scale = 1, float rotation = 0, bool flipX = false, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        go.Transform.Rotation = rotation;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.FlipX = flipX;
        renderer.SortingOrder = sortingOrder;
    }

    static void DrawFish(IPainter p)
    {
        var orange = Color.Hex("#FF8C2B");
        // Shapes cover those painted before them: the tail goes first so the body hides its root,
        // and the pupil follows the white of the eye. The corner at (30, 100) cuts into the tail
        // and makes it concave.
        p.FillPolygon([new(70, 100), new(8, 40), new(30, 100), new(8, 160)], orange.Darker(0.15f));
        p.FillEllipse(new Vector2(165, 100), 110, 78, orange.Darker(0.3f));
        // The gradient reaches only 74 pixels from the centre, short of the body's 110 to the
        // sides; the translucent ellipse after it tints the gradient and the darker ends together.
        p.FillCircleGradient(new Vector2(165, 100), 74, orange.Lighter(0.45f), orange);
        p.FillEllipse(new Vector2(165, 100), 104, 72, orange.WithAlpha(0.55f));
        p.StrokeEllipse(new Vector2(165, 100), 107, 75, 5, orange.Darker(0.45f));
        p.FillTriangle(new Vector2(140, 30), new Vector2(190, 30), new Vector2(150, 60), orange.Darker(0.2f));
        p.FillCircle(new Vector2(225, 80), 20, Color.White);
        p.FillCircle(new Vector2(230, 82), 10, Color.Black);
        p.StrokePolyline([new(220, 135), new(235, 142), new(252, 132)], 4, Color.Hex("#7A2E00"), closed: false);
        p.FillRing(new Vector2(165, 100), 40, 48, 120, 240, Color.White.WithAlpha(0.5f));
    }

    static void DrawStar(IPainter p)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Ten corners 36 degrees apart, with radius 95 for tips and 40 for inner corners. The
            // first lands at (100, 5).
            float angle = -90 + i * 36;
            float r = i % 2 == 0 ? 95 : 40;
            points[i] = new Vector2(100 + r * MathF.Cos(angle * MathF.PI / 180), 100 + r * MathF.Sin(angle * MathF.PI / 180));
        }
        p.FillPolygon(points, Color.Hex("#FFD23F"));
        p.StrokePolyline(points, 4, Color.Hex("#B8860B"), closed: true);
    }

    static void DrawPanel(IPainter p)
    {
        // The panel ends at 4 + 492 = 496 of 500 and 4 + 122 = 126 of 130, which leaves a margin
        // for the outline.
        p.FillRoundedRect(4, 4, 492, 122, 30, Color.Hex("#FFF6E0"));
        p.StrokeRoundedRect(4, 4, 492, 122, 30, 6, Color.Hex("#2B6CB0"));
        p.FillRectGradient(30, 96, 440, 14, Color.Hex("#9AD0FF"), Color.Hex("#2B6CB0"));
        p.Text(Greeting, new Vector2(250, 56), 52, Color.Hex("#1A365D"));
    }

    static void DrawRing(IPainter p)
    {
        // Sweeping from 0 to 270 degrees leaves a quarter of the ring open.
        p.FillRing(new Vector2(80, 80), 50, 72, 0, 270, Color.Hex("#48BB78"));
        p.StrokeCircle(new Vector2(80, 80), 30, 6, Color.Hex("#F56565"));
        p.Line(new Vector2(20, 150), new Vector2(150, 20), 5, Color.White.WithAlpha(0.8f));
        // Comes last so that it covers the line, which runs through it where x + y = 170.
        p.FillRect(70, 70, 20, 20, Color.Hex("#ED64A6"));
    }

    static Texture2D TwoTone()
    {
        var texture = new Texture2D(8, 8);
        // Rows count from the bottom, so y 0 to 3 are the green half. Two different halves let a
        // check tell an upside-down picture from an upright one.
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                texture.SetPixel(x, y, y < 4 ? new Color(0, 1, 0) : new Color(0, 0, 1));
        texture.Apply();
        return texture;
    }
}
