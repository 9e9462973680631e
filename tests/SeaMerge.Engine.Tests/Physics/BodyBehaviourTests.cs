/*
 * Checks how rigid bodies and colliders move, rest and change while a physics scene is stepped.
 * Each test builds objects through the scene's helpers, runs it for some seconds or steps, and
 * compares positions, speeds, masses or the log of contact events with values worked out by hand.
 * The floor's top is at height 0, so a ball of radius 0.5 rests at about 0.5, and steps last 0.02
 * s. Results come from a stepped simulation, so many checks allow a tolerance.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Physics;

public sealed class BodyBehaviourTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void GravityScaleSetsHowFastABodyFalls()
    {
        var drops = new Dictionary<float, Rigidbody2D>();
        foreach (float gravityScale in new[] { 0f, 1f, 2f, -1f })
        {
            // The balls stand at x 0, 3, 6 and -3, too far apart to touch each other.
            var rigidbody = scene.Ball($"ball{gravityScale}", new Vector2(gravityScale * 3, 10)).GetComponent<Rigidbody2D>()!;
            rigidbody.GravityScale = gravityScale;
            drops[gravityScale] = rigidbody;
        }

        scene.Seconds(0.5f);

        // Over 0.5 s the exact fall at scale 1 is 1.226. Taking 25 steps of 0.02 s, with speed
        // updated before position, gives 9.81 × 0.0004 × 325 = 1.275, about 4% more and inside the
        // 5% allowed below.
        float Fall(float s) => 10 - drops[s].Transform.Position.Y;
        Assert.Equal(0, Fall(0));
        Assert.Equal(Vector2.Zero, drops[0].Velocity);
        // Half of g t² (the step integrates it a touch faster).
        Assert.InRange(Fall(1), 0.5f * 9.81f * 0.25f, 0.5f * 9.81f * 0.25f * 1.05f);
        Assert.Equal(2 * Fall(1), Fall(2), 0.01f);
        Assert.Equal(-Fall(1), Fall(-1), 0.01f);
    }

    [Fact]
    public void DragSlowsABodyDown()
    {
        Physics2D.Gravity = Vector2.Zero;
        var free = scene.Ball("free", new Vector2(0, 0)).GetComponent<Rigidbody2D>()!;
        var dragged = scene.Ball("dragged", new Vector2(0, 5)).GetComponent<Rigidbody2D>()!;
        dragged.LinearDrag = 2;
        free.Velocity = dragged.Velocity = new Vector2(3, 0);

        scene.Seconds(1);

        Assert.Equal(3, free.Velocity.X, 0.0001f);
        // Speed decays exponentially with drag times time: 3 × e^-2 is about 0.406, and the range
        // from 0.367 to 0.449 leaves room for stepping.
        Assert.InRange(dragged.Velocity.X, 3 * MathF.Exp(-2.1f), 3 * MathF.Exp(-1.9f));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void BouncinessMakesABallBounce(float bounciness, bool bounces)
    {
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0, 4)).GetComponent<Rigidbody2D>()!;
        ball.SharedMaterial = new PhysicsMaterial2D { Bounciness = bounciness };
        float fastestUp = 0;

        // Looks after each step, because the highest upward speed comes just after the impact and
        // would be missed at the end. A drop of 3.5 units lands at about 8.3 units/s, so a
        // bounciness of 0.8 sends the ball up at about 6.6, well over the limit of 4.
        for (int i = 0; i < 100; i++)
        {
            scene.Steps();
            fastestUp = MathF.Max(fastestUp, ball.Velocity.Y);
        }

        if (bounces)
            Assert.True(fastestUp > 4, $"fastest upward speed {fastestUp}");
        else
            Assert.True(fastestUp < 0.5f, $"fastest upward speed {fastestUp}");
    }

    public enum Slide
    {
        Rough,
        Slippery,
        MadeRoughWhileSliding,
    }

    [Theory]
    [InlineData(Slide.Rough, true)]
    [InlineData(Slide.Slippery, false)]
    [InlineData(Slide.MadeRoughWhileSliding, true)]
    public void FrictionStopsASlide(Slide slide, bool stops)
    {
        // One material instance goes on both the floor and the block, so changing its friction
        // later changes both surfaces.
        var ice = new PhysicsMaterial2D { Friction = slide == Slide.Rough ? 0.4f : 0 };
        scene.Floor().GetComponent<Collider2D>()!.SharedMaterial = ice;
        // Starts 0.02 above its resting height; the half second before the push lets it settle.
        var block = scene.Recorded("block", new Vector2(-10, 0.52f));
        var rigidbody = block.AddComponent<Rigidbody2D>();
        rigidbody.FreezeRotation = true;
        block.AddComponent<BoxCollider2D>().SharedMaterial = ice;
        scene.Seconds(0.5f);
        rigidbody.Velocity = new Vector2(4, 0);
        scene.Seconds(0.5f);
        if (slide == Slide.MadeRoughWhileSliding)
        {
            // The contact is already touching: the new value must reach it too.
            Assert.True(rigidbody.Velocity.X > 3.9f);
            ice.Friction = 0.6f;
        }

        // Friction of 0.4 brakes at about 3.9 units/s², so 4 units/s is gone in just over a
        // second; 0.6 needs about 0.7 s. Three more seconds are enough for either.
        scene.Seconds(3);

        Assert.Equal(stops, rigidbody.Velocity.X < 0.01f);
    }

    [Fact]
    public void ABodySwitchedToStaticHoldsAndFallsAgainWhenDynamic()
    {
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0, 6));
        var rigidbody = ball.GetComponent<Rigidbody2D>()!;
        scene.Seconds(0.3f);
        Assert.True(rigidbody.Velocity.Y < -2);

        rigidbody.BodyType = RigidbodyType2D.Static;
        // Read straight after the switch and compared exactly later, so a static body may not
        // drift at all.
        float heldAt = ball.Transform.Position.Y;
        scene.Seconds(1);
        Assert.Equal(heldAt, ball.Transform.Position.Y);
        Assert.Equal(Vector2.Zero, rigidbody.Velocity);
        Assert.Equal(0, scene.Count("enter ball/floor"));

        rigidbody.BodyType = RigidbodyType2D.Dynamic;
        scene.Seconds(2);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(1, scene.Count("enter ball/floor"));
        // The circle's area is π × 0.25 at radius 0.5, and the mass must match it again after the
        // spell as a static body.
        Assert.Equal(MathF.PI * 0.25f, rigidbody.Mass, 0.0001f);
    }

    [Fact]
    public void APooledBodySwitchedOffAndOnAgainKeepsItsFixturesAndTakesItsNewSize()
    {
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0, 0.5f));
        var rigidbody = ball.GetComponent<Rigidbody2D>()!;
        var collider = ball.GetComponent<CircleCollider2D>()!;
        scene.Seconds(1);
        // Copied to an array, so that a later change to the collider's own collection cannot hide
        // itself in the comparison.
        var fixtures = collider.Fixtures.ToArray();
        float mass = rigidbody.Mass;

        // Back to the pool, resized there, and out again somewhere else.
        ball.SetActive(false);
        scene.Steps();
        ball.Transform.LocalScale = new Vector3(2, 2, 1);
        ball.Transform.Position = new Vector3(3, 4, 0);
        ball.SetActive(true);
        scene.Seconds(2);

        Assert.Equal(fixtures, collider.Fixtures);
        Assert.InRange(ball.Transform.Position.Y, 0.95f, 1.05f);
        // Doubling the radius quadruples the area, and the mass with it. The two enters are the
        // first rest on the floor and the landing after reactivation.
        Assert.Equal(4 * mass, rigidbody.Mass, 0.001f);
        Assert.Equal(2, scene.Count("enter ball/floor"));
    }

    [Fact]
    public void ACollidersShapeFollowsItsGrowingScaleWithoutRestartingItsContacts()
    {
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0, 0.5f));
        var rigidbody = ball.GetComponent<Rigidbody2D>()!;
        var collider = ball.GetComponent<CircleCollider2D>()!;
        scene.Seconds(1);
        float massAtOne = rigidbody.Mass;

        // Grows the ball from scale 1.1 to 2.0 while it lies on the floor, with a physics step
        // after each change so that the contact lives through all ten sizes.
        for (int i = 1; i <= 10; i++)
        {
            ball.Transform.LocalScale = new Vector3(1 + i / 10f, 1 + i / 10f, 1);
            scene.Steps();
        }
        scene.Seconds(1);

        Assert.InRange(ball.Transform.Position.Y, 0.95f, 1.05f);
        Assert.Equal(new Vector2(2, 2), collider.Bounds.Size, new Vector2Comparer(0.0001f));
        Assert.Equal(4 * massAtOne, rigidbody.Mass, 0.001f);
        // Sorting takes the delivery order out of the check. The whole log must be these two
        // enters, so an exit or a second enter during the growth fails the test.
        Assert.Equal(["enter floor/ball", "enter ball/floor"], scene.Log.Order().Reverse());
    }

    [Fact]
    public void ABodyGrowingFromNothingIsSafeAndCollides()
    {
        scene.Floor();
        var capsule = scene.Recorded("fish", new Vector2(0, 0.8f));
        capsule.Transform.LocalScale = Vector3.Zero;
        var rigidbody = capsule.AddComponent<Rigidbody2D>();
        var collider = capsule.AddComponent<CapsuleCollider2D>();
        // At full scale this is a 1 × 0.5 rectangle between two half circles of radius 0.5, an
        // area of about 1.285. Adding two whole circles would count their inner halves twice and
        // give about 2.07.
        collider.Size = new Vector2(1, 1.5f);
        scene.Steps(5);
        // A scale of zero must still leave the body a positive mass, with bounds close to nothing.
        Assert.True(collider.Bounds.Size.X < 0.02f);
        Assert.True(rigidbody.Mass > 0);

        for (int i = 1; i <= 10; i++)
        {
            capsule.Transform.LocalScale = new Vector3(i / 10f, i / 10f, 1);
            scene.Steps();
        }
        scene.Seconds(1);

        Assert.InRange(collider.Bounds.Min.Y, -0.02f, 0.02f);
        Assert.Equal(1, scene.Count("enter fish/floor"));
        // The capsule's own area, not the sum of its three parts.
        Assert.Equal(1 * 0.5f + MathF.PI * 0.25f, rigidbody.Mass, 0.01f);
    }

    [Fact]
    public void AColliderWithoutARigidbodyFollowsItsMovedParentAndPushesWhatItMeets()
    {
        scene.Floor();
        var tank = new GameObject("tank");
        var wall = scene.Recorded("wall", new Vector2(-2, 1), tank.Transform);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 2);
        var ball = scene.Ball("ball", new Vector2(0, 0.5f)).GetComponent<Rigidbody2D>()!;
        scene.Seconds(1);
        // The ball has to be asleep first, so that the wall's touch is what wakes it.
        Assert.False(ball.IsAwake);

        float fastestPush = 0;
        for (int i = 1; i <= 50; i++)
        {
            // Only the parent is moved. The wall's centre goes from x -2 to 0.5, and its right
            // face, starting at -1.75, meets the ball's left side at -0.5 after about 25 steps.
            tank.Transform.Position = new Vector3(i * 0.05f, 0, 0);
            scene.Steps();
            fastestPush = MathF.Max(fastestPush, ball.Velocity.X);
        }

        var collider = wall.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(0.5f, 1), collider.Bounds.Center, new Vector2Comparer(0.001f));
        Assert.True(collider.OverlapPoint(new Vector2(0.5f, 1)));
        Assert.False(collider.OverlapPoint(new Vector2(-2, 1)));
        // Swept, not teleported: the ball was shoved along at about the wall's speed (2.5 units/s).
        Assert.InRange(fastestPush, 2f, 4f);
        Assert.True(ball.Transform.Position.X > 0.7f);
    }

    [Fact]
    public void AChildColliderIsPartOfItsParentsBodyAndBothObjectsHearItsContacts()
    {
        scene.Floor();
        var parent = scene.Recorded("parent", new Vector2(0, 3));
        var rigidbody = parent.AddComponent<Rigidbody2D>();
        // With rotation locked, the parent stays level with its child. The 1 × 1 box standing on
        // the floor then puts both at height 0.5, though the parent has no collider itself.
        rigidbody.FreezeRotation = true;
        var child = scene.Recorded("child", new Vector2(1, 3), parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var collider = child.AddComponent<BoxCollider2D>();

        scene.Seconds(2);

        Assert.Same(rigidbody, collider.AttachedRigidbody);
        Assert.Equal(1, rigidbody.Mass, 0.001f);
        Assert.Equal(0.5f, parent.Transform.Position.Y, 0.02f);
        Assert.Equal(1, scene.Count("enter parent/floor"));
        Assert.Equal(1, scene.Count("enter child/floor"));
        // The floor's side names the object that carries the collider, not the one that carries
        // the rigid body.
        Assert.Equal(1, scene.Count("enter floor/child"));
    }

    [Fact]
    public void AColliderChangesBodyAsRigidbodiesComeAndGoAndParentsChange()
    {
        Physics2D.Gravity = Vector2.Zero;
        var parent = scene.Recorded("parent", new Vector2(0, 5));
        var child = scene.Recorded("child", new Vector2(1, 5), parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var collider = child.AddComponent<CircleCollider2D>();
        Assert.Null(collider.AttachedRigidbody);

        // A rigid body appearing above takes the collider over.
        var rigidbody = parent.AddComponent<Rigidbody2D>();
        // One second at 1 unit/s takes the child from height 5 to 4, which shows that the collider
        // travels with its new body.
        rigidbody.Velocity = new Vector2(0, -1);
        scene.Seconds(1);
        Assert.Same(rigidbody, collider.AttachedRigidbody);
        Assert.Equal(MathF.PI * 0.25f, rigidbody.Mass, 0.001f);
        Assert.Equal(4, collider.Bounds.Center.Y, 0.05f);

        // Moved under another rigid body, it becomes part of that one.
        var other = scene.Recorded("other", new Vector2(-5, 0));
        var otherBody = other.AddComponent<Rigidbody2D>();
        // Keeping the local offset of (1, 0) puts the child at (-4, 0), beside its new parent at
        // (-5, 0).
        child.Transform.SetParent(other.Transform, worldPositionStays: false);
        scene.Steps();
        Assert.Same(otherBody, collider.AttachedRigidbody);
        // With no collider left to weigh, the first body goes back to a mass of 1.
        Assert.Equal(1, rigidbody.Mass);
        Assert.Equal(new Vector2(-4, 0), collider.Bounds.Center, new Vector2Comparer(0.01f));

        // Its rigid body gone, it keeps its place on a body of its own.
        GameObject.Destroy(otherBody);
        scene.Steps(10);
        Assert.Null(collider.AttachedRigidbody);
        Assert.True(collider.OverlapPoint(new Vector2(-4, 0)));
    }

    [Fact]
    public void ContactPointsAreInWorldUnits()
    {
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(3, 4));
        ball.Transform.LocalScale = new Vector3(2, 2, 1);

        scene.Seconds(2);

        // Just one enter may have been recorded. Normals point towards the object being told: up
        // for the ball, down for the floor.
        var (_, contact, relative) = Assert.Single(ball.GetComponent<CallbackRecorder>()!.Enters);
        Assert.Equal(3, contact.Point.X, 0.01f);
        Assert.Equal(0, contact.Point.Y, 0.02f);
        Assert.Equal(Vector2.UnitY, contact.Normal, new Vector2Comparer(0.001f));
        // The floor does not move: the ball's side sees the floor coming up at the ball's falling speed.
        Assert.True(relative.Y > 5);
        var floorSide = scene.Host.FindObject("floor")!.GetComponent<CallbackRecorder>()!.Enters[0];
        Assert.Equal(-Vector2.UnitY, floorSide.Contact.Normal, new Vector2Comparer(0.001f));
    }

    [Fact]
    public void TheSameInputsGiveTheSameResults()
    {
        var first = RunPile(scene);
        // The second scene is made only after the first is gone. The class's own Dispose runs on
        // the first scene again when the test ends, so a repeated call has to be accepted.
        scene.Dispose();
        using var again = new PhysicsScene();

        Assert.Equal(first, RunPile(again));
    }

    /// <summary>
    /// Drops 30 balls and returns where they end up. The fixed seed repeats the same x values
    /// between -2 and 2, and heights rise by 0.6 from 1 to 18.4. The two runs are compared exactly,
    /// so an unseeded value added here would break the test.
    /// </summary>
    static List<Vector3> RunPile(PhysicsScene scene)
    {
        scene.Floor();
        var balls = new List<GameObject>();
        var random = new Random(7);
        for (int i = 0; i < 30; i++)
            balls.Add(scene.Ball($"ball{i}", new Vector2((float)random.NextDouble() * 4 - 2, 1 + i * 0.6f), 0.3f));
        scene.Seconds(3);
        return balls.Select(b => b.Transform.Position).ToList();
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance can hold different numbers, so a hash of the value
        /// could differ for a pair that counts as equal. One constant keeps the two methods
        /// consistent.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
