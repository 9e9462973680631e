/*
 * Checks that pushed input waits in a queue until the next frame begins. The first test drives
 * InputState by hand, with BeginFrame as the point where pushed happenings become visible. The
 * second runs a whole game in which one component pushes pointer input from Update and another
 * records the events that reach it.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Platform;

public sealed class InputQueueTests
{
    [Fact]
    public void HappeningsPushedDuringAFrameBelongToTheNextOneAndNoneIsLost()
    {
        var input = new InputState();
        // Down and up both fall before one BeginFrame, so that frame reports both edges while the
        // key counts as not held.
        input.PushKeyDown(Key.Space);
        input.PushKeyUp(Key.Space);
        input.PushPointerDown(new Vector2(5, 5));
        Assert.False(input.GetKeyDown(Key.Space));
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));
        Assert.True(input.PointerHeld);
        Assert.True(input.PointerPressedThisFrame);
        // pushed while this frame runs: seen by the next frame only
        input.PushPointerUp(new Vector2(6, 6));
        Assert.True(input.PointerHeld);
        input.BeginFrame();
        Assert.False(input.PointerHeld);
        Assert.Equal([new PointerAction(PointerActionKind.Up, new Vector2(6, 6))], input.PointerActions);
        // A frame with nothing pushed before it clears the actions and key edges of the last one.
        input.BeginFrame();
        Assert.Empty(input.PointerActions);
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void AScriptPressingFromUpdateReachesThePressedObject()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        host.Register("S", () =>
        {
            var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            var area = new GameObject("area");
            // The press at the centre of the screen has to land on this box for the listener to
            // hear it.
            area.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
            area.AddComponent<Listener>().Heard = heard;
            new GameObject("script").AddComponent<Presser>();
        });
        host.Boot("S");
        // A press pushed in one Update arrives a frame later and the release one after that, so
        // four frames leave room for both and would show a repeat.
        host.Frames(4);
        Assert.Equal(["down", "up"], heard);
    }

    sealed class Presser : Component
    {
        /// <summary>
        /// Counts this component's own updates: it presses in the first, releases in the second and
        /// then does nothing.
        /// </summary>
        int frame;

        protected internal override void Update()
        {
            frame++;
            var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            if (frame == 1)
                Runtime.Current.Input.PushPointerDown(centre);
            else if (frame == 2)
                Runtime.Current.Input.PushPointerUp(centre);
        }
    }

    sealed class Listener : Component
    {
        public List<string> Heard = null!;
        protected internal override void OnPointerDown(PointerEvent e) => Heard.Add("down");
        protected internal override void OnPointerUp(PointerEvent e) => Heard.Add("up");
    }
}
