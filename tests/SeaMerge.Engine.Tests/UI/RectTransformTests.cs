/*
 * Checks where a rectangle ends up on the canvas, given its anchors, pivot, size, scale and turn.
 * The layout cases build a chain of nested rectangles under a fresh canvas and compare the last
 * one's canvas rectangle with numbers worked out by hand. The other tests cover resizing with the
 * parent, refusal of non-finite values, the canvas scale for several screens, and turning screen
 * points into local ones. Expected values are in canvas units with y pointing up, and the default
 * screen makes the canvas 1080 × 1920.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class RectTransformTests : UiFixture
{
    /// <summary>One rectangle of a chain below the canvas (1080 × 1920 units).</summary>
    public sealed record RectSpec(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position, float Scale = 1, float Rotation = 0);

    static readonly Vector2 Mid = new(0.5f, 0.5f);

    /// <summary>
    /// Both anchors are the same point, so the parent's size adds nothing and w and h are the
    /// rectangle's full size; x and y place the pivot relative to that point.
    /// </summary>
    static RectSpec Point(Vector2 anchor, Vector2 pivot, float w, float h, float x = 0, float y = 0, float scale = 1, float rotation = 0) =>
        new(anchor, anchor, pivot, new Vector2(w, h), new Vector2(x, y), scale, rotation);

    /// <summary>
    /// Size is the anchor span plus SizeDelta: "stretched with margins" gives 1080 - 40 = 1040
    /// wide, centred at x 20. A turn of 90 is counter-clockwise, so a 200 × 100 box turned about
    /// its lower-left pivot at (540, 960) reaches 100 to the left and 200 up. A parent's scale
    /// applies to the child's offset as well as its size: 50 × 2 puts the centre at 640, and 10 × 2
    /// makes it 20 wide, hence x 630.
    /// </summary>
    public static TheoryData<string, RectSpec[], RectF> Layouts => new()
    {
        { "centred point", [Point(Mid, Mid, 200, 100)], new RectF(440, 910, 200, 100) },
        { "lower-left corner", [Point(Vector2.Zero, Vector2.Zero, 100, 50, 10, 20)], new RectF(10, 20, 100, 50) },
        { "upper-right corner", [Point(Vector2.One, Vector2.One, 100, 50, -10, -10)], new RectF(970, 1860, 100, 50) },
        { "pivot at a corner", [Point(Mid, Vector2.Zero, 100, 100)], new RectF(540, 960, 100, 100) },
        { "pivot at the right", [Point(Mid, new Vector2(1, 0.5f), 100, 100)], new RectF(440, 910, 100, 100) },
        { "stretched with margins", [new RectSpec(Vector2.Zero, Vector2.One, Mid, new Vector2(-40, -20), Vector2.Zero)], new RectF(20, 10, 1040, 1900) },
        { "top bar", [new RectSpec(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, 100), new Vector2(0, -50))], new RectF(0, 1770, 1080, 100) },
        {
            "stretched inside a box",
            [Point(Vector2.Zero, Vector2.Zero, 400, 300, 100, 200), new RectSpec(Vector2.Zero, Vector2.One, Mid, new Vector2(-20, -20), Vector2.Zero)],
            new RectF(110, 210, 380, 280)
        },
        {
            "corner of a box",
            [Point(Vector2.Zero, Vector2.Zero, 400, 300, 100, 200), Point(new Vector2(1, 0), new Vector2(1, 0), 50, 50)],
            new RectF(450, 200, 50, 50)
        },
        { "scaled about the pivot", [Point(Mid, Mid, 200, 100, scale: 2)], new RectF(340, 860, 400, 200) },
        { "turned about the pivot", [Point(Mid, Mid, 200, 100, rotation: 90)], new RectF(490, 860, 100, 200) },
        { "turned about a corner pivot", [Point(Mid, Vector2.Zero, 200, 100, rotation: 90)], new RectF(440, 960, 100, 200) },
        { "parent's scale moves and sizes the child", [Point(Mid, Mid, 100, 100, scale: 2), Point(Mid, Mid, 10, 10, 50)], new RectF(630, 950, 20, 20) },
        { "parent's turn carries the child", [Point(Mid, Mid, 100, 100, rotation: 90), Point(Mid, Mid, 10, 10, 50)], new RectF(535, 1005, 10, 10) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CanvasRectFollowsAnchorsPivotsSizesScalesAndTurns(string name, RectSpec[] chain, RectF expected)
    {
        Transform parent = NewCanvas().Transform;
        RectTransform rect = null!;
        foreach (var link in chain)
        {
            rect = GameObject.CreateUI(name, parent).RectTransform!;
            rect.AnchorMin = link.AnchorMin;
            rect.AnchorMax = link.AnchorMax;
            rect.Pivot = link.Pivot;
            rect.SizeDelta = link.SizeDelta;
            rect.AnchoredPosition = link.Position;
            rect.LocalScale = new Vector3(link.Scale, link.Scale, 1);
            rect.LocalRotation = link.Rotation;
            // The next link hangs below this one, so the order of the array is the nesting order
            // and the assertion sees the innermost rectangle.
            parent = rect;
        }
        // The result is upright even for turned rectangles: after a quarter turn the width and
        // height come back swapped.
        AssertRect(expected, rect.GetCanvasRect());
    }

    [Fact]
    public void SizeFollowsTheParentAndSizeWithAnchorsKeepsTheAnchors()
    {
        var panel = Box(NewCanvas().Transform, "panel", 0, 0, 400, 300);
        var child = GameObject.CreateUI("child", panel).RectTransform!;
        child.Stretch();
        // Rect is measured from the rectangle's own pivot, here its middle, so a 400 × 300 size
        // starts at (-200, -150).
        Assert.Equal(new RectF(-200, -150, 400, 300), child.Rect);
        panel.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(600, 300), child.Size);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        Assert.Equal(Vector2.One, child.AnchorMax);
        Assert.Equal(new Vector2(100, 300), child.Size);
        // The anchors still span the parent's 600, so a width of 100 needs a SizeDelta of 100 -
        // 600 = -500.
        Assert.Equal(-500, child.SizeDelta.X);
    }

    [Fact]
    public void BadValuesAreRefusedAndNothingChanges()
    {
        var rect = Box(NewCanvas().Transform, "box", 0, 0, 10, 10);
        Assert.Throws<ArgumentOutOfRangeException>(() => rect.SizeDelta = new Vector2(float.NaN, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => rect.AnchorMin = new Vector2(float.PositiveInfinity, 0));
        // The setters throw before storing anything, so the values given by Box are still there.
        Assert.Equal(new Vector2(10, 10), rect.SizeDelta);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
    }

    /// <summary>
    /// The canvas is 1080 units wide on each of these screens: scale is width / 1080 and canvas
    /// height is height / scale. For 720 × 960 that is 0.6667 and 960 / 0.6667 = 1440.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1920)]
    [InlineData(1080, 1920, 1f, 1920)]
    [InlineData(540, 1200, 0.5f, 2400)]
    [InlineData(720, 960, 0.6667f, 1440)]
    public void CanvasMatchesTheScreenWidth(int width, int height, float scale, float canvasHeight)
    {
        Host.Backend.Screen = ScreenInfo.Full(width, height);
        var canvas = NewCanvas();
        var bar = GameObject.CreateUI("bar", canvas.Transform).RectTransform!;
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 100);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, canvasHeight), canvas.Size, new Vector2Comparer(2));
        var top = bar.GetCanvasRect();
        AssertPoint(new Vector2(width, height), canvas.CanvasToScreen(top.Max));
        // The bar is 100 units high, which is 100 × scale in pixels below the top edge of the
        // screen.
        AssertPoint(new Vector2(0, height - 100 * canvas.ScaleFactor), canvas.CanvasToScreen(top.Min));
        AssertPoint(top.Min, canvas.ScreenToCanvas(canvas.CanvasToScreen(top.Min)));
    }

    [Fact]
    public void ScreenPointsComeBackInTheRectanglesOwnSpace()
    {
        var box = Box(NewCanvas().Transform, "box", 100, 100, 200, 100);
        // Moving the pivot leaves AnchoredPosition alone, so the box is now centred on (100, 100).
        // After the quarter turn its own x axis points up, and the point 50 units above the pivot
        // reads as (50, 0).
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.LocalRotation = 90;
        Assert.True(box.TryScreenToLocal(Px(100, 150), out var local));
        AssertPoint(new Vector2(50, 0), local);
        // This rectangle has no canvas above it, so there is no screen mapping to invert and the
        // call reports false.
        var loose = GameObject.CreateUI("loose", new GameObject("world").Transform).RectTransform!;
        Assert.False(loose.TryScreenToLocal(Vector2.Zero, out _));
    }

    sealed class Vector2Comparer(int digits) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Compares the rounded difference rather than two rounded values, so nearly equal numbers
        /// on either side of a rounding step still match.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => MathF.Round(a.X - b.X, digits) == 0 && MathF.Round(a.Y - b.Y, digits) == 0;

        /// <summary>
        /// Equality with a tolerance has no finer hash that keeps equal values together, so one
        /// constant serves for all vectors.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
