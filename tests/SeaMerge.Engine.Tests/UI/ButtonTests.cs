/*
 * Checks when a button counts a click and how an event runs its listeners. The button tests share
 * a scene built in the constructor: a button of 200 by 100 canvas units at 100,100, under a canvas
 * group, whose listener adds to clicks. Each test feeds in pointer input, then reads clicks, the
 * pressed state or the drawn quad. The event tests use a headless host, which counts the errors
 * that listeners throw.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class ButtonTests : UiFixture
{
    readonly Button button;
    readonly CanvasGroup group;
    int clicks;

    public ButtonTests()
    {
        var canvas = NewCanvas();
        var panel = Box(canvas.Transform, "panel", 0, 0, 1080, 1920);
        group = panel.GameObject.AddComponent<CanvasGroup>();
        var image = ImageBox(panel, "button", 100, 100, 200, 100);
        button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        // The label covers the whole button, so a press inside lies over this child too and must
        // still count for the button.
        var label = Box(image.RectTransform, "label", 0, 0, 200, 100).GameObject.AddComponent<Text>();
        label.Value = "OK";
    }

    static readonly Vector2 Inside = Px(150, 150);
    static readonly Vector2 Elsewhere = Px(600, 600);

    /// <summary>
    /// Press and release must both be on the button, with its own flag and the group's both true;
    /// the last two rows switch off one flag each.
    /// </summary>
    [Theory]
    [InlineData("inside", "inside", true, true, 1)]
    [InlineData("inside", "elsewhere", true, true, 0)]
    [InlineData("elsewhere", "inside", true, true, 0)]
    [InlineData("inside", "inside", false, true, 0)]
    [InlineData("inside", "inside", true, false, 0)]
    public void ClicksOnlyOnAPressAndReleaseOnItWhileInteractable(string press, string release, bool interactable, bool groupInteractable, int expected)
    {
        button.Interactable = interactable;
        group.Interactable = groupInteractable;
        Press(press == "inside" ? Inside : Elsewhere);
        Release(release == "inside" ? Inside : Elsewhere);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void PressAndReleaseInOneFrameClickAndDraggingAwayAndBackStillClicks()
    {
        // Both pushes come before the frame runs, so a click cannot depend on a frame in which the
        // button is held.
        Host.Runtime.Input.PushPointerDown(Inside);
        Host.Runtime.Input.PushPointerUp(Inside);
        Host.Frames();
        Assert.Equal(1, clicks);

        Press(Inside);
        DragTo(Elsewhere);
        DragTo(Inside);
        Release(Inside);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// While held, the quad shrinks to 95% about its lower-left pivot: 200 × 0.95 = 190 puts the
    /// right edge at 290, and 100 × 0.95 = 95 puts the top at 195. The point 298,198 then lies
    /// outside the drawn quad, so the release must be tested against the full rectangle.
    /// </summary>
    [Fact]
    public void HeldButtonIsDrawnSmallerAboutItsPivotAndStillClicksAtItsEdge()
    {
        var list = new UiDrawList();
        var canvas = button.GetComponentInParent<Canvas>()!;
        var edge = Px(298, 198);
        Press(edge);
        Assert.True(button.IsPressed);
        list.Fill(canvas);
        var held = list.Items.Single(i => i.Graphic.Name == "button").Quad;
        AssertPoint(Px(100, 100), held.BottomLeft);
        AssertPoint(Px(290, 195), held.TopRight);

        Release(edge);
        Assert.False(button.IsPressed);
        Assert.Equal(1, clicks);
        list.Fill(canvas);
        AssertPoint(Px(300, 200), list.Items.Single(i => i.Graphic.Name == "button").Quad.TopRight);
    }

    [Fact]
    public void HidingAHeldButtonLetsGoWithoutAClick()
    {
        Press(Inside);
        button.GameObject.SetActive(false);
        Assert.False(button.IsPressed);
        // Shown again before the release, so the missing click proves that hiding dropped the
        // press.
        button.GameObject.SetActive(true);
        Release(Inside);
        Assert.Equal(0, clicks);
    }
}

public sealed class UiEventTests : IDisposable
{
    readonly HeadlessHost host = new(new HeadlessHostOptions { CatchComponentExceptions = true });

    public void Dispose() => host.Dispose();

    [Fact]
    public void ListenersAddAndRemoveOneRegistrationAtATime()
    {
        var e = new UiEvent();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        e.AddListener(a);
        e.AddListener(b);
        e.AddListener(a);
        Assert.Equal(3, e.ListenerCount);
        e.Invoke();
        Assert.Equal(["a", "b", "a"], calls);

        // Takes off the last registration of a: a, b, a becomes a, b and not b, a.
        Assert.True(e.RemoveListener(a));
        // A new lambda is a different delegate even with the same body, so nothing matches.
        Assert.False(e.RemoveListener(() => calls.Add("a")));
        calls.Clear();
        e.Invoke();
        Assert.Equal(["a", "b"], calls);

        e.RemoveAllListeners();
        Assert.Equal(0, e.ListenerCount);
        Assert.False(e.RemoveListener(a));
        Assert.Throws<ArgumentNullException>(() => e.AddListener(null!));
    }

    [Fact]
    public void AThrowingOrSelfRemovingListenerDoesNotStopTheOthers()
    {
        var e = new UiEvent<int>();
        var seen = new List<int>();
        Action<int> once = null!;
        once = v =>
        {
            seen.Add(-v);
            // Removing itself during the call must not make the event skip the next listener.
            e.RemoveListener(once);
        };
        e.AddListener(once);
        e.AddListener(_ => throw new InvalidOperationException("broken listener"));
        e.AddListener(seen.Add);
        e.Invoke(7);
        e.Invoke(8);
        Assert.Equal([-7, 7, 8], seen);
        Assert.Equal(2, host.Runtime.ErrorCount);
        Assert.True(host.LogContains("broken listener"));
    }
}
