/*
 * Drives a scroll view full of buttons through drawing, presses, drags and the wheel. The
 * constructor builds the rows and runs the host's frames, so each test starts from a laid-out,
 * unscrolled list. Tests then act through the pointer helpers or ScrollTo, and read the scroll
 * position, the click counters and the names in the draw list. The furthest scroll is content
 * minus viewport, 1090 - 550 = 540.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class ScrollViewTests : UiFixture
{
    readonly Canvas canvas;
    readonly ScrollView view;
    readonly List<Button> buttons = new();
    readonly int[] clicks = new int[10];

    // A 600 × 550 viewport from canvas y 200 to 750 over ten 100-high rows 10 apart (1090 in all),
    // each a button: row i spans 650 - 110 i .. 750 - 110 i while unscrolled.
    public ScrollViewTests()
    {
        canvas = NewCanvas();
        var viewport = Box(canvas.Transform, "viewport", 0, 200, 600, 550);
        view = viewport.GameObject.AddComponent<ScrollView>();
        view.Layout.Spacing = 10;
        view.Layout.StretchWidth = true;
        for (int i = 0; i < 10; i++)
        {
            var row = GameObject.CreateUI($"row{i}", view.Content).RectTransform!;
            row.SizeDelta = new Vector2(0, 100);
            row.GameObject.AddComponent<Image>();
            var button = row.GameObject.AddComponent<Button>();
            // A for loop has one variable shared by its closures, so without this copy each
            // listener would use the final i, 10, which is past the end of clicks.
            int index = i;
            button.OnClick.AddListener(() => clicks[index]++);
            buttons.Add(button);
        }
        Host.Frames();
    }

    /// <summary>
    /// The middle of a row in pixels. Scrolling moves content up, so a scroll offset is added to y.
    /// </summary>
    static Vector2 RowPoint(int row, float scroll = 0) => Px(300, 700 - 110 * row + scroll);

    string[] DrawnRows()
    {
        var list = new UiDrawList();
        list.Fill(canvas);
        // Rows are recognised by the name of their graphic, which leaves out the viewport's own
        // graphics.
        return list.Items.Select(i => i.Graphic.Name).Where(n => n.StartsWith("row", StringComparison.Ordinal)).ToArray();
    }

    [Fact]
    public void RowsOutsideTheViewportAreNeitherDrawnNorPressed()
    {
        Assert.Equal(["row0", "row1", "row2", "row3", "row4"], DrawnRows());
        // Row 5 lies at canvas y 100..200, under the viewport: nothing there takes the press.
        Assert.Null(Host.Runtime.Pointer.UiTargetAt(RowPoint(5)));
        Press(RowPoint(5));
        Release(RowPoint(5));
        Assert.Equal(0, clicks[5]);

        // Row i now spans 980 - 110 i to 1080 - 110 i: row 3 touches the top at 750 and row 7 ends
        // at 210, just inside.
        view.ScrollTo(330);
        Host.Frames();
        Assert.Equal(["row3", "row4", "row5", "row6", "row7"], DrawnRows());
        Assert.Same(buttons[5].GameObject, Host.Runtime.Pointer.UiTargetAt(RowPoint(5, 330)));
    }

    /// <summary>
    /// A drag of 5 is still a click. A drag of -50 cannot scroll, as the view is already at the
    /// top, yet it is long enough to call off the click.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1)]
    [InlineData(200f, 200f, 0)]
    [InlineData(-50f, 0f, 0)]
    public void DraggingOnARowScrollsAndCallsOffItsClickOnceItIsAScroll(float drag, float scrolled, int expectedClicks)
    {
        Press(RowPoint(1));
        DragTo(RowPoint(1) + Px(0, drag));
        Assert.Equal(drag is > 0 and < 20, buttons[1].IsPressed);
        Release(RowPoint(1) + Px(0, drag));
        Assert.Equal(scrolled, view.ScrollPosition, 3);
        Assert.Equal(expectedClicks, clicks[1]);
    }

    [Fact]
    public void DraggingBetweenRowsAndTheWheelOverTheViewScrollWithinTheContent()
    {
        // The 10-unit gap below row 0 shows the viewport's own catcher.
        Press(Px(300, 645));
        DragTo(Px(300, 745));
        Release(Px(300, 745));
        Assert.Equal(100, view.ScrollPosition, 3);

        // One notch down moves 150 units, from 100 to 250. At x 900 the pointer is beside the
        // 600-wide viewport, so nothing moves, and ten notches would pass the end and stop at 540.
        Host.ScrollScreen(Px(300, 400), -1);
        Assert.Equal(250, view.ScrollPosition, 3);
        Host.ScrollScreen(Px(900, 400), -1);
        Assert.Equal(250, view.ScrollPosition, 3);
        Host.ScrollScreen(Px(300, 400), -10);
        Assert.Equal(540, view.ScrollPosition, 3);
        Assert.Equal(540, view.MaxScroll, 3);
        Host.ScrollScreen(Px(300, 400), 10);
        Assert.Equal(0, view.ScrollPosition, 3);
    }

    [Fact]
    public void TheScrollStaysWithinContentThatShrinks()
    {
        view.ScrollTo(1e6f);
        Assert.Equal(540, view.ScrollPosition, 3);
        view.ScrollTo(-5);
        Assert.Equal(0, view.ScrollPosition);

        view.ScrollTo(400);
        for (int i = 5; i < 10; i++)
            buttons[i].GameObject.SetActive(false);
        // Five rows need 5 × 100 + 4 × 10 = 540, less than the 550 viewport, so the old scroll of
        // 400 is pulled back to 0.
        Host.Frames();
        Assert.Equal(0, view.MaxScroll);
        Assert.Equal(0, view.ScrollPosition);
        Assert.Equal(["row0", "row1", "row2", "row3", "row4"], DrawnRows());
    }
}
