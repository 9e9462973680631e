/*
 * Checks scene loading and prefab copying on a host that advances only when told to. A test
 * registers named scene builders, boots one, then acts and runs frames, because a requested load
 * finishes only at the end of a frame. xUnit builds a new instance of the class for each test, so
 * each gets its own host, which Dispose releases.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void LoadReplacesTheSceneAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        // Scene One holds one ordinary and one persistent object, so a single load shows both what
        // is removed and what survives.
        host.Register("One", () =>
        {
            new GameObject("local");
            GameObject.DontDestroyOnLoad(new GameObject("kept"));
        });
        host.Register("Two", () => new GameObject("fresh"));
        host.Boot("One");
        var load = host.Runtime.Scenes.LoadScene("Two");
        Assert.False(load.IsDone);
        Assert.Equal("One", host.Runtime.Scenes.ActiveSceneName);
        // Stays null if Completed never fires, which Assert.True rejects just as it rejects false.
        bool? reported = null;
        load.Completed += l => reported = l.Succeeded;
        host.Frames(1);
        Assert.True(reported);
        Assert.Equal("Two", host.Runtime.Scenes.ActiveSceneName);
        Assert.Null(host.FindObject("local"));
        Assert.NotNull(host.FindObject("kept"));
        Assert.NotNull(host.FindObject("fresh"));
    }

    [Fact]
    public void UnknownSceneFailsWithALogLineAndTheCurrentSceneStays()
    {
        host.Register("One", () => new GameObject("local"));
        host.Boot("One");
        var load = host.Runtime.Scenes.LoadScene("Nowhere");
        host.Frames(1);
        Assert.True(load.IsDone);
        Assert.False(load.Succeeded);
        Assert.Equal("One", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(host.FindObject("local"));
        Assert.True(host.LogContains("Scene 'Nowhere' is not registered"));
    }

    [Fact]
    public void TemplateCopiesAreMadeUnderTheirParentAndWokenWhenBuilt()
    {
        host.Register("One", () => { });
        host.Boot("One");
        var parent = new GameObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(2, 3, 0);
        int awakeWithField = 0;
        // Awake has to wait until this callback has returned. Run inside AddComponent it would
        // find OnAwake null, and run before the last line it would see Value 0, so neither would
        // be counted.
        var template = new Prefab("Fish", go =>
        {
            var marker = go.AddComponent<Marker>();
            marker.OnAwake = () => { if (marker.Value == 7) awakeWithField++; };
            marker.Value = 7;
        });
        var a = template.Instantiate(parent.Transform);
        // The given position is in world space: this copy lands at (5, 5, 0), not offset by the
        // parent's (2, 3, 0). The copy made without a position sits on the parent.
        var b = GameObject.Instantiate(template, new System.Numerics.Vector3(5, 5, 0), 0, parent.Transform);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.Equal(new System.Numerics.Vector3(2, 3, 0), a.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(5, 5, 0), b.Transform.Position);
        Assert.Equal(2, awakeWithField);
        Assert.Equal("Fish", a.Name);
    }

    sealed class Marker : Component
    {
        public int Value;
        public Action? OnAwake;
        protected internal override void Awake() => OnAwake?.Invoke();
    }
}
