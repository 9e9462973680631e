/*
 * Runs one life cycle over four components that keep a single copy of themselves in a static
 * place: the first stays, a later copy is destroyed, a scene load leaves the first alone, and
 * destroying it empties the place. Kind turns a row's name into a way to add a copy and a way to
 * read the place, so one test body serves the four.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Core;

public sealed class SoleInstanceTests : IDisposable
{
    readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Each kept object: how to add a copy and where its place is read.</summary>
    public static TheoryData<string> Kinds => new() { "sound", "events", "keys", "camera" };

    /// <summary>
    /// Kept is a function and not a value because the place has to be read afresh after every step.
    /// </summary>
    static (Func<GameObject, Component> Add, Func<Component?> Kept) Kind(string name) => name switch
    {
        "sound" => (o => o.AddComponent<SoundController>(), () => SoundController.instance),
        "events" => (o => o.AddComponent<EventController>(), () => EventController.instance),
        "keys" => (o => o.AddComponent<DesktopKeys>(), () => DesktopKeys.instance),
        "camera" => (o => { o.AddComponent<Camera>(); return o.AddComponent<CameraController>(); }, () => CameraController.instance),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheFirstIsKeptAcrossLoadsALaterCopyGoesAndTheirPlaceIsFreedWithTheKeptOne(string name)
    {
        var (add, kept) = Kind(name);
        game.Boot("Home");
        // The booted scene may already hold one, and that one then counts as the first; adding
        // another would make it the later copy.
        var first = kept() ?? add(new GameObject("first"));
        game.Frames(1);
        var later = add(new GameObject("later"));
        game.Frames(1);
        Assert.True(later.GameObject.IsDestroyed);
        Assert.Same(first, kept());

        game.Runtime.Scenes.LoadScene("ModeBase");
        game.Frames(2);
        Assert.Same(first, kept());
        Assert.False(first.GameObject.IsDestroyed);

        GameObject.Destroy(first.GameObject);
        game.Frames(1);
        Assert.Null(kept());
    }
}
