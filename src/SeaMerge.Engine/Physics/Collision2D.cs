namespace SeaMerge.Engine;

/// <summary>A contact between two colliders (placeholder until the physics layer lands).</summary>
public sealed class Collision2D
{
}
