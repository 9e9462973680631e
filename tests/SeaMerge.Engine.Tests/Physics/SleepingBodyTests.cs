/*
 * Checks when a sleeping rigid body wakes, using a ball hung at y = 10 with gravity scale 0 so
 * that nothing moves it. Both tests first run two seconds of fixed steps and rely on the ball
 * being asleep by then. The theory then makes one change per case and judges by the pose half a
 * second later, while the fact writes values the body already has and expects sleep to last.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Physics;

/// <summary>A body held still in the air falls asleep; whatever is meant to set it moving must wake it.</summary>
public sealed class SleepingBodyTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    public enum Change
    {
        GravityScaleRaised,
        GravityScaleToOne,
        VelocitySet,
        AngularVelocitySet,
        MadeDynamic,
        SwitchedOffAndOn,
        Moved,
    }

    [Theory]
    [InlineData(Change.GravityScaleRaised)]
    [InlineData(Change.GravityScaleToOne)]
    [InlineData(Change.VelocitySet)]
    [InlineData(Change.AngularVelocitySet)]
    [InlineData(Change.MadeDynamic)]
    [InlineData(Change.SwitchedOffAndOn)]
    [InlineData(Change.Moved)]
    public void ABodyAsleepInTheAirIsWokenByAChangeMeantToMoveIt(Change change)
    {
        var ball = scene.Ball("ball", new Vector2(0, 10));
        var rigidbody = ball.GetComponent<Rigidbody2D>()!;
        rigidbody.GravityScale = 0;
        // Starts this case as kinematic, so that the later switch to Dynamic is a real change of
        // type.
        if (change == Change.MadeDynamic)
            rigidbody.BodyType = RigidbodyType2D.Kinematic;
        scene.Seconds(2);
        Assert.False(rigidbody.IsAwake);

        switch (change)
        {
            case Change.GravityScaleRaised:
                rigidbody.GravityScale = 1.65f;
                break;
            case Change.GravityScaleToOne:
                rigidbody.GravityScale = 1;
                break;
            case Change.VelocitySet:
                rigidbody.Velocity = new Vector2(0, -3);
                break;
            case Change.AngularVelocitySet:
                rigidbody.AngularVelocity = 90;
                break;
            case Change.MadeDynamic:
                // Gravity has to be on as well: a dynamic body with scale 0 would hang at y = 10
                // even when awake.
                rigidbody.GravityScale = 1;
                rigidbody.BodyType = RigidbodyType2D.Dynamic;
                break;
            case Change.SwitchedOffAndOn:
                rigidbody.Enabled = false;
                rigidbody.GravityScale = 1.65f;
                rigidbody.Enabled = true;
                break;
            case Change.Moved:
                // The move alone would leave the ball hanging at y = 9, so gravity is turned on to
                // make waking visible as a fall.
                ball.Transform.Position = new Vector3(0, 9, 0);
                rigidbody.GravityScale = 1;
                break;
        }
        scene.Seconds(0.5f);

        // At 90 degrees a second, half a second gives about 45 degrees, and with gravity still 0
        // the turn is the only sign of waking. The other cases must drop at least half a unit,
        // counted from y = 9 for the moved ball and from y = 10 otherwise.
        if (change == Change.AngularVelocitySet)
            Assert.InRange(ball.Transform.Rotation, 40, 50);
        else
            Assert.True(ball.Transform.Position.Y < (change == Change.Moved ? 8.5f : 9.5f), $"still at {ball.Transform.Position.Y}");
    }

    [Fact]
    public void ABodyAsleepStaysAsleepWhenNothingMeantToMoveItChanges()
    {
        var rigidbody = scene.Ball("ball", new Vector2(0, 10)).GetComponent<Rigidbody2D>()!;
        rigidbody.GravityScale = 0;
        scene.Seconds(2);

        // Both writes repeat the current value, as a resting body already has zero velocity.
        rigidbody.GravityScale = 0;
        rigidbody.Velocity = Vector2.Zero;
        scene.Steps();

        Assert.False(rigidbody.IsAwake);
    }
}
