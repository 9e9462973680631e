/*
 * Checks which renderers and canvases the queue collects and in what order. The constructor boots
 * an empty scene on a headless host, and the tests fill it through Renderer and Canvas. Drawn
 * collects into a fresh queue and returns object names in drawing order, so expectations read as
 * lists of names. Creation order matters, since it settles ties between siblings.
 */
namespace SeaMerge.Engine.Tests.Backends;

public sealed class RenderQueueTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Sprite sprite = Sprite.Draw("dot", 4, 4, _ => { });

    public RenderQueueTests()
    {
        host.Register("Scene", () => { });
        host.Boot("Scene");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void SpritesDrawBySortingOrderThenInHierarchyOrder()
    {
        Renderer("back", order: -1);
        var first = Renderer("first");
        Renderer("grandchild", parent: Renderer("child", parent: first));
        Renderer("front", order: 5);
        // Sorting order is not inherited: this child has 5 while its parent has 0, so it leaves
        // its parent's place and draws after "front", which came earlier in the hierarchy.
        Renderer("second child", parent: Renderer("second"), order: 5);
        GameObject.DontDestroyOnLoad(Renderer("kept").GameObject);
        // Scene roots come first, then the objects kept across scene loads.
        Renderer("late root");

        Assert.Equal(["back", "first", "child", "grandchild", "second", "late root", "kept", "front", "second child"], Drawn(-1));
    }

    [Fact]
    public void InactiveObjectsDisabledRenderersEmptyRenderersAndOtherLayersAreLeftOut()
    {
        var parent = Renderer("inactive parent");
        Renderer("under inactive", parent: parent);
        // Switching off the parent must hide its child too, although the child was never switched
        // off itself.
        parent.GameObject.SetActive(false);
        Renderer("disabled").Enabled = false;
        Renderer("empty").Sprite = null;
        var other = Renderer("layer 3");
        // The child created below stays on layer 0, so masking out layer 3 drops the parent but
        // keeps the child.
        other.GameObject.Layer = 3;
        Renderer("layer 0 under layer 3", parent: other);
        Renderer("shown");

        Assert.Equal(["layer 3", "layer 0 under layer 3", "shown"], Drawn(-1));
        // 1 << 3 is the bit of layer 3; its complement lets through the other layers, and -1 has
        // all bits set.
        Assert.Equal(["layer 0 under layer 3", "shown"], Drawn(~(1 << 3)));
        Assert.Equal(["layer 3"], Drawn(1 << 3));
    }

    [Fact]
    public void CanvasesDrawAmongSpritesByOrderAfterTheSpritesOfTheirOwnOrder()
    {
        Renderer("below", order: -1);
        Renderer("level");
        Renderer("above", order: 1);
        Renderer("level later");
        // Given back to front, as the canvas registry sorts them; ties keep that order.
        Canvas[] canvases = [Canvas("far back", -5), Canvas("dimmer", 0), Canvas("dimmer on top", 0), Canvas("front", 3)];

        // Both dimmers have order 0, so they follow "level later", the last sprite of order 0, and
        // come before "above" with order 1.
        Assert.Equal(["far back", "below", "level", "level later", "dimmer", "dimmer on top", "above", "front"], Drawn(-1, canvases));
    }

    static Canvas Canvas(string name, int order)
    {
        var canvas = new GameObject(name, ui: true).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.SortingOrder = order;
        return canvas;
    }

    SpriteRenderer Renderer(string name, int order = 0, SpriteRenderer? parent = null)
    {
        var go = new GameObject(name, parent?.Transform);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    List<string> Drawn(int cullingMask, Canvas[]? canvases = null)
    {
        var queue = new RenderQueue();
        queue.Collect(host.Runtime.Scenes, cullingMask, canvases ?? []);
        // An entry without a renderer is a canvas entry, so the name is then taken from the
        // canvas.
        return Enumerable.Range(0, queue.Count).Select(i => queue[i].Renderer?.GameObject.Name ?? queue[i].Canvas!.GameObject.Name).ToList();
    }
}
