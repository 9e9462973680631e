/*
 * Checks where a horizontal layout group puts its children. The constructor builds a row with two
 * active children and a hidden one between them; the tests change alignment, visibility or spacing
 * and read the rectangles back in canvas units.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class HorizontalLayoutGroupTests : UiFixture
{
    readonly HorizontalLayoutGroup row;
    readonly RectTransform a;
    readonly RectTransform hidden;
    readonly RectTransform c;

    // A 1000 × 200 row, padding left 10, right 20, top 30, bottom 40: inner area x 10..980, y 40..170.
    public HorizontalLayoutGroupTests()
    {
        var panel = Box(NewCanvas().Transform, "row", 0, 0, 1000, 200);
        a = Box(panel, "a", 0, 0, 100, 50);
        hidden = Box(panel, "hidden", 0, 0, 200, 80);
        hidden.GameObject.SetActive(false);
        c = GameObject.CreateUI("c", panel).RectTransform!;
        c.SizeDelta = new Vector2(150, 100);
        row = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new UiPadding(10, 20, 30, 40);
        row.Spacing = 15;
    }

    /// <summary>
    /// The active widths and one gap make 100 + 15 + 150 = 265; the hidden child adds neither width
    /// nor gap. Centred, the row starts at 10 + (970 - 265) / 2 = 362.5; on the right, at 980 - 265
    /// = 715. Each child is aligned vertically by its own height.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.UpperLeft, 10f, 120f, 125f, 70f)]
    [InlineData(UiAlignment.MiddleCenter, 362.5f, 80f, 477.5f, 55f)]
    [InlineData(UiAlignment.LowerRight, 715f, 40f, 830f, 40f)]
    public void ActiveChildrenGoLeftToRightByTheirWidths(UiAlignment alignment, float ax, float ay, float cx, float cy)
    {
        row.ChildAlignment = alignment;
        AssertRect(new RectF(ax, ay, 100, 50), a.GetCanvasRect());
        AssertRect(new RectF(cx, cy, 150, 100), c.GetCanvasRect());
    }

    [Fact]
    public void ShownChildrenAndNewSpacingArePickedUpBeforeTheNextDraw()
    {
        hidden.GameObject.SetActive(true);
        Host.Frames();
        AssertRect(new RectF(125, 90, 200, 80), hidden.GetCanvasRect());
        AssertRect(new RectF(340, 70, 150, 100), c.GetCanvasRect());
        // No frame runs before the next read, so reading a rectangle must apply the pending
        // layout: 10 + 100 + 200 = 310.
        row.Spacing = 0;
        AssertRect(new RectF(310, 70, 150, 100), c.GetCanvasRect());
    }
}
