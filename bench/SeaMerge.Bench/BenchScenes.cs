/*
 * Builds the walled tank scene that the engine-step and allocation benchmarks register with a
 * headless host. Positions come from the loop index alone, so the starting layout is the same on
 * each run.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>Scenes measured by the benchmarks, built with the engine alone.</summary>
internal static class BenchScenes
{
    /// <summary>A tank with this many circles dropped into it, and other objects that only draw.</summary>
    public static void RestingTank(int circles, int others)
    {
        var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().OrthographicSize = 8;
        Box("floor", new Vector2(0, -6.1f), new Vector2(7.7f, 0.2f));
        Box("left", new Vector2(-3.7f, -1), new Vector2(0.2f, 10));
        Box("right", new Vector2(3.7f, -1), new Vector2(0.2f, 10));
        var picture = Sprite.Draw("dot", 8, 8, p => p.FillCircle(new Vector2(4, 4), 4, Color.White));
        for (int i = 0; i < circles; i++)
        {
            var go = new GameObject("circle" + i);
            // Eleven circles per row, odd rows shifted by 0.1: circle 12 starts at (-2.46, -4.8).
            // Spacing of 0.64 by 0.7 exceeds the 0.6 diameter, so no circles start overlapped.
            go.Transform.Position = new Vector3(-3.2f + (i % 11) * 0.64f + (i / 11 % 2) * 0.1f, -5.5f + (i / 11) * 0.7f, 0);
            go.AddComponent<SpriteRenderer>().Sprite = picture;
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        }
        for (int i = 0; i < others; i++)
        {
            var go = new GameObject("other" + i);
            // Integer division picks the row of 20: object 25 sits at (-2, 6.7). No body or
            // collider is added, so these stay out of the physics step.
            go.Transform.Position = new Vector3(i % 20 * 0.4f - 4, 7 - i / 20 * 0.3f, 0);
            go.AddComponent<SpriteRenderer>().Sprite = picture;
        }
    }

    static void Box(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(centre, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
