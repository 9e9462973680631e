using System.Numerics;

namespace SeaMerge.Engine.Tests.Physics;

/// <summary>A headless game with an empty scene, helpers to build physics objects, and a log of the callbacks they receive.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Host.Register("Physics", () => { });
        Host.Boot("Physics");
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>"enter ball/floor": the ball's components heard that it touched the floor.</summary>
    public List<string> Log { get; } = new();

    /// <summary>Fixed steps taken so far, counting the one under way (one per frame on the headless clock).</summary>
    public int StepCount => Host.Runtime.Clock.FrameCount;

    public void Steps(int count = 1) => Host.Frames(count);

    public void Seconds(float seconds) => Steps(Host.FramesFor(seconds));

    /// <summary>A static box without a rigid body whose top is at y = top.</summary>
    public GameObject Floor(float top = 0, float width = 40, string name = "floor")
    {
        var go = Recorded(name, new Vector2(0, top - 0.5f));
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1);
        return go;
    }

    public GameObject Ball(string name, Vector2 at, float radius = 0.5f)
    {
        var go = Recorded(name, at);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go;
    }

    /// <summary>An object with a callback recorder and nothing else.</summary>
    public GameObject Recorded(string name, Vector2 at, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<CallbackRecorder>().Scene = this;
        return go;
    }

    public int Count(string line) => Log.Count(l => l == line);

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every contact and trigger callback of its object to the scene's log, and runs hooks.</summary>
internal sealed class CallbackRecorder : Component
{
    public PhysicsScene Scene = null!;
    public Action<Collision2D>? Entered;

    /// <summary>The step and contact of each collision enter heard.</summary>
    public readonly List<(int Step, ContactPoint2D Contact, Vector2 RelativeVelocity)> Enters = new();

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Scene.Log.Add($"enter {Name}/{collision.Collider.Name}");
        Enters.Add((Scene.StepCount, collision.GetContact(0), collision.RelativeVelocity));
        Entered?.Invoke(collision);
    }

    public readonly List<int> ExitSteps = new();

    protected internal override void OnCollisionExit2D(Collision2D collision)
    {
        Scene.Log.Add($"exit {Name}/{collision.Collider.Name}");
        ExitSteps.Add(Scene.StepCount);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Scene.Log.Add($"trigger-enter {Name}/{other.Name}");

    protected internal override void OnTriggerStay2D(Collider2D other) => Scene.Log.Add($"stay {Name}/{other.Name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => Scene.Log.Add($"trigger-exit {Name}/{other.Name}");
}
