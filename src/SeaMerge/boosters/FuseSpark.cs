using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The burning end of a fuse: it flickers in size and brightness as long as it is shown.</summary>
public sealed class FuseSpark : Component
{
    public SpriteRenderer spark = null!;

    protected override void Update()
    {
        // Two unrelated beats, so the flicker never looks like a steady pulse.
        float t = Time.GameTime;
        float flicker = 0.5f + 0.5f * MathF.Sin(t * 31f) * MathF.Sin(t * 17.3f + 1.1f);
        float size = 0.8f + 0.35f * flicker;
        Transform.LocalScale = new System.Numerics.Vector3(size, size, 1);
        Transform.LocalRotation = 25f * MathF.Sin(t * 9.7f);
        spark.Color = Color.White.WithAlpha(0.65f + 0.35f * flicker);
    }
}
