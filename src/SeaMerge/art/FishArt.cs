using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The fish sprites: eleven levels, three faces each (normal 0, scared 1, fun 2, as
/// <c>TypeEmotionBall</c> numbers them). A fish sprite is a square as wide as the fish's physics
/// circle, pivot at the centre, at <see cref="PixelsPerUnit"/>.
/// </summary>
public static class FishArt
{
    public const int FaceCount = 3;
    public const float PixelsPerUnit = 200f;

    /// <summary>World size of every preview picture, whatever the level.</summary>
    public const float PreviewSize = 1f;

    static readonly float[] Radii = [0.300f, 0.351f, 0.411f, 0.481f, 0.563f, 0.659f, 0.772f, 0.903f, 1.057f, 1.238f, 1.449f];
    static readonly Mood[] FaceMoods = [Mood.Calm, Mood.Scared, Mood.Happy];
    static readonly string[] FaceNames = ["normal", "scared", "fun"];

    static readonly SpriteShelf Faces = new(FishLevels.Count * FaceCount, i => Make(i / FaceCount, i % FaceCount));
    static readonly SpriteShelf Previews = new(FishLevels.Count, level => Sprite.Draw($"fish_{level:00}_preview",
        (int)(PreviewSize * PixelsPerUnit), (int)(PreviewSize * PixelsPerUnit), p => Paint(p, level, Mood.Calm), PixelsPerUnit));

    /// <summary>The physics radius of a fish of this level, in world units.</summary>
    public static float Radius(int level) => Radii[CheckLevel(level)];

    public static Sprite Get(int level, int face)
    {
        CheckLevel(level);
        if (face is < 0 or >= FaceCount)
            throw new ArgumentOutOfRangeException(nameof(face), face, "A face is 0 (normal), 1 (scared) or 2 (fun).");
        return Faces[level * FaceCount + face];
    }

    /// <summary>The next-fish preview picture: the normal face, <see cref="PreviewSize"/> wide at every level.</summary>
    public static Sprite Preview(int level) => Previews[CheckLevel(level)];

    /// <summary>Every face of every level, then the previews.</summary>
    public static IEnumerable<Sprite> All() =>
        Enumerable.Range(0, FishLevels.Count * FaceCount).Select(i => Faces[i])
            .Concat(Enumerable.Range(0, FishLevels.Count).Select(level => Previews[level]));

    /// <summary>Side of a fish sprite in pixels: the circle's diameter at <see cref="PixelsPerUnit"/>.</summary>
    public static int SidePixels(int level) => (int)MathF.Round(2 * Radius(level) * PixelsPerUnit);

    static Sprite Make(int level, int face)
    {
        int side = SidePixels(level);
        return Sprite.Draw($"fish_{level:00}_{FaceNames[face]}", side, side, p => Paint(p, level, FaceMoods[face]), PixelsPerUnit);
    }

    /// <summary>
    /// Draws the creature of a level with a mood on any square canvas (the mascot is the octopus),
    /// all of it within the circle inscribed in the canvas, so the picture never reaches past the collider.
    /// </summary>
    internal static void Paint(IPainter painter, int level, Mood mood)
    {
        var kind = FishKinds.All[level];
        kind.Draw(new FishSketch(Pen.Centred(new CircleFit(painter, EdgeMarginPixels)), kind, level, mood));
    }

    /// <summary>Room left between the drawing and the circle, for the backend's smoothing of edges.</summary>
    const float EdgeMarginPixels = 0.75f;

    static int CheckLevel(int level) => FishLevels.IsLevel(level)
        ? level
        : throw new ArgumentOutOfRangeException(nameof(level), level, $"A fish level is 0 to {FishLevels.Top}.");
}
