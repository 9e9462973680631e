/*
 * Checks the event bus against a headless host: who hears a post, in what order, and how long the
 * bus lives. The bus is reached through the static EventDispatcher.Instance, which creates it when
 * it is first read, and it goes away with the scene it was made in. Two nearly empty scenes are
 * registered for that reason; the tests run in A, and B is there to be loaded over it. The
 * listeners write to local lists or counters, which the tests compare after posting.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Core;

public sealed class EventDispatcherTests : IDisposable
{
    readonly HeadlessHost host = new();

    public EventDispatcherTests()
    {
        host.Register("A", () => new GameObject("a"));
        host.Register("B", () => new GameObject("b"));
        host.Boot("A");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void APostReachesTheListenersInOrderWithItsParameter()
    {
        var seen = new List<string>();
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.UpdatePoint, p => seen.Add("first:" + p));
        bus.RegisterListener(EventID.UpdatePoint, p => seen.Add("second:" + p));
        bus.RegisterListener(EventID.UpdatePointBot, p => seen.Add("bot:" + p));
        // Only the two UpdatePoint listeners may answer; the one on UpdatePointBot would add
        // "bot:6" to the list.
        bus.PostEvent(EventID.UpdatePoint, 6);
        Assert.Equal(["first:6", "second:6"], seen);
    }

    [Fact]
    public void APostBeforeAnyListenerIsLostAndTheBusIsMadeOnFirstUse()
    {
        // HasInstance asks without creating, so it has to come before the first read of Instance,
        // which makes the bus.
        Assert.False(EventDispatcher.HasInstance());
        var seen = new List<object?>();
        EventDispatcher.Instance.PostEvent(EventID.UpdatePoint, 3);
        Assert.True(EventDispatcher.HasInstance());
        Assert.NotNull(host.FindObject("Singleton - EventDispatcher"));
        EventDispatcher.Instance.RegisterListener(EventID.UpdatePoint, seen.Add);
        Assert.Empty(seen);
    }

    [Fact]
    public void ACallbackRegisteredTwiceAndRemovedOnceIsStillCalledOnce()
    {
        int calls = 0;
        Action<object?> callback = _ => calls++;
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.UpdatePoint, callback);
        bus.RegisterListener(EventID.UpdatePoint, callback);
        bus.PostEvent(EventID.UpdatePoint, 1);
        Assert.Equal(2, calls);
        bus.RemoveListener(EventID.UpdatePoint, callback);
        bus.PostEvent(EventID.UpdatePoint, 1);
        // Two calls from the first post and one from the second make 3; a removal that took out
        // both registrations would leave 2.
        Assert.Equal(3, calls);
        // Nothing listens to this event, so the test also fails if removing an absent callback
        // throws.
        bus.RemoveListener(EventID.UpdatePointBot, callback);
    }

    [Fact]
    public void AfterASceneChangeOnlyTheNewScenesListenersHear()
    {
        var seen = new List<string>();
        EventDispatcher.Instance.RegisterListener(EventID.UpdatePoint, _ => seen.Add("old"));
        host.Runtime.Scenes.LoadScene("B");
        // The load takes effect as the frame runs; until then the old bus and its listener would
        // still be there.
        host.Frames(1);
        Assert.False(EventDispatcher.HasInstance());
        EventDispatcher.Instance.RegisterListener(EventID.UpdatePoint, _ => seen.Add("new"));
        EventDispatcher.Instance.PostEvent(EventID.UpdatePoint, 5);
        Assert.Equal(["new"], seen);
    }

    [Fact]
    public void ASecondBusDestroysItselfAndTheFirstStaysLive()
    {
        var first = EventDispatcher.Instance;
        // Added directly, past Instance, which would only hand back the first bus.
        var second = new GameObject("another").AddComponent<EventDispatcher>();
        host.Frames(1);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, EventDispatcher.Instance);
    }

    [Fact]
    public void AListenerMayRegisterAnotherWhileBeingCalled()
    {
        var seen = new List<string>();
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.UpdatePoint, _ =>
        {
            seen.Add("outer");
            // The new listener is not called by the post that is under way, so the first post
            // gives "outer" alone. The second post reaches the "inner" added by the first, while
            // the one it adds itself stays silent, giving outer, outer, inner.
            bus.RegisterListener(EventID.UpdatePoint, _ => seen.Add("inner"));
        });
        bus.PostEvent(EventID.UpdatePoint, 1);
        Assert.Equal(["outer"], seen);
        bus.PostEvent(EventID.UpdatePoint, 1);
        Assert.Equal(["outer", "outer", "inner"], seen);
    }
}
