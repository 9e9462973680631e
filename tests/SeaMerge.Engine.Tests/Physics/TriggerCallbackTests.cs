using System.Numerics;

namespace SeaMerge.Engine.Tests.Physics;

public sealed class TriggerCallbackTests : IDisposable
{
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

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
        Zone(new Vector2(0, 3), new Vector2(4, 2));
        var ball = scene.Ball("ball", new Vector2(0, 8), radius: 0.25f);
        var steps = new List<(int Step, string Line)>();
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
            var stays = mine.Where(s => s.Line == "stay " + side).Select(s => s.Step).ToList();
            // One stay per step from the enter's step (after it) up to the step before the exit.
            Assert.Equal(Enumerable.Range(enter.Step, exit.Step - enter.Step), stays);
            Assert.True(mine.IndexOf(enter) < mine.FindIndex(s => s.Line == "stay " + side));
        }
        // Passing through a trigger does not slow the body.
        Assert.True(ball.Transform.Position.Y < 0);
        Assert.DoesNotContain(scene.Log, l => l.StartsWith("enter", StringComparison.Ordinal));
    }

    [Fact]
    public void StaysContinueWhileTheBodySleepsAndASwitchedOffZoneEndsAndRestartsTheOverlap()
    {
        scene.Floor();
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
        Assert.Equal(before + 10, scene.Count("stay zone/ball"));

        // The ball is still asleep: the zone coming back must still notice it.
        trigger.Enabled = true;
        scene.Steps(5);
        Assert.Equal(2, scene.Count("trigger-enter zone/ball"));
        Assert.Equal(2, scene.Count("trigger-enter ball/zone"));
        Assert.True(scene.Count("stay zone/ball") > before + 10);
    }
}
