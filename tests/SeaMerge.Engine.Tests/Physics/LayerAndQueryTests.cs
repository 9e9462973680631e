/*
 * Checks which layers may touch, and what ray and point queries find. Layer tests drop a ball on a
 * floor and look at both its height and its events, so a pair that is ignored must let the ball
 * through as well as stay silent. Query tests lay out still boxes and compare each hit with
 * distances worked out from the box positions. The last test feeds in invalid values and confirms
 * that they are refused without changing stored state.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Physics;

public sealed class LayerAndQueryTests : IDisposable
{
    /// <summary>
    /// These are layer numbers, not masks: a query needs 1 &lt;&lt; Player, which is 256. As a
    /// layer number, 32 is already out of range.
    /// </summary>
    const int Player = 8;
    const int Walls = 9;

    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void IgnoredLayerPairsDoNotTouch(bool ignoreBeforeLanding, bool layerChangedAfterLanding)
    {
        var floor = scene.Floor();
        floor.Layer = Walls;
        var ball = scene.Ball("ball", new Vector2(0, 1));
        // In the first case the pair is ignored too, but the ball keeps its starting layer and
        // therefore still lands.
        if (ignoreBeforeLanding)
            ball.Layer = Player;
        Physics2D.IgnoreLayerCollision(Player, Walls);
        // Set as (Player, Walls) and read as (Walls, Player): the order of the pair does not
        // matter.
        Assert.True(Physics2D.GetIgnoreLayerCollision(Walls, Player));
        Assert.False(Physics2D.GetIgnoreLayerCollision(Player, Player));
        scene.Seconds(1);
        if (layerChangedAfterLanding)
            ball.Layer = Player;
        scene.Seconds(1);

        bool fellThrough = ignoreBeforeLanding || layerChangedAfterLanding;
        // A ball released from its resting height of 0.5 falls about 4.9 units in the last second,
        // far below -1.
        Assert.Equal(fellThrough, ball.Transform.Position.Y < -1);
        Assert.Equal(ignoreBeforeLanding ? 0 : 1, scene.Count("enter ball/floor"));
        Assert.Equal(layerChangedAfterLanding ? 1 : 0, scene.Count("exit ball/floor"));
    }

    [Fact]
    public void AMatrixChangeAppliesToContactsAlreadyTouching()
    {
        var floor = scene.Floor();
        floor.Layer = Walls;
        var ball = scene.Ball("ball", new Vector2(0, 1));
        ball.Layer = Player;
        scene.Seconds(1);

        // The ball already lies on the floor here, so the new rule has to end a live contact, not
        // just keep new ones from forming.
        Physics2D.IgnoreLayerCollision(Player, Walls);
        scene.Seconds(1);
        Assert.Equal(1, scene.Count("exit ball/floor"));
        Assert.True(ball.Transform.Position.Y < -1);
    }

    public enum RaySetup
    {
        Plain,
        MaskSkipsTheNearest,
        TriggersCounted,
        NearestSwitchedOff,
        TooShort,
    }

    [Theory]
    [InlineData(RaySetup.Plain, "near", 2.5f)]
    [InlineData(RaySetup.MaskSkipsTheNearest, "middle", 4.5f)]
    [InlineData(RaySetup.TriggersCounted, "zone", 0.5f)]
    [InlineData(RaySetup.NearestSwitchedOff, "middle", 4.5f)]
    [InlineData(RaySetup.TooShort, null, 0f)]
    public void RaycastReturnsTheClosestQualifyingHit(RaySetup setup, string? expected, float distance)
    {
        // Made far to near, so the physics library's report order is not the distance order.
        Box("far", 7, Walls);
        Box("near", 3, Walls);
        Box("middle", 5, Player);
        // The nearest box of all, but a trigger, which the ray passes through unless
        // QueriesHitTriggers is set.
        Box("zone", 1, Walls).GetComponent<BoxCollider2D>()!.IsTrigger = true;
        int mask = Physics2D.AllLayers;
        float reach = 20;
        switch (setup)
        {
            case RaySetup.MaskSkipsTheNearest:
                mask = 1 << Player;
                break;
            case RaySetup.TriggersCounted:
                Physics2D.QueriesHitTriggers = true;
                break;
            case RaySetup.NearestSwitchedOff:
                scene.Host.FindObject("near")!.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case RaySetup.TooShort:
                // The nearest solid face is at 2.5, the centre at 3 less half a box, so a reach of
                // 2 finds nothing.
                reach = 2;
                break;
        }
        scene.Steps();

        // A direction of length 3 must not stretch the result. Distance stays in world units and
        // the fraction is distance over reach: 2.5 / 20 = 0.125 in the plain case.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0), reach, mask);

        Assert.Equal(expected is not null, (bool)hit);
        Assert.Equal(expected, hit.Collider?.Name);
        if (hit)
        {
            Assert.Equal(distance, hit.Distance, 0.02f);
            Assert.Equal(new Vector2(distance, 0).X, hit.Point.X, 0.02f);
            Assert.Equal(-1, hit.Normal.X, 0.001f);
            Assert.Equal(distance / reach, hit.Fraction, 0.002f);
        }
    }

    GameObject Box(string name, float x, int layer)
    {
        var go = scene.Recorded(name, new Vector2(x, 0));
        go.Layer = layer;
        go.AddComponent<BoxCollider2D>();
        return go;
    }

    [Fact]
    public void PointQueriesReportEachColliderOnceAndHonourMaskAndTriggers()
    {
        var capsule = Box("capsule", 0, Player);
        // The helper gave this object a box collider, which would be reported as well, so it is
        // switched off in favour of the capsule.
        capsule.GetComponent<BoxCollider2D>()!.Enabled = false;
        capsule.AddComponent<CapsuleCollider2D>().Size = new Vector2(3, 1);
        capsule.GetComponent<CapsuleCollider2D>()!.Direction = CapsuleDirection2D.Horizontal;
        var zone = Box("zone", 0.5f, Walls);
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var results = new List<Collider2D>();

        // Where the capsule's rectangle and end circle overlap.
        var point = new Vector2(0.9f, 0);
        // At x 0.9 the point is inside the capsule's rectangle, which ends at 1, inside the end
        // circle centred there, and inside the zone from 0 to 1. The answer is 2, not 3, because
        // the capsule counts once.
        Assert.Equal(2, Physics2D.OverlapPointAll(point, results));
        Assert.Equal(["capsule", "zone"], results.Select(c => c.Name).Order());
        Assert.Equal(1, Physics2D.OverlapPointAll(point, results, includeTriggers: false));
        Assert.Equal(1, Physics2D.OverlapPointAll(point, results, layerMask: 1 << Walls));
        // The list holds only the latest call's results: index 0 is the zone, not the capsule
        // found by the call before.
        Assert.Equal("zone", results[0].Name);
        // Without an argument asking for them, this query leaves triggers out, so the zone is not
        // found even when the mask admits only its layer.
        Assert.Equal("capsule", Physics2D.OverlapPoint(point)?.Name);
        Assert.Null(Physics2D.OverlapPoint(point, 1 << Walls));
        Assert.True(capsule.GetComponent<CapsuleCollider2D>()!.OverlapPoint(new Vector2(-1.4f, 0)));
        // This point lies within the capsule's bounding box, but about 0.64 from the end centre at
        // (-1, 0), which is beyond the radius of 0.5.
        Assert.False(capsule.GetComponent<CapsuleCollider2D>()!.OverlapPoint(new Vector2(-1.45f, 0.45f)));
        Assert.Equal(0, Physics2D.OverlapPointAll(new Vector2(5, 5), results));
    }

    [Fact]
    public void BadInputIsRefusedWithAClearError()
    {
        var ball = scene.Ball("ball", Vector2.Zero);
        // Assert.Throws accepts the exact type only, so an ArgumentOutOfRangeException would fail
        // here even though it derives from ArgumentException.
        Assert.Throws<ArgumentException>(() => Physics2D.Raycast(Vector2.Zero, Vector2.Zero, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, -1));
        Assert.Throws<ArgumentException>(() => Physics2D.Raycast(new Vector2(float.NaN, 0), Vector2.UnitX, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.GetComponent<CircleCollider2D>()!.Radius = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.GetComponent<Rigidbody2D>()!.LinearDrag = float.NaN);
        Assert.Throws<ArgumentException>(() => ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(float.PositiveInfinity, 0));
        Assert.Throws<ArgumentException>(() => ball.AddComponent<EdgeCollider2D>().Points = [Vector2.Zero]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new PhysicsMaterial2D().Friction = -0.1f);
        // The refused values changed nothing.
        Assert.Equal(0.5f, ball.GetComponent<CircleCollider2D>()!.Radius);
        Assert.Equal(0, ball.GetComponent<Rigidbody2D>()!.LinearDrag);
    }
}
