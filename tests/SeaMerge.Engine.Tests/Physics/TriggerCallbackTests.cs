/*
 * Checks the order and number of trigger callbacks on both sides of an overlap, by reading the
 * lines that the scene's recorders write to its log. A zone without a rigid body meets falling
 * balls that have one. The tests cover a ball passing through, a ball asleep inside a zone that is
 * switched off and on, and a zone that switches itself off from within its own callback.
 */
using System.Numerics;

namespace SeaMerge.Engine.Tests.Physics;

public sealed class TriggerCallbackTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds on a recorded object, so the zone logs its side of an overlap just as a ball does.
    /// </summary>
    GameObject Zone(Vector2 at, Vector2 size)
    {
        var zone = scene.Recorded("zone", at);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return zone;
    }

    [Fact]
    public void ABodyFallingThroughATriggerGetsEnterThenAStayEveryStepThenExitOnBothSides()
    {
        // The zone spans y = 2 to 4, and 100 steps are enough for the ball to fall from y = 8 to
        // below 0.
        Zone(new Vector2(0, 3), new Vector2(4, 2));
        var ball = scene.Ball("ball", new Vector2(0, 8), radius: 0.25f);
        var steps = new List<(int Step, string Line)>();
        // Index of the first log line without a step number yet; stepping one frame at a time lets
        // the inner loop tag new lines with the step that wrote them.
        int seen = 0;

        for (int i = 0; i < 100; i++)
        {
            scene.Steps();
            for (; seen < scene.Log.Count; seen++)
                steps.Add((scene.StepCount, scene.Log[seen]));
        }

        foreach (var side in new[] { "zone/ball", "ball/zone" })
        {
            var mine = steps.Where(s => s.Line.EndsWith(side, StringComparison.Ordinal)).ToList();
            var enter = Assert.Single(mine, s => s.Line == "trigger-enter " + side);
            var exit = Assert.Single(mine, s => s.Line == "trigger-exit " + side);
            // With an enter in step 40 and an exit in step 43, the stays must be in steps 40, 41
            // and 42.
            var stays = mine.Where(s => s.Line == "stay " + side).Select(s => s.Step).ToList();
            // One stay per step from the enter's step (after it) up to the step before the exit.
            Assert.Equal(Enumerable.Range(enter.Step, exit.Step - enter.Step), stays);
            // The first stay shares its step with the enter, so only the position in the log can
            // tell which came first.
            Assert.True(mine.IndexOf(enter) < mine.FindIndex(s => s.Line == "stay " + side));
        }
        // Passing through a trigger does not slow the body.
        Assert.True(ball.Transform.Position.Y < 0);
        // Solid contacts are logged as "enter ...", which "trigger-enter ..." does not start with.
        Assert.DoesNotContain(scene.Log, l => l.StartsWith("enter", StringComparison.Ordinal));
    }

    [Fact]
    public void StaysContinueWhileTheBodySleepsAndASwitchedOffZoneEndsAndRestartsTheOverlap()
    {
        scene.Floor();
        // Spans y = 0 to 2, right above the floor, so the ball comes to rest and falls asleep
        // inside it.
        var zone = Zone(new Vector2(0, 1), new Vector2(4, 2));
        var ball = scene.Ball("ball", new Vector2(0, 1.5f));
        scene.Seconds(3);
        Assert.False(ball.GetComponent<Rigidbody2D>()!.IsAwake);

        int before = scene.Count("stay zone/ball");
        scene.Steps(10);
        Assert.Equal(before + 10, scene.Count("stay zone/ball"));
        Assert.Equal(before + 10, scene.Count("stay ball/zone"));

        var trigger = zone.GetComponent<BoxCollider2D>()!;
        trigger.Enabled = false;
        scene.Steps(5);
        Assert.Equal(1, scene.Count("trigger-exit zone/ball"));
        Assert.Equal(1, scene.Count("trigger-exit ball/zone"));
        // No stay was added in the five steps with the collider off.
        Assert.Equal(before + 10, scene.Count("stay zone/ball"));

        // The ball is still asleep: the zone coming back must still notice it.
        trigger.Enabled = true;
        scene.Steps(5);
        Assert.Equal(2, scene.Count("trigger-enter zone/ball"));
        Assert.Equal(2, scene.Count("trigger-enter ball/zone"));
        Assert.True(scene.Count("stay zone/ball") > before + 10);
    }

    [Fact]
    public void ATriggerThatSwitchesItselfOffInItsFirstEnterIsDeafToTheRestOfThatStep()
    {
        // Three balls fall into the zone side by side and reach it in the same step.
        var zone = Zone(new Vector2(0, 3), new Vector2(6, 1));
        // The balls start with their lowest point at y = 3.75, a quarter unit above the zone's top
        // at 3.5, and all fit within its width of 6.
        var balls = new[] { -2f, 0f, 2f }.Select((x, i) => scene.Ball($"ball{i}", new Vector2(x, 4), radius: 0.25f)).ToArray();
        var trigger = zone.GetComponent<BoxCollider2D>()!;
        var heard = new List<string>();
        zone.AddComponent<EnterHook>().Entered = other =>
        {
            heard.Add(other.Name);
            trigger.Enabled = false;
        };

        scene.Seconds(1);

        Assert.Single(heard);
        // Taking the name from heard[0] keeps the test free of which ball comes first.
        Assert.Equal(1, scene.Count("trigger-enter zone/" + heard[0]));
        // The zone is the older side, heard first: gone before any ball's turn.
        Assert.Equal(0, balls.Sum(b => scene.Count($"trigger-enter {b.Name}/zone")));
        Assert.Equal(0, scene.Log.Count(l => l.StartsWith("stay", StringComparison.Ordinal)));
        // Only the meeting it heard of ends for it.
        Assert.Equal(["trigger-exit zone/" + heard[0]], scene.Log.Where(l => l.StartsWith("trigger-exit zone/", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Runs test code on a trigger enter, beside the recorder, whose own hook serves collision
    /// enters only.
    /// </summary>
    sealed class EnterHook : Component
    {
        public Action<Collider2D>? Entered;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Entered?.Invoke(other);
    }
}
