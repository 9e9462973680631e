/*
 * Checks which enter and exit events the two sides of a contact receive, and in which step.
 * Objects made by the scene carry a recorder that writes lines such as "enter ball/floor" to a
 * shared log, with the listener first and the other object second. Tests count those lines after
 * the scene has run. Some set the recorder's Entered callback to change the ball while events are
 * being delivered, which is where lost, doubled or late events would show.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Physics;

public sealed class ContactCallbackTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    public enum Landing
    {
        BallOnCircle,
        BallInEdgeVee,
        UprightCapsuleOnFloor,
        LyingCapsuleOnFloor,
    }

    [Theory]
    [InlineData(Landing.BallOnCircle)]
    [InlineData(Landing.BallInEdgeVee)]
    [InlineData(Landing.UprightCapsuleOnFloor)]
    [InlineData(Landing.LyingCapsuleOnFloor)]
    public void ABodyComingToRestGivesOneEnterToEachSideAndNoExit(Landing landing)
    {
        switch (landing)
        {
            case Landing.BallOnCircle:
                // Also named floor, so the same log checks serve every kind of landing.
                scene.Recorded("floor", Vector2.Zero).AddComponent<CircleCollider2D>();
                break;
            // The edges slope at 45 degrees, so a ball of radius 0.5 rests with its centre about
            // 0.707 above the corner.
            case Landing.BallInEdgeVee:
                // One collider, two edges: the ball rests touching both.
                scene.Recorded("floor", Vector2.Zero).AddComponent<EdgeCollider2D>().Points = [new(-2, 2), new(0, 0), new(2, 2)];
                break;
            default:
                scene.Floor();
                break;
        }
        var body = scene.Recorded("body", new Vector2(0, 3));
        body.AddComponent<Rigidbody2D>();
        if (landing is Landing.BallOnCircle or Landing.BallInEdgeVee)
        {
            body.AddComponent<CircleCollider2D>();
        }
        else
        {
            // Lying on its side, all three parts of the compound touch the floor.
            var capsule = body.AddComponent<CapsuleCollider2D>();
            bool upright = landing == Landing.UprightCapsuleOnFloor;
            capsule.Size = upright ? new Vector2(0.6f, 2f) : new Vector2(2f, 0.6f);
            capsule.Direction = upright ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal;
        }

        scene.Seconds(3);

        // Several shapes of one collider can touch at once, yet each side hears a single enter. A
        // contact that flickers during the landing would show up as a second enter or an exit.
        Assert.Equal(1, scene.Count("enter body/floor"));
        Assert.Equal(1, scene.Count("enter floor/body"));
        Assert.DoesNotContain(scene.Log, l => l.StartsWith("exit", StringComparison.Ordinal));
        // Being asleep shows that the body really came to rest, so the counts above cover the
        // whole landing.
        Assert.False(body.GetComponent<Rigidbody2D>()!.IsAwake);
    }

    [Fact]
    public void ABodyLandingOnTwoEqualBodiesAtOnceGetsOneEnterFromEach()
    {
        scene.Floor();
        // The lower balls meet at x 0 and the third falls along that line. It comes within one
        // unit of both centres at the same height, about 1.37, so both enters must carry the same
        // step.
        scene.Ball("left", new Vector2(-0.5f, 0.5f));
        scene.Ball("right", new Vector2(0.5f, 0.5f));
        var falling = scene.Ball("falling", new Vector2(0, 3));

        scene.Seconds(2);

        var enters = falling.GetComponent<CallbackRecorder>()!.Enters;
        Assert.Equal(1, scene.Count("enter falling/left"));
        Assert.Equal(1, scene.Count("enter falling/right"));
        Assert.Equal(1, scene.Count("enter left/falling"));
        Assert.Equal(1, scene.Count("enter right/falling"));
        Assert.Equal(2, enters.Count);
        Assert.Equal(enters[0].Step, enters[1].Step);
    }

    public enum Leaving
    {
        SwitchedOff,
        HandedOutAgain,
    }

    [Theory]
    [InlineData(Leaving.SwitchedOff)]
    [InlineData(Leaving.HandedOutAgain)]
    public void ABodyThatLeavesInItsFirstEnterIsNotHeardOfInTheRestOfThatStep(Leaving how)
    {
        scene.Floor();
        scene.Ball("left", new Vector2(-0.5f, 0.5f));
        scene.Ball("right", new Vector2(0.5f, 0.5f));
        var falling = scene.Ball("falling", new Vector2(0, 3));
        // Makes the callback act only once. It is set before the ball is switched off and on, so a
        // later enter cannot send the ball away again.
        bool left = false;
        falling.GetComponent<CallbackRecorder>()!.Entered = _ =>
        {
            if (left)
                return;
            left = true;
            // Back to a pool, and (like a pooled object given out again) back in play far away.
            falling.SetActive(false);
            if (how == Leaving.HandedOutAgain)
            {
                falling.Transform.Position = new Vector3(100, 0.5f, 0);
                falling.SetActive(true);
            }
        };

        scene.Seconds(2);

        // It heard one of the two bodies it landed on, and only that one heard it.
        Assert.Single(falling.GetComponent<CallbackRecorder>()!.Enters);
        // Which neighbour is told first is left open, so the sums accept either one, and the names
        // are worked out from the log afterwards.
        Assert.Equal(1, scene.Count("enter falling/left") + scene.Count("enter falling/right"));
        Assert.Equal(1, scene.Count("enter left/falling") + scene.Count("enter right/falling"));
        // The one that never heard it arrive hears nothing of its leaving either.
        string partner = scene.Count("enter left/falling") == 1 ? "left" : "right";
        string other = partner == "left" ? "right" : "left";
        Assert.Equal(1, scene.Count($"exit {partner}/falling"));
        Assert.Equal(0, scene.Count($"exit {other}/falling"));
    }

    public enum SwitchOff
    {
        MovedAway,
        ObjectDeactivated,
        ObjectDestroyed,
        ColliderDisabled,
        RigidbodyDisabled,
    }

    [Theory]
    [InlineData(SwitchOff.MovedAway, true)]
    [InlineData(SwitchOff.ObjectDeactivated, false)]
    [InlineData(SwitchOff.ObjectDestroyed, false)]
    [InlineData(SwitchOff.ColliderDisabled, true)]
    [InlineData(SwitchOff.RigidbodyDisabled, true)]
    public void ContactsEndWithOneExitToEachLiveSide(SwitchOff how, bool ballStillHears)
    {
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0, 1));
        scene.Seconds(1);
        Assert.Equal(1, scene.Count("enter ball/floor"));

        // Deactivating or destroying the object silences it, so only the floor hears that exit.
        // Moving it or disabling one component leaves the object active, and it still hears its
        // own.
        switch (how)
        {
            case SwitchOff.MovedAway:
                ball.Transform.Position = new Vector3(0, 5, 0);
                break;
            case SwitchOff.ObjectDeactivated:
                ball.SetActive(false);
                break;
            case SwitchOff.ObjectDestroyed:
                GameObject.Destroy(ball);
                break;
            case SwitchOff.ColliderDisabled:
                ball.GetComponent<Collider2D>()!.Enabled = false;
                break;
            case SwitchOff.RigidbodyDisabled:
                ball.GetComponent<Rigidbody2D>()!.Enabled = false;
                break;
        }
        // Three steps are enough to deliver the exits, but far too few for a ball moved up to
        // height 5 to fall back, so the floor's enter count stays at 1.
        scene.Steps(3);

        Assert.Equal(1, scene.Count("exit floor/ball"));
        Assert.Equal(ballStillHears ? 1 : 0, scene.Count("exit ball/floor"));
        Assert.Equal(1, scene.Count("enter floor/ball"));
    }

    public enum Reaction
    {
        Freeze,
        MoveUp,
        Deactivate,
    }

    [Theory]
    [InlineData(Reaction.Freeze, 1, 1, 1, 1)]
    [InlineData(Reaction.MoveUp, 2, 1, 2, 1)]
    [InlineData(Reaction.Deactivate, 1, 0, 1, 1)]
    public void ABodyChangedInsideItsOwnEnterCallbackGivesTheRightEventsAfterwards(
        Reaction reaction, int ballEnters, int ballExits, int floorEnters, int floorExits)
    {
        // Freeze expects an exit on both sides although the ball stays where it touched: the
        // contact does not outlast the ball turning static against the fixed floor. MoveUp expects
        // a second enter, because the ball falls back from height 3 well within the run.
        // Deactivate leaves only the floor to hear the exit.
        scene.Floor();
        var ball = scene.Ball("ball", new Vector2(0, 2));
        var rigidbody = ball.GetComponent<Rigidbody2D>()!;
        int reactions = 0;
        // Remains -1 if the callback never runs, so the step checks at the end cannot pass by
        // chance.
        int reactedAt = -1;
        ball.GetComponent<CallbackRecorder>()!.Entered = _ =>
        {
            // Reacts to the first enter only. Without this stop, MoveUp would lift the ball again
            // at each landing and the counts would keep growing.
            if (reactions++ > 0)
                return;
            reactedAt = scene.StepCount;
            switch (reaction)
            {
                case Reaction.Freeze:
                    rigidbody.BodyType = RigidbodyType2D.Static;
                    break;
                case Reaction.MoveUp:
                    ball.Transform.Position = new Vector3(0, 3, 0);
                    break;
                case Reaction.Deactivate:
                    ball.SetActive(false);
                    break;
            }
        };

        scene.Seconds(3);

        Assert.Equal(ballEnters, scene.Count("enter ball/floor"));
        Assert.Equal(ballExits, scene.Count("exit ball/floor"));
        Assert.Equal(floorEnters, scene.Count("enter floor/ball"));
        Assert.Equal(floorExits, scene.Count("exit floor/ball"));
        if (reaction == Reaction.Freeze)
        {
            // Frozen where it touched, and it stays there.
            Assert.Equal(RigidbodyType2D.Static, rigidbody.BodyType);
            // The upper limit is looser than for a settled ball, because this one stops at its
            // first touch and may not have reached its resting height.
            Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.6f);
        }
        if (reaction == Reaction.MoveUp)
            Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        if (reaction == Reaction.Deactivate)
        {
            // The exit caused inside the delivery is delivered in the same loop, after the enters.
            var floor = scene.Host.FindObject("floor")!.GetComponent<CallbackRecorder>()!;
            Assert.Equal([reactedAt], floor.ExitSteps);
            Assert.Equal(reactedAt, floor.Enters[0].Step);
            Assert.Equal("exit floor/ball", scene.Log[^1]);
        }
    }
}
