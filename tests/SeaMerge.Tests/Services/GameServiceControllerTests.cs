/*
 * Covers the life of the GameServiceController holder: made from a registered template by the
 * first read of instance, kept across scene loads, and left in place when a second one appears.
 * The constructor boots a plain scene A without registering the template, so a test that needs a
 * holder calls RegisterTemplate first, and the last test relies on its absence.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Services;

public sealed class GameServiceControllerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public GameServiceControllerTests()
    {
        host.Register("A", () => new GameObject("a"));
        host.Register("B", () => new GameObject("b"));
        host.Boot("A");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheHolderIsMadeFromItsTemplateOnFirstReadAndOutlivesSceneLoads()
    {
        GameServiceController.RegisterTemplate();
        Assert.Null(host.Find<GameServiceController>());
        var holder = GameServiceController.instance;
        Assert.Equal("GameService", holder.GameObject.Name);
        Assert.Equal(90, holder.gameConfig.remoteConfig.interCapping);
        // The config controller does not exist straight after the read; it takes a frame to
        // appear.
        Assert.Null(holder.configController);
        host.Frames(1);
        // Both sides share one record object, so values refreshed by the controller are seen
        // through gameConfig without copying.
        Assert.Same(holder.gameConfig.remoteConfig, holder.configController!.remoteConfigData);
        host.Runtime.Scenes.LoadScene("B");
        host.Frames(1);
        Assert.Same(holder, GameServiceController.instance);
        Assert.Single(host.FindAll<GameServiceController>());
    }

    [Fact]
    public void AHolderReadWhileASceneIsBuiltIsTheOneThatStays()
    {
        GameServiceController.RegisterTemplate();
        GameServiceController? first = null, second = null;
        // The builder reads instance twice while the scene is still under construction. A holder
        // made at that moment must be found by the second read and must not be lost when the scene
        // finishes loading.
        host.Register("C", () =>
        {
            first = GameServiceController.instance;
            second = GameServiceController.instance;
        });
        host.Boot("C");
        host.Frames(1);
        Assert.Same(first, second);
        Assert.False(first!.GameObject.IsDestroyed);
        Assert.Single(host.FindAll<GameServiceController>());
    }

    [Fact]
    public void ALaterHolderDestroysItself()
    {
        GameServiceController.RegisterTemplate();
        var holder = GameServiceController.instance;
        var copy = new GameObject("copy").AddComponent<GameServiceController>();
        host.Frames(1);
        // The destruction is checked after a frame has run, not straight after the component is
        // added.
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(holder, GameServiceController.instance);
    }

    [Fact]
    public void ReadingTheHolderWithoutItsTemplateSaysWhatIsMissing()
    {
        var e = Assert.Throws<InvalidOperationException>(() => GameServiceController.instance);
        Assert.Contains("\"GameService\" template is not registered", e.Message, StringComparison.Ordinal);
        Assert.Contains("RegisterTemplate", e.Message, StringComparison.Ordinal);
    }
}
