using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, in the order of its sorting order.</summary>
public sealed class SpriteRenderer : Component, IHasColor
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied into the sprite; its alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Higher draws later (on top); equal orders draw in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The world-space box around the drawn sprite (empty at the object's position with no sprite).</summary>
    public Bounds Bounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            if (Sprite is null)
                return new Bounds(m.Translation, Vector2.Zero);
            var size = Sprite.WorldSize;
            var min = -Sprite.Pivot * size;
            var max = min + size;
            Span<Vector2> corners = [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
            var lo = new Vector2(float.MaxValue);
            var hi = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var w = Vector2.Transform(c, m);
                lo = Vector2.Min(lo, w);
                hi = Vector2.Max(hi, w);
            }
            return Bounds.FromMinMax(lo, hi);
        }
    }
}
