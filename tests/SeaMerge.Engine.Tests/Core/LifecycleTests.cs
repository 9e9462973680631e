/*
 * Checks in which order and in which frame component hooks run as objects are built, activated,
 * disabled and destroyed. Recorder writes each of its hooks into the shared Calls list under its
 * label, and the tests compare that list after booting a scene and running frames by hand.
 * Clearing the list midway limits a check to what follows. Probe and Singleton cover what Recorder
 * cannot show: field values during Awake, and an object that destroys itself there.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Static so that every Recorder can reach it. xUnit creates the class anew for each test and
    /// runs the tests of one class in turn, so clearing it in the constructor is enough.
    /// </summary>
    static readonly List<string> Calls = new();

    public LifecycleTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    sealed class Recorder : Component
    {
        /// <summary>
        /// Set after AddComponent returns, so a labelled "a.Awake" in the list also shows that
        /// Awake ran later than that assignment.
        /// </summary>
        public string Label = "";
        protected internal override void Awake() => Calls.Add(Label + ".Awake");
        protected internal override void OnEnable() => Calls.Add(Label + ".OnEnable");
        protected internal override void Start() => Calls.Add(Label + ".Start");
        protected internal override void FixedUpdate() => Calls.Add(Label + ".FixedUpdate");
        protected internal override void Update() => Calls.Add(Label + ".Update");
        protected internal override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
        protected internal override void OnDisable() => Calls.Add(Label + ".OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    [Fact]
    public void HooksRunInLifecycleOrder()
    {
        host.Register("S", () => new GameObject("a").AddComponent<Recorder>().Label = "a");
        host.Boot("S");
        // Booting goes as far as OnEnable; Start waits for the first frame.
        Assert.Equal(["a.Awake", "a.OnEnable"], Calls);
        host.Frames(1);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Calls);
        var go = host.FindObject("a")!;
        Calls.Clear();
        // Deactivation calls OnDisable at once, while Destroy leaves OnDestroy to the end of the
        // frame. Destroying the object afterwards adds no second OnDisable.
        go.SetActive(false);
        GameObject.Destroy(go);
        Assert.Equal(["a.OnDisable"], Calls);
        host.Frames(1);
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], Calls);
    }

    [Fact]
    public void BuilderWiresFieldsBeforeAnyAwake()
    {
        string? seen = null;
        host.Register("S", () =>
        {
            var probe = new GameObject("p").AddComponent<Probe>();
            // The lambda reads the field when Awake runs, not here, so it sees "wired" only if
            // Awake waits until the builder is done.
            probe.OnAwake = () => seen = probe.Field;
            probe.Field = "wired";
        });
        host.Boot("S");
        Assert.Equal("wired", seen);
    }

    sealed class Probe : Component
    {
        public string Field = "";
        public Action? OnAwake;
        protected internal override void Awake() => OnAwake?.Invoke();
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationAndStartsBeforeItsFirstUpdate()
    {
        host.Register("S", () => { });
        host.Boot("S");
        var go = new GameObject("late");
        // Comes before AddComponent, so the recorder never sits on an active object until the test
        // activates it.
        go.SetActive(false);
        go.AddComponent<Recorder>().Label = "b";
        host.Frames(2);
        Assert.Empty(Calls);
        go.SetActive(true);
        Assert.Equal(["b.Awake", "b.OnEnable"], Calls);
        host.Frames(1);
        // Entries 0 and 1 are Awake and OnEnable, so index 2 is the first hook of the new frame.
        Assert.Equal("b.Start", Calls[2]);
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdatesButNotItsObject()
    {
        host.Register("S", () => new GameObject("a").AddComponent<Recorder>().Label = "a");
        host.Boot("S");
        host.Frames(1);
        var rec = host.Find<Recorder>()!;
        Calls.Clear();
        rec.Enabled = false;
        host.Frames(2);
        Assert.Equal(["a.OnDisable"], Calls);
        // Enabling again brings back OnEnable and the updates, but neither Awake nor Start runs a
        // second time.
        rec.Enabled = true;
        host.Frames(1);
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Calls);
    }

    [Fact]
    public void ChildFollowsParentActivation()
    {
        host.Register("S", () =>
        {
            var parent = new GameObject("parent");
            new GameObject("child", parent.Transform).AddComponent<Recorder>().Label = "c";
        });
        host.Boot("S");
        var parent = host.FindObject("parent")!;
        Calls.Clear();
        parent.SetActive(false);
        var child = parent.Transform.GetChild(0).GameObject;
        // The child keeps its own flag; only its state in the hierarchy follows the parent. That
        // is enough to call OnDisable and to hide it from GameObject.Find.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["c.OnDisable"], Calls);
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        host.Register("S", () => new GameObject("a").AddComponent<Recorder>().Label = "a");
        host.Boot("S");
        var go = host.FindObject("a")!;
        GameObject.Destroy(go);
        // Until the frame ends the object counts as alive and can still be found.
        Assert.False(go.IsDestroyed);
        Assert.NotNull(host.FindObject("a"));
        host.Frames(1);
        Assert.True(go.IsDestroyed);
        Assert.Null(host.FindObject("a"));
        Assert.Contains("a.OnDestroy", Calls);
    }

    /// <summary>
    /// The second object asks for its destruction in Awake, yet stays until the end of a frame.
    /// Start must pass it over in that frame too, so two objects give a count of 1.
    /// </summary>
    [Fact]
    public void DuplicateThatDestroysItselfInAwakeNeverStarts()
    {
        host.Register("S", () => { });
        host.Boot("S");
        new GameObject("first").AddComponent<Singleton>();
        var second = new GameObject("second").AddComponent<Singleton>();
        host.Frames(2);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(1, Singleton.Starts);
        // Static fields outlast the test, so they are put back by hand.
        Singleton.Starts = 0;
        Singleton.Instance = null;
    }

    sealed class Singleton : Component
    {
        public static Singleton? Instance;
        public static int Starts;

        protected internal override void Awake()
        {
            // The first instance to wake keeps the place. A later one returns before the
            // assignment, so Instance still points at the first.
            if (Instance is not null)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            Instance = this;
        }

        protected internal override void Start() => Starts++;
    }
}
