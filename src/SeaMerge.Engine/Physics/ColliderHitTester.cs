using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Presses that no UI takes go to the objects whose colliders (triggers included) contain the point.</summary>
internal sealed class ColliderHitTester : IWorldHitTester
{
    readonly List<Collider2D> hits = new();

    public void HitTest(Vector2 worldPoint, List<GameObject> results)
    {
        hits.Clear();
        Physics2D.OverlapPointAll(worldPoint, hits);
        foreach (var collider in hits)
        {
            if (!results.Contains(collider.GameObject))
                results.Add(collider.GameObject);
        }
        hits.Clear();
    }
}
