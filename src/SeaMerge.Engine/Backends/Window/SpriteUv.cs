using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Where a point of a sprite (0..1 from its lower-left corner, v up) lies in the GPU picture made for it.</summary>
internal static class SpriteUv
{
    /// <summary>
    /// A texture region is looked up in its texture (bottom row first); a code-drawn picture carries
    /// <paramref name="padding"/> transparent sprite pixels on every side, which the sprite's own
    /// corners lie inside. Both are stored with v = 0 at the picture's bottom row.
    /// </summary>
    public static Vector2 At(Sprite sprite, int padding, Vector2 uv)
    {
        if (sprite.Texture is { } texture)
        {
            var r = sprite.TextureRect;
            return new Vector2((r.X + uv.X * r.Width) / texture.Width, (r.Y + uv.Y * r.Height) / texture.Height);
        }
        return new Vector2(
            (padding + uv.X * sprite.Width) / (sprite.Width + 2f * padding),
            (padding + uv.Y * sprite.Height) / (sprite.Height + 2f * padding));
    }
}
