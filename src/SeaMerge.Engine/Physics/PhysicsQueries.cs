/*
 * Answers ray and point queries by passing a callback to the physics library's world and gathering
 * what it reports in fields. A query checks its arguments, calls Begin to set the filter and clear
 * the last result, runs the world query, then reads the outcome and drops its references. The
 * queries share these fields, so one must finish before another starts.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SeaMerge.Engine;

/// <summary>
/// Ray casts and point tests against the live colliders. The physics library reports ray hits in no
/// order and ignores layers and triggers, so the filtering and the choice of the closest hit are
/// done here. The report callbacks are made once and reused.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>The reach of a ray cast asked for without limit.</summary>
    const float UnlimitedReach = 100_000f;

    /// <summary>
    /// Half the side of the search box, in world units. The box only picks candidates; TestPoint in
    /// ReportPoint decides.
    /// </summary>
    const float PointQueryMargin = 0.001f;

    readonly PhysicsWorld physics;
    readonly RayCastReportFixtureDelegate reportRay;
    readonly QueryReportFixtureDelegate reportPoint;
    int layerMask;
    bool includeTriggers;
    Collider2D? found;
    AVector2 foundPoint;
    AVector2 foundNormal;
    float foundFraction;
    AVector2 queryPoint;
    /// <summary>
    /// Set only while OverlapPointAll runs; null makes ReportPoint stop at its first match.
    /// </summary>
    List<Collider2D>? collecting;

    public PhysicsQueries(PhysicsWorld physics)
    {
        this.physics = physics;
        reportRay = ReportRay;
        reportPoint = ReportPoint;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        PhysicsMath.RequireFinite(origin, nameof(origin));
        PhysicsMath.RequireFinite(direction, nameof(direction));
        if (direction == Vector2.Zero)
            throw new ArgumentException("A ray needs a direction; (0, 0) has none.", nameof(direction));
        // NaN fails this test and throws, while positive infinity passes and is cut to
        // UnlimitedReach below.
        if (!(distance >= 0))
            throw new ArgumentOutOfRangeException(nameof(distance), distance, "A ray's distance must be zero or more.");
        if (distance == 0)
            return default;
        float reach = MathF.Min(distance, UnlimitedReach);
        var end = origin + Vector2.Normalize(direction) * reach;
        Begin(mask, physics.QueriesHitTriggers);
        // Begin does not reset this. Starting above any real fraction lets the first accepted hit
        // win.
        foundFraction = float.MaxValue;
        physics.World.RayCast(reportRay, origin.ToAether(), end.ToAether());
        var hit = found;
        found = null;
        if (hit is null)
            return default;
        // The fraction is a share of the clipped reach: 0.25 on a ray of 8 gives a distance of 2.
        return new RaycastHit2D(hit, foundPoint.ToNumerics(), foundNormal.ToNumerics(), foundFraction * reach, foundFraction);
    }

    public Collider2D? OverlapPoint(Vector2 point, int mask)
    {
        PhysicsMath.RequireFinite(point, nameof(point));
        Begin(mask, physics.QueriesHitTriggers);
        QueryPoint(point);
        var hit = found;
        found = null;
        return hit;
    }

    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int mask, bool triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsMath.RequireFinite(point, nameof(point));
        results.Clear();
        Begin(mask, triggers);
        collecting = results;
        try
        {
            QueryPoint(point);
        }
        finally
        {
            // A list left here after an exception would make the next OverlapPoint fill it and
            // return null.
            collecting = null;
        }
        return results.Count;
    }

    void Begin(int mask, bool triggers)
    {
        layerMask = mask;
        includeTriggers = triggers;
        found = null;
    }

    void QueryPoint(Vector2 point)
    {
        queryPoint = point.ToAether();
        var box = new AABB(
            new AVector2(point.X - PointQueryMargin, point.Y - PointQueryMargin),
            new AVector2(point.X + PointQueryMargin, point.Y + PointQueryMargin));
        physics.World.QueryAABB(reportPoint, ref box);
    }

    /// <summary>
    /// Layer 3 tests bit 8, so a mask of 8 accepts that layer alone.
    /// </summary>
    bool Accepts(Collider2D collider) =>
        collider.IsLive
        && (layerMask & (1 << collider.GameObject.Layer)) != 0
        && (includeTriggers || !collider.IsTrigger);

    float ReportRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        // Returning -1 makes the library skip this fixture and carry on with the ray unclipped.
        if (fixture.Tag is not Collider2D collider || !Accepts(collider))
            return -1;
        if (fraction < foundFraction)
        {
            found = collider;
            foundPoint = point;
            foundNormal = normal;
            foundFraction = fraction;
        }
        // Clip the ray here: only closer hits are of interest now.
        return fraction;
    }

    /// <summary>
    /// Returning true continues the search and false ends it. With overlapping colliders, a
    /// single-result query therefore gets whichever the library reports first.
    /// </summary>
    bool ReportPoint(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || !Accepts(collider) || !fixture.TestPoint(ref queryPoint))
            return true;
        if (collecting is null)
        {
            found = collider;
            return false;
        }
        // A capsule has three fixtures but is one collider.
        if (!collecting.Contains(collider))
            collecting.Add(collider);
        return true;
    }
}
