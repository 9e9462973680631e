using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// The running game's 2D physics settings and queries: gravity, the layer collision matrix, ray
/// casts and point tests. Queries see the world as of the last physics step.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>World units per second squared; (0, −9.81) unless changed.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether Raycast and OverlapPoint report triggers; false unless changed.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Stops (or restarts) contacts between objects of two layers, 0–31; contacts already touching end.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.SetLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.Layers.Ignores(layerA, layerB);

    /// <summary>The closest collider on the masked layers that the ray meets within distance.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers) =>
        World.Queries.Raycast(origin, direction, distance, layerMask);

    /// <summary>A collider on the masked layers containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        World.Queries.OverlapPoint(point, layerMask);

    /// <summary>Fills results (cleared first) with every collider containing the point; returns how many.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers, bool includeTriggers = true) =>
        World.Queries.OverlapPointAll(point, results, layerMask, includeTriggers);
}
