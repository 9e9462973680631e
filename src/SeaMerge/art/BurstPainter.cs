/*
 * Paints the merge flash and the explosion in layers from the back forward, so the order of calls
 * decides what stays visible. Both work round the origin of a centred pen, with distances as
 * fractions of a radius of 1, and finish with sparkles on top. The sparkle takes the caller's pen,
 * so other painters can use it in their own units.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Bursts of light: the merge flash, the bomb's explosion and the sparkles they share.</summary>
internal static class BurstPainter
{
    static readonly Color FlashCore = Color.Hex("#FFFFFFF2");
    static readonly Color FlashGlow = Color.Hex("#FFF3B0");
    static readonly Color FlashRay = Color.Hex("#FFFBD6B3");
    static readonly Color FireOuter = Color.Hex("#FF7A1A");
    static readonly Color FireMiddle = Color.Hex("#FFB627");
    static readonly Color FireCore = Color.Hex("#FFF4A8");
    static readonly Color Smoke = Color.Hex("#8E99AD73");

    /// <summary>A four-pointed sparkle with a bright centre.</summary>
    public static void Spark(Pen pen, Vector2 c, float r)
    {
        // Both stars and the disc scale with r, so r is the sparkle's full reach: at 0.2 the inner
        // star reaches 0.124.
        pen.Shape(Shapes.Star(c, r, r * 0.28f, 4), SeaPalette.Gold);
        pen.Shape(Shapes.Star(c, r * 0.62f, r * 0.2f, 4), SeaPalette.Spark);
        pen.Circle(c, r * 0.14f, SeaPalette.White);
    }

    public static void MergeFlash(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.CircleGradient(Vector2.Zero, 1f, FlashGlow.WithAlpha(0.75f), FlashGlow.WithAlpha(0));
        const int Rays = 10;
        for (int i = 0; i < Rays; i++)
        {
            // Rays stand 36 degrees apart and are 18 wide at the base, leaving equal gaps. Long
            // and short ones alternate, so an odd count would put two long rays side by side.
            float deg = -90 + 360f * i / Rays;
            float length = i % 2 == 0 ? 0.92f : 0.7f;
            pen.Shape([Shapes.Polar(Vector2.Zero, 0.2f, deg - 9), Shapes.Polar(Vector2.Zero, length, deg), Shapes.Polar(Vector2.Zero, 0.2f, deg + 9)], FlashRay);
        }
        pen.CircleGradient(Vector2.Zero, 0.42f, FlashCore, FlashCore.WithAlpha(0));
        pen.Ring(Vector2.Zero, 0.6f, 0.64f, SeaPalette.White.WithAlpha(0.45f));
        foreach (var (deg, dist, size) in new[] { (-60f, 0.72f, 0.13f), (40f, 0.78f, 0.1f), (160f, 0.7f, 0.12f), (230f, 0.8f, 0.08f) })
            Spark(pen, Shapes.Polar(Vector2.Zero, dist, deg), size);
    }

    public static void Explosion(IPainter painter)
    {
        var pen = Pen.Centred(painter);
        pen.CircleGradient(Vector2.Zero, 1f, FireOuter.WithAlpha(0.7f), FireOuter.WithAlpha(0));
        // The puffs go under the fire: they reach 0.77 to 0.89 from the centre, so they show
        // between the points of the outer star, whose notches lie at 0.5.
        foreach (var (deg, dist, r) in new[] { (-120f, 0.66f, 0.2f), (-30f, 0.7f, 0.17f), (50f, 0.68f, 0.21f), (140f, 0.7f, 0.18f), (200f, 0.62f, 0.15f) })
            pen.Circle(Shapes.Polar(Vector2.Zero, dist, deg), r, Smoke);
        pen.Shape(Shapes.Star(Vector2.Zero, 0.8f, 0.5f, 12, -75), FireOuter.WithAlpha(0.9f));
        pen.Shape(Shapes.Star(Vector2.Zero, 0.6f, 0.36f, 10, -90), FireMiddle);
        // The gradient ends in the middle star's own colour and the white one above it ends in
        // FireCore, so the layers blend without a hard edge.
        pen.CircleGradient(Vector2.Zero, 0.4f, FireCore, FireMiddle);
        pen.CircleGradient(Vector2.Zero, 0.22f, SeaPalette.White, FireCore);
        foreach (var (deg, dist, size) in new[] { (-80f, 0.9f, 0.07f), (10f, 0.88f, 0.06f), (100f, 0.9f, 0.07f), (190f, 0.86f, 0.06f) })
            Spark(pen, Shapes.Polar(Vector2.Zero, dist, deg), size);
    }
}
