using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A picture: either drawn by code (a painter callback, rasterised once by the backend) or a
/// region of a texture. Its size is in pixels; <see cref="PixelsPerUnit"/> gives its world size.
/// </summary>
public sealed class Sprite
{
    Sprite(string name, int width, int height, float pixelsPerUnit, Vector2 pivot)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite hangs on, 0..1 from its lower-left corner.</summary>
    public Vector2 Pivot { get; }

    public Action<IPainter>? Drawing { get; private init; }
    public Texture2D? Texture { get; private init; }

    /// <summary>The region of <see cref="Texture"/> in pixels, lower-left origin.</summary>
    public RectF TextureRect { get; private init; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    internal object? BackendCache { get; set; }

    public static Sprite Draw(string name, int width, int height, Action<IPainter> drawing, float pixelsPerUnit = 100, Vector2? pivot = null) =>
        new(name, width, height, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f)) { Drawing = drawing };

    public static Sprite FromTexture(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100) =>
        new("texture", Math.Max(1, (int)rect.Width), Math.Max(1, (int)rect.Height), pixelsPerUnit, pivot) { Texture = texture, TextureRect = rect };

    /// <summary>
    /// Has the backend make these pictures in the frames to come, a few each frame, so that a
    /// sprite first seen in the middle of play does not stall the frame it appears in.
    /// </summary>
    public static void Prepare(IEnumerable<Sprite> sprites)
    {
        var backend = Runtime.Current.Backend;
        foreach (var sprite in sprites)
            backend.Prepare(sprite);
    }

    public override string ToString() => Name;
}
