using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>What a ray cast hit first; converts to false when it hit nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>Where the ray met the collider's surface, in world units.</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal at the hit point.</summary>
    public Vector2 Normal { get; }

    /// <summary>From the ray's origin to the hit point.</summary>
    public float Distance { get; }

    /// <summary>The hit's share of the requested distance, 0 to 1.</summary>
    public float Fraction { get; }

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;

    public override string ToString() => Collider is null ? "no hit" : $"{Collider} at {Point}";
}
