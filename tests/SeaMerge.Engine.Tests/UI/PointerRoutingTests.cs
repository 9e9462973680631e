/*
 * Checks which object hears a press, and where the drags and release that follow it go. The
 * constructor lays out columns of images on several canvases plus a fake world behind them, and
 * each Recorder adds the callbacks it receives to the shared Heard list. Tests then send pointer
 * input at canvas positions converted by Px and compare the list in order. Heard and lastEvent are
 * static, so the constructor clears Heard before every case.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class PointerRoutingTests : UiFixture
{
    /// <summary>
    /// Static so that recorders can write here without a reference to the test. The tests of one
    /// xUnit class run one after another, so they do not mix their entries.
    /// </summary>
    static readonly List<string> Heard = new();
    static PointerEvent? lastEvent;

    sealed class Recorder : Component
    {
        /// <summary>
        /// Writes both the object that hears the press and the event's target, so a mismatch
        /// between the two shows in the log. Only presses set lastEvent; drags and releases leave
        /// it alone.
        /// </summary>
        protected internal override void OnPointerDown(PointerEvent e)
        {
            lastEvent = e;
            Heard.Add($"down {Name} {e.PressTarget?.Name}");
        }

        protected internal override void OnDrag(PointerEvent e) => Heard.Add($"drag {Name}");
        protected internal override void OnPointerUp(PointerEvent e) => Heard.Add($"up {Name}");
    }

    /// <summary>Reports every world object whose name is in the set, wherever the point is.</summary>
    sealed class FakeWorld : IWorldHitTester
    {
        public readonly List<GameObject> Objects = new();
        public Vector2 LastPoint;

        public void HitTest(Vector2 worldPoint, List<GameObject> results)
        {
            // Keeps the point of the latest query, which lets a test tell whether the world was
            // asked again after the press.
            LastPoint = worldPoint;
            results.AddRange(Objects);
        }
    }

    readonly FakeWorld world = new();

    // Columns 120 canvas units wide, each showing one rule; the world has a fish everywhere.
    public PointerRoutingTests()
    {
        Heard.Clear();
        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var fish = new GameObject("fish");
        fish.AddComponent<Recorder>();
        var fin = new GameObject("fin", fish.Transform);
        // The fin comes first but has no Recorder, so a world press is expected to reach its
        // parent, the fish, and never the rock.
        world.Objects.AddRange([fin, fish, new GameObject("rock")]);
        Host.Runtime.Pointer.WorldHitTester = world;

        var low = NewCanvas("low", order: 1);
        var top = NewCanvas("top", order: 5);
        var cam = NewCanvas("cam", order: 100, mode: CanvasRenderMode.ScreenSpaceCamera);

        Handler(low.Transform, "lowA", 0);
        Handler(top.Transform, "topA", 0);

        // Taller than overB, so y 1200 hits camB alone. At y 100 both lie under the point and
        // overB wins: an overlay canvas is above a camera canvas even when the latter's order is
        // 100.
        Handler(cam.Transform, "camB", 120).RectTransform.SizeDelta = new Vector2(120, 1500);
        Handler(NewCanvas("overlay0").Transform, "overB", 120);

        // Has no Recorder and still stops the press, so neither the world nor any handler hears
        // it.
        ImageBox(top.Transform, "blockerC", 240, 0, 120, 1000);

        var ghost = Handler(top.Transform, "ghostD", 360);
        // The group makes its image transparent to presses, which fall through to lowD on the
        // canvas below.
        ghost.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Handler(low.Transform, "lowD", 360);

        // The mask is 500 high and its child 1000, so a press at y 400 reaches the child and one
        // at y 800 goes to the world.
        var mask = Box(top.Transform, "maskE", 480, 0, 120, 500);
        mask.GameObject.AddComponent<RectMask>();
        Handler(mask, "overflowE", 0);

        // Both fill the same place on one canvas, and the later sibling is on top.
        Handler(top.Transform, "firstG", 720);
        Handler(top.Transform, "secondG", 720);

        var parent = Handler(top.Transform, "parentH", 840);
        // The label is hit first but handles nothing, so the press goes up to its parent.
        ImageBox(parent.Transform, "labelH", 0, 0, 120, 1000);

        Handler(top.Transform, "deafI", 960).RaycastTarget = false;
    }

    static Image Handler(Transform parent, string name, float x)
    {
        var image = ImageBox(parent, name, x, 0, 120, 1000);
        image.GameObject.AddComponent<Recorder>();
        return image;
    }

    /// <summary>
    /// Each x is the middle of a column: 60 is the first and 180 the second. The column around 660
    /// is left empty, so there the press reaches the fish.
    /// </summary>
    [Theory]
    [InlineData(60f, 100f, "down topA topA", true)]
    [InlineData(180f, 100f, "down overB overB", true)]
    [InlineData(180f, 1200f, "down camB camB", true)]
    [InlineData(300f, 100f, "", true)]
    [InlineData(420f, 100f, "down lowD lowD", true)]
    [InlineData(540f, 400f, "down overflowE overflowE", true)]
    [InlineData(540f, 800f, "down fish fish", false)]
    [InlineData(660f, 100f, "down fish fish", false)]
    [InlineData(780f, 100f, "down secondG secondG", true)]
    [InlineData(900f, 100f, "down parentH parentH", true)]
    [InlineData(1020f, 100f, "down fish fish", false)]
    public void APressGoesToTheTopmostUiElseToTheWorld(float x, float y, string expected, bool overUi)
    {
        Press(Px(x, y));
        Assert.Equal(expected, string.Join("; ", Heard));
        Assert.Equal(overUi, Ui.IsOverUi(Px(x, y)));
    }

    /// <summary>
    /// The press fixes the receiver: the drag and release pass over other columns, and over the UI
    /// when the press was on the world, yet the same object hears them.
    /// </summary>
    [Fact]
    public void DragAndReleaseGoToWhatTookThePress()
    {
        Press(Px(60, 100));
        DragTo(Px(660, 100));
        Release(Px(180, 100));
        Assert.Equal(["down topA topA", "drag topA", "up topA"], Heard);

        Heard.Clear();
        Press(Px(660, 100));
        DragTo(Px(60, 100));
        Release(Px(60, 100));
        Assert.Equal(["down fish fish", "drag fish", "up fish"], Heard);
        var expected = Camera.Main!.ScreenToWorldPoint(Px(660, 100));
        // Still the point of the press, although the pointer has since moved to x 60, so dragging
        // does not query the world again.
        AssertPoint(new Vector2(expected.X, expected.Y), world.LastPoint);
        AssertPoint(world.LastPoint, lastEvent!.Value.WorldPosition);
        AssertPoint(Px(660, 100), lastEvent.Value.ScreenPosition);
    }

    [Fact]
    public void MovesWithoutAPressAndAPressOnAHiddenTargetGoNowhere()
    {
        DragTo(Px(60, 100));
        Press(Px(60, 100));
        // Once its target is inactive, the press in progress ends in silence: neither the drag nor
        // the release is delivered.
        Host.FindObject("topA")!.SetActive(false);
        DragTo(Px(60, 200));
        Release(Px(60, 200));
        Assert.Equal(["down topA topA"], Heard);
    }

    /// <summary>
    /// A second press without a release in between first sends the old target its missing release,
    /// so each down heard is closed before the next one.
    /// </summary>
    [Fact]
    public void ALostReleaseIsMadeUpBeforeTheNextPress()
    {
        Press(Px(60, 100));
        Press(Px(900, 100));
        Assert.Equal(["down topA topA", "up topA", "down parentH parentH"], Heard);
    }

    [Fact]
    public void TheTopCanvasCanChangeAtRunTime()
    {
        // Order 9 puts this canvas above "top" with its 5, and the very next press already follows
        // it.
        Host.FindObject("low")!.GetComponent<Canvas>()!.SortingOrder = 9;
        Press(Px(60, 100));
        Assert.Equal(["down lowA lowA"], Heard);
    }

    [Fact]
    public void AModalCanvasTakesEveryPressItselfAndHoldsBackTheKeysUntilItCloses()
    {
        // Starts before the modal canvas exists. Once that opens, the fish hears neither the drag
        // nor the release of this press.
        Press(Px(660, 100));
        var modal = NewCanvas("modal", order: 50);
        modal.Modal = true;
        Handler(modal.Transform, "modalJ", 720);
        Host.Runtime.Input.PushKeyDown(Key.Space);
        DragTo(Px(600, 100));
        Release(Px(600, 100));
        Assert.False(Input.GetKey(Key.Space) || Input.GetKeyDown(Key.Space));

        // Outside its graphics a press goes neither to the canvases below nor to the world.
        Press(Px(60, 100));
        Release(Px(60, 100));
        Press(Px(660, 100));
        // The pointer also reads as not held while the modal canvas is open, so code that polls it
        // sees no press.
        Assert.False(Input.PointerHeld);
        Release(Px(660, 100));
        Press(Px(780, 100));
        Release(Px(780, 100));
        Assert.Equal(["down fish fish", "down modalJ modalJ", "up modalJ"], Heard);

        modal.GameObject.SetActive(false);
        // The key was pushed under the modal canvas and never released, so it reads as held once
        // the canvas is closed: input is hidden meanwhile, not dropped.
        Assert.True(Input.GetKey(Key.Space));
        Heard.Clear();
        Press(Px(60, 100));
        Assert.Equal(["down topA topA"], Heard);
    }
}
