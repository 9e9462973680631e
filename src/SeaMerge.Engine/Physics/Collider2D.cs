namespace SeaMerge.Engine;

/// <summary>A collision shape (placeholder until the physics layer lands).</summary>
public abstract class Collider2D : Component
{
}
