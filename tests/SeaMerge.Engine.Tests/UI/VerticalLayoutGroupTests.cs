/*
 * Checks how a column places children of different sizes inside a padded panel. The constructor
 * makes two active children and a hidden one, then adds the layout group with its padding and
 * spacing. Tests change the alignment, sibling order, active state or fitting, and compare canvas
 * rectangles. Changes to the group's own settings are read back at once, while changes to the
 * children are followed by frames first.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class VerticalLayoutGroupTests : UiFixture
{
    readonly RectTransform panel;
    readonly VerticalLayoutGroup column;
    readonly RectTransform a;
    readonly RectTransform hidden;
    readonly RectTransform c;

    // A 1000 × 600 panel, padding left 10, right 20, top 30, bottom 40: inner area x 10..980, y 40..570.
    public VerticalLayoutGroupTests()
    {
        panel = Box(NewCanvas().Transform, "column", 0, 0, 1000, 600);
        a = Box(panel, "a", 0, 0, 100, 50);
        hidden = Box(panel, "hidden", 0, 0, 200, 80);
        hidden.GameObject.SetActive(false);
        // Unlike the other two, this child is not pinned to the lower-left corner by Box; the
        // group places both kinds alike.
        c = GameObject.CreateUI("c", panel).RectTransform!;
        c.SizeDelta = new Vector2(150, 100);
        column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new UiPadding(10, 20, 30, 40);
        column.Spacing = 15;
    }

    /// <summary>
    /// The hidden child takes neither height nor spacing, so the block is 50 + 15 + 100 = 165 high.
    /// Centred on y 305 its top is 387.5, which puts a at 337.5 and c at 222.5.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.UpperLeft, 10f, 520f, 10f, 405f)]
    [InlineData(UiAlignment.MiddleCenter, 445f, 337.5f, 420f, 222.5f)]
    [InlineData(UiAlignment.LowerRight, 880f, 155f, 830f, 40f)]
    public void ActiveChildrenGoTopToBottomByTheirHeights(UiAlignment alignment, float ax, float ay, float cx, float cy)
    {
        column.ChildAlignment = alignment;
        AssertRect(new RectF(ax, ay, 100, 50), a.GetCanvasRect());
        AssertRect(new RectF(cx, cy, 150, 100), c.GetCanvasRect());
    }

    [Fact]
    public void RowsMovedToTheTopOrTheBottomOrShownAreLaidOutAgainBeforeTheNextDraw()
    {
        c.SetAsFirstSibling();
        Host.Frames();
        AssertRect(new RectF(10, 470, 150, 100), c.GetCanvasRect());
        AssertRect(new RectF(10, 405, 100, 50), a.GetCanvasRect());

        c.SetAsLastSibling();
        // With the middle row shown, the tops run down from 570: a at 520, hidden at 520 - 15 - 80
        // = 425, c at 425 - 15 - 100 = 310.
        hidden.GameObject.SetActive(true);
        Host.Frames();
        AssertRect(new RectF(10, 520, 100, 50), a.GetCanvasRect());
        AssertRect(new RectF(10, 425, 200, 80), hidden.GetCanvasRect());
        AssertRect(new RectF(10, 310, 150, 100), c.GetCanvasRect());

        a.GameObject.SetActive(false);
        Host.Frames();
        AssertRect(new RectF(10, 490, 200, 80), hidden.GetCanvasRect());
    }

    [Fact]
    public void StretchedRowsTakeTheInnerWidthAndAFittedGroupTakesTheColumnsHeight()
    {
        column.StretchWidth = true;
        column.FitHeight = true;
        // Padding and content add up to 30 + 50 + 15 + 100 + 40 = 235. The panel's pivot is at its
        // bottom, so it shrinks from the top and the first row now ends at 235 - 30 = 205.
        Assert.Equal(235, column.PreferredHeight, 3);
        Assert.Equal(235, panel.Size.Y, 3);
        AssertRect(new RectF(10, 155, 970, 50), a.GetCanvasRect());
        AssertRect(new RectF(10, 40, 970, 100), c.GetCanvasRect());
    }
}
