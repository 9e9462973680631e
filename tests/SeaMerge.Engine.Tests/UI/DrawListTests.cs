/*
 * Checks the flat list of draw items that UiDrawList builds from a canvas. Each test sets up a
 * small hierarchy, calls Fill once the hierarchy is complete, then reads Items and Vertices; an
 * item points to its own run of vertices by VertexStart and VertexCount. Inputs are in canvas
 * units and results in screen pixels, and in this fixture one unit is half a pixel, so 100 becomes
 * 50.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class DrawListTests : UiFixture
{
    readonly UiDrawList list = new();

    static string[] Names(UiDrawList list) => list.Items.Select(i => i.Graphic.Name).ToArray();

    /// <summary>
    /// Order is depth first, a parent before its children and siblings in the order they were
    /// added, so later items cover earlier ones. An inactive object, a fully transparent colour, a
    /// disabled component, a fill of zero and an empty text each leave their item out.
    /// </summary>
    [Fact]
    public void ItemsComeBackToFrontInHierarchyOrderLeavingOutWhatShowsNothing()
    {
        var canvas = NewCanvas();
        var background = GameObject.CreateUI("background", canvas.Transform).AddComponent<Image>();
        background.RectTransform.Stretch();
        var panel = ImageBox(canvas.Transform, "panel", 0, 0, 500, 500);
        ImageBox(panel.Transform, "panel child", 10, 10, 50, 50);
        ImageBox(canvas.Transform, "hidden", 0, 0, 10, 10).GameObject.SetActive(false);
        ImageBox(canvas.Transform, "invisible", 0, 0, 10, 10).Color = Color.Clear;
        ImageBox(canvas.Transform, "switched off", 0, 0, 10, 10).Enabled = false;
        var empty = ImageBox(canvas.Transform, "empty fill", 0, 0, 10, 10);
        empty.Type = ImageType.Filled;
        empty.FillAmount = 0;
        Box(canvas.Transform, "blank text", 0, 0, 10, 10).GameObject.AddComponent<Text>();
        ImageBox(canvas.Transform, "last", 0, 0, 10, 10);
        // A canvas nested in another is not part of the outer list, although its parent "panel"
        // is. It has to be filled on its own.
        var nested = NewCanvas("nested");
        nested.Transform.SetParent(panel.Transform, worldPositionStays: false);
        ImageBox(nested.Transform, "in nested canvas", 0, 0, 10, 10);

        list.Fill(canvas);

        Assert.Equal(["background", "panel", "panel child", "last"], Names(list));
        // Fill replaces the previous contents; if it appended, the four names from the outer
        // canvas would still be here.
        list.Fill(nested);
        Assert.Equal(["in nested canvas"], Names(list));
    }

    [Fact]
    public void QuadsAreScreenPixelsAfterLayoutScaleAndTurn()
    {
        var canvas = NewCanvas();
        var flat = ImageBox(canvas.Transform, "flat", 100, 200, 300, 400);
        var turned = ImageBox(canvas.Transform, "turned", 100, 200, 300, 400);
        turned.RectTransform.LocalRotation = 90;
        turned.RectTransform.LocalScale = new Vector3(2, 2, 1);

        list.Fill(canvas);

        var a = list.Items[0];
        // The box at (100, 200) sized 300 by 400 is halved to (50, 100) sized 150 by 200, which
        // puts the far corner at (200, 300).
        Assert.Equal(new UiQuad(new(50, 100), new(200, 100), new(200, 300), new(50, 300)), a.Quad);
        Assert.Equal(UiDrawKind.Image, a.Kind);
        Assert.Equal(4, a.VertexCount);
        // Vertices run counter-clockwise from the lower-left corner, with UVs and positions in the
        // same order.
        Assert.Equal([Vector2.Zero, new(1, 0), Vector2.One, new(0, 1)], list.Vertices.Skip(a.VertexStart).Take(4).Select(v => v.Uv));
        Assert.Equal([a.Quad.BottomLeft, a.Quad.BottomRight, a.Quad.TopRight, a.Quad.TopLeft], list.Vertices.Skip(a.VertexStart).Take(4).Select(v => v.Position));

        // Turned a quarter about its lower-left pivot (50, 100), twice the size: x runs up, y runs left.
        var b = list.Items[1];
        // Width 150 doubled goes 300 up, from y 100 to 400; height 200 doubled goes 400 left, from
        // x 50 to -350. AssertPoint is used because the turn may leave rounding errors.
        AssertPoint(new(50, 100), b.Quad.BottomLeft);
        AssertPoint(new(50, 400), b.Quad.BottomRight);
        AssertPoint(new(-350, 400), b.Quad.TopRight);
        Assert.Equal(90, b.Rotation);
    }

    [Fact]
    public void CanvasGroupsMultiplyAlphaAndMasksClipInPixels()
    {
        var canvas = NewCanvas();
        var panel = Box(canvas.Transform, "panel", 0, 0, 1000, 1000);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Box(panel, "inner", 0, 0, 1000, 1000);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var tinted = ImageBox(inner, "tinted", 0, 0, 10, 10);
        tinted.Color = new Color(1, 0, 0, 0.8f);
        var mask = ImageBox(canvas.Transform, "mask", 200, 200, 400, 400);
        mask.GameObject.AddComponent<RectMask>();
        ImageBox(mask.Transform, "overflowing", -100, 300, 200, 200);
        var innerMask = Box(mask.Transform, "inner mask", 300, 300, 400, 400);
        innerMask.GameObject.AddComponent<RectMask>();
        ImageBox(innerMask, "doubly clipped", 0, 0, 50, 50);
        var outside = Box(mask.Transform, "outside mask", 500, 0, 10, 10);
        outside.GameObject.AddComponent<RectMask>();
        // This mask starts at 200 + 500 = 700 units, or 350 pixels, beyond the outer mask's edge
        // at 300. Nothing is left of the clip, so the image gets no item at all.
        ImageBox(outside, "hidden by masks", 0, 0, 10, 10);

        list.Fill(canvas);

        Assert.Equal(["tinted", "mask", "overflowing", "doubly clipped"], Names(list));
        // The alphas of both groups and the image multiply: 0.8 * 0.5 * 0.5 = 0.2. The red stays
        // as it was.
        Assert.Equal(new Color(1, 0, 0, 0.2f), list.Items[0].Color);
        // A mask clips its children but not the image on its own object.
        Assert.Null(list.Items[1].Clip);
        Assert.Equal(new RectF(100, 100, 200, 200), list.Items[2].Clip);
        // The inner mask spans 250 to 450 pixels on each axis and the outer one 100 to 300. Their
        // overlap is 250 to 300, hence a size of 50.
        Assert.Equal(new RectF(250, 250, 50, 50), list.Items[3].Clip);
    }

    [Fact]
    public void TextCarriesItsPixelSizeAndOutline()
    {
        var canvas = NewCanvas();
        var holder = Box(canvas.Transform, "holder", 0, 0, 100, 100);
        holder.LocalScale = new Vector3(1, 2, 1);
        var text = Box(holder, "label", 0, 0, 100, 100).GameObject.AddComponent<Text>();
        text.Value = "Score\n12";
        text.FontSize = 40;
        text.OutlineWidth = 3;
        text.Alignment = UiAlignment.LowerRight;
        holder.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        list.Fill(canvas);

        var item = Assert.Single(list.Items);
        Assert.Equal(UiDrawKind.Text, item.Kind);
        Assert.Equal("Score\n12", item.Text.ToString());
        Assert.Equal(UiAlignment.LowerRight, item.Alignment);
        // The font size follows the vertical scale: 40 * 2 * 0.5 = 40, while the horizontal scale
        // would give 20. The outline width goes the same way, 3 * 2 * 0.5 = 3.
        Assert.Equal(40, item.FontPixelSize);
        Assert.Equal(3, item.OutlinePixelWidth);
        // The group's alpha dims the outline along with the letters.
        Assert.Equal(0.5f, item.OutlineColor.A);
        Assert.Equal(0.5f, item.Color.A);
    }

    /// <summary>
    /// Each row ends with the expected polygon in UV space, y pointing up. A partial radial fill
    /// starts at the centre and sweeps from the middle of the origin's side: from Top, clockwise, a
    /// quarter covers the upper right square. A full radial fill is the plain rectangle without a
    /// centre point.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, bool, float, Vector2[]> Fills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, [new(0, 0), new(0.25f, 0), new(0.25f, 1), new(0, 1)] },
        { FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, [new(0.75f, 0), new(1, 0), new(1, 1), new(0.75f, 1)] },
        { FillMethod.Vertical, FillOrigin.Top, true, 0.5f, [new(0, 0.5f), new(1, 0.5f), new(1, 1), new(0, 1)] },
        { FillMethod.Radial360, FillOrigin.Top, true, 0.25f, [new(0.5f, 0.5f), new(1, 0.5f), new(1, 1), new(0.5f, 1)] },
        { FillMethod.Radial360, FillOrigin.Bottom, false, 0.5f, [new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 1), new(0.5f, 1)] },
        { FillMethod.Radial360, FillOrigin.Left, true, 0.125f, [new(0.5f, 0.5f), new(0, 1), new(0, 0.5f)] },
        { FillMethod.Radial360, FillOrigin.Top, true, 1f, [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FilledImagesDrawTheirVisiblePartAsACounterClockwiseFan(FillMethod method, FillOrigin origin, bool clockwise, float amount, Vector2[] expected)
    {
        var canvas = NewCanvas();
        var image = ImageBox(canvas.Transform, "fill", 0, 0, 200, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        list.Fill(canvas);

        var item = Assert.Single(list.Items);
        var fan = list.Vertices.Skip(item.VertexStart).Take(item.VertexCount).ToArray();
        Assert.Equal(expected.Length, fan.Length);
        for (int i = 0; i < fan.Length; i++)
        {
            AssertPoint(expected[i], fan[i].Uv);
            // The image is 200 units wide and high, so 100 pixels, and a UV times 100 is its
            // position.
            AssertPoint(expected[i] * 100, fan[i].Position);
        }
        // Shoelace sum: half of it is the polygon's area, positive only when the points run
        // counter-clockwise. The UV square has area 1, so the area must equal the fill amount. For
        // the eighth from the left the sum is 0.5 + 0 - 0.25 = 0.25, half of which is 0.125. With
        // radial fills this holds at multiples of an eighth, so new rows should keep to those.
        float area = 0;
        for (int i = 0; i < fan.Length; i++)
        {
            var p = fan[i].Uv;
            var q = fan[(i + 1) % fan.Length].Uv;
            area += p.X * q.Y - q.X * p.Y;
        }
        Assert.Equal(amount, area / 2, 4);
    }

    [Fact]
    public void PreservedAspectCentresTheSpriteInsideTheRectangle()
    {
        var canvas = NewCanvas();
        var image = ImageBox(canvas.Transform, "wide box", 0, 0, 400, 200);
        image.Sprite = Sprite.Draw("square", 64, 64, _ => { });
        image.PreserveAspect = true;

        list.Fill(canvas);

        var item = Assert.Single(list.Items);
        Assert.Same(image.Sprite, item.Sprite);
        // The quad remains the whole box of 200 by 100 pixels; only the vertices shrink to the
        // sprite's shape.
        Assert.Equal(new UiQuad(new(0, 0), new(200, 0), new(200, 100), new(0, 100)), item.Quad);
        // A square sprite fits as 100 by 100 pixels, which leaves (200 - 100) / 2 = 50 on either
        // side. The vertex two further on is the opposite, upper-right corner.
        AssertPoint(new(50, 0), list.Vertices[item.VertexStart].Position);
        AssertPoint(new(150, 100), list.Vertices[item.VertexStart + 2].Position);
    }
}
