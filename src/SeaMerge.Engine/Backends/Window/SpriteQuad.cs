using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// The four world corners of a drawn sprite and the texture coordinates they carry. Textures are
/// addressed with v = 0 at the picture's bottom row, as both the render targets and the uploaded
/// engine textures store them.
/// </summary>
internal readonly record struct SpriteQuad(
    Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft, Vector2 UvMin, Vector2 UvMax)
{
    public static SpriteQuad For(SpriteRenderer renderer, Sprite sprite, int padding)
    {
        var t = renderer.Transform;
        var scale = t.LossyScale;
        return For(sprite, t.Position, t.Rotation, new Vector2(scale.X, scale.Y), renderer.FlipX, renderer.FlipY, padding);
    }

    /// <summary>
    /// Places a sprite hanging on its pivot at a world pose; a flip mirrors it about the pivot.
    /// A padded texture (transparent sprite pixels around the picture) gets a quad that much larger.
    /// </summary>
    public static SpriteQuad For(Sprite sprite, Vector3 position, float rotationDegrees, Vector2 scale, bool flipX, bool flipY, int padding = 0)
    {
        var size = sprite.WorldSize;
        var pad = new Vector2(padding / sprite.PixelsPerUnit);
        var min = -sprite.Pivot * size - pad;
        var max = min + size + 2 * pad;
        var mirror = new Vector2(flipX ? -1 : 1, flipY ? -1 : 1);
        var m = Matrix3x2.CreateScale(scale * mirror)
            * Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(position.X, position.Y);
        var (uvMin, uvMax) = TextureCoordinates(sprite);
        return new SpriteQuad(
            Vector2.Transform(min, m),
            Vector2.Transform(new Vector2(max.X, min.Y), m),
            Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(min.X, max.Y), m),
            uvMin,
            uvMax);
    }

    static (Vector2 Min, Vector2 Max) TextureCoordinates(Sprite sprite)
    {
        if (sprite.Texture is not { } texture)
            return (Vector2.Zero, Vector2.One);
        var size = new Vector2(texture.Width, texture.Height);
        return (sprite.TextureRect.Min / size, sprite.TextureRect.Max / size);
    }
}
