namespace SeaMerge.Engine;

/// <summary>Two colliders touching through one or more fixture contacts; reused once they part.</summary>
internal sealed class ContactPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool IsTrigger;

    /// <summary>Touching fixture contacts between the two.</summary>
    public int Touching;

    /// <summary>Position in the list of touching trigger pairs, or -1.</summary>
    public int TriggerIndex = -1;

    /// <summary>Changes each time the instance is reused, so a stale reference can tell.</summary>
    public int Generation;

    public static long KeyOf(Collider2D a, Collider2D b) => ((long)a.PhysicsId << 32) | (uint)b.PhysicsId;
}
