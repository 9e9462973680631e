using System.Numerics;

namespace SeaMerge.Engine;

internal enum UiDrawKind
{
    /// <summary>Fill the fan <see cref="UiDrawItem.VertexStart"/>.. of <see cref="UiDrawList.Vertices"/>.</summary>
    Image,

    /// <summary>Write <see cref="UiDrawItem.Text"/> inside <see cref="UiDrawItem.Quad"/>.</summary>
    Text,
}

/// <summary>
/// Four corners in screen pixels (origin at the lower-left of the game's drawing area, y up): the
/// corners of the element's own rectangle after anchors, pivots, scales, rotations and the canvas
/// scale. "Bottom-left" is the rectangle's own lower-left corner, wherever rotation or a mirroring
/// scale puts it; BottomLeft → BottomRight is the element's x axis, BottomLeft → TopLeft its y axis.
/// </summary>
internal readonly record struct UiQuad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft);

/// <summary>
/// A point of an image's fan: its screen position in pixels (y up) and the matching point of the
/// sprite, 0..1 each way from the sprite's lower-left corner (v up), whatever the sprite's source.
/// For a texture region that is texture pixel (TextureRect.X + u × Width, TextureRect.Y + v × Height)
/// counted from the texture's bottom row; for a painted sprite, painter pixel (u × Width, (1 − v) × Height)
/// since painters count y downwards.
/// </summary>
internal readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// One thing to draw, everything resolved: the renderer needs nothing else from the scene.
/// Colours are straight (not premultiplied) alpha, with every canvas group's alpha already applied.
/// </summary>
internal readonly struct UiDrawItem
{
    public required Graphic Graphic { get; init; }

    public required UiDrawKind Kind { get; init; }

    /// <summary>The element's rectangle on screen (for an image this is its full rectangle; draw the fan).</summary>
    public required UiQuad Quad { get; init; }

    /// <summary>Tint for the sprite, or the fill colour of a sprite-less image, or the text colour.</summary>
    public required Color Color { get; init; }

    /// <summary>
    /// Draw only inside this screen rectangle (pixels, X/Y its lower-left corner, y up); none when no
    /// mask is above. For a top-left-origin scissor: x = X, y = screenHeight − YMax, width, height.
    /// </summary>
    public required RectF? Clip { get; init; }

    /// <summary>The element's rotation on screen, degrees counter-clockwise (for turning text).</summary>
    public required float Rotation { get; init; }

    /// <summary>Images: the picture, or none for a plain polygon of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Images: first vertex of the fan in <see cref="UiDrawList.Vertices"/>.</summary>
    public int VertexStart { get; init; }

    /// <summary>
    /// Images: 4 to <see cref="FillGeometry.MaxPoints"/> vertices, a convex or star-shaped fan around
    /// the first one: triangles (v0, vi, vi+1). Counter-clockwise in y-up pixels (clockwise once flipped
    /// to y-down) unless a mirroring scale reverses it, so do not cull either winding.
    /// </summary>
    public int VertexCount { get; init; }

    /// <summary>Text: the characters, lines split at '\n', never wrapped; read them within the frame.</summary>
    public ReadOnlyMemory<char> Text { get; init; }

    /// <summary>Text: the graphic's <see cref="SeaMerge.Engine.Text.Version"/>, which tells a changed text from the one drawn before.</summary>
    public int TextVersion { get; init; }

    /// <summary>
    /// Text: where the block of lines sits in the quad. Measure the block at <see cref="FontPixelSize"/>;
    /// its left edge is at HorizontalFactor() × (quad width − block width) along the quad's x axis and
    /// its bottom at VerticalFactor() × (quad height − block height) along its y axis; each line is
    /// placed the same way across the block's width.
    /// </summary>
    public UiAlignment Alignment { get; init; }

    /// <summary>Text: heavier strokes (a bold face, or the text drawn twice a pixel apart).</summary>
    public bool Bold { get; init; }

    /// <summary>Text: line height in pixels (font size × canvas scale × the vertical scale above it).</summary>
    public float FontPixelSize { get; init; }

    /// <summary>
    /// Text: outline colour (group alpha applied), drawn under the text around each glyph, only when
    /// <see cref="OutlinePixelWidth"/> &gt; 0.
    /// </summary>
    public Color OutlineColor { get; init; }

    /// <summary>Text: outline thickness in pixels, 0 for none.</summary>
    public float OutlinePixelWidth { get; init; }
}

/// <summary>
/// What one canvas draws, back to front, refilled each frame without allocating.
/// <see cref="Fill"/> walks the canvas's tree in hierarchy order: an object's graphic is drawn
/// before its children's, and later siblings on top of earlier ones. Inactive objects, disabled
/// graphics, nested canvases (drawn on their own), wholly transparent graphics, empty texts, empty
/// fills and whatever a mask hides entirely (a graphic whose rectangle lies outside it, a text by its
/// rectangle too) are left out. A held button is drawn at its press
/// scale. Coordinates are screen pixels of the game's drawing area, origin bottom-left, y up, for
/// camera canvases as for overlays.
/// </summary>
internal sealed class UiDrawList : IUiNodeVisitor
{
    public List<UiDrawItem> Items { get; } = new();

    /// <summary>The fans of every image item, in item order.</summary>
    public List<UiVertex> Vertices { get; } = new();

    public Canvas? Canvas { get; private set; }

    float scaleFactor;

    public void Fill(Canvas canvas)
    {
        Items.Clear();
        Vertices.Clear();
        Canvas = canvas;
        scaleFactor = canvas.ScaleFactor;
        CanvasWalker.Walk(canvas, this, applyFeedback: true);
    }

    void IUiNodeVisitor.Visit(in UiNode node)
    {
        if (node.Clip is { } clip && !ShowsIn(CanvasWalker.ScreenBox(node.LocalRect, node.ToScreen), clip))
            return;
        switch (node.Graphic)
        {
            case Image image:
                AddImage(image, node);
                break;
            case Text text:
                AddText(text, node);
                break;
        }
    }

    void AddImage(Image image, in UiNode node)
    {
        var color = Faded(image.Color, node.Alpha);
        if (color.A <= 0)
            return;
        Span<Vector2> shape = stackalloc Vector2[FillGeometry.MaxPoints];
        int count = FillGeometry.Shape(image, shape);
        if (count == 0)
            return;
        var area = image.PreserveAspect && image.Sprite is { } sprite ? Fitted(node.LocalRect, sprite) : node.LocalRect;
        int start = Vertices.Count;
        for (int i = 0; i < count; i++)
        {
            var uv = shape[i];
            Vertices.Add(new UiVertex(Vector2.Transform(area.Min + uv * area.Size, node.ToScreen), uv));
        }
        Items.Add(new UiDrawItem
        {
            Graphic = image,
            Kind = UiDrawKind.Image,
            Quad = QuadOf(node),
            Color = color,
            Clip = node.Clip,
            Rotation = node.Rotation,
            Sprite = image.Sprite,
            VertexStart = start,
            VertexCount = count,
        });
    }

    void AddText(Text text, in UiNode node)
    {
        if (text.Chars.Length == 0)
            return;
        var color = Faded(text.Color, node.Alpha);
        var outline = Faded(text.OutlineColor, node.Alpha);
        float pixels = scaleFactor * MathF.Abs(node.Scale.Y);
        float outlineWidth = outline.A > 0 ? text.OutlineWidth * pixels : 0;
        if (color.A <= 0 && outlineWidth <= 0)
            return;
        Items.Add(new UiDrawItem
        {
            Graphic = text,
            Kind = UiDrawKind.Text,
            Quad = QuadOf(node),
            Color = color,
            Clip = node.Clip,
            Rotation = node.Rotation,
            Text = text.Chars,
            TextVersion = text.Version,
            Alignment = text.Alignment,
            Bold = text.Bold,
            FontPixelSize = text.FontSize * pixels,
            OutlineColor = outline,
            OutlinePixelWidth = outlineWidth,
        });
    }

    // A rectangle that only touches the mask's edge shows nothing either.
    static bool ShowsIn(RectF box, RectF clip) => box.X < clip.XMax && clip.X < box.XMax && box.Y < clip.YMax && clip.Y < box.YMax;

    static Color Faded(Color color, float alpha) => color with { A = color.A * alpha };

    static UiQuad QuadOf(in UiNode node)
    {
        var r = node.LocalRect;
        var m = node.ToScreen;
        return new UiQuad(
            Vector2.Transform(r.Min, m),
            Vector2.Transform(new Vector2(r.XMax, r.Y), m),
            Vector2.Transform(r.Max, m),
            Vector2.Transform(new Vector2(r.X, r.YMax), m));
    }

    /// <summary>The largest rectangle of the sprite's shape that fits, centred.</summary>
    static RectF Fitted(RectF rect, Sprite sprite)
    {
        float aspect = (float)sprite.Width / sprite.Height;
        if (rect.Height <= 0 || rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - width) / 2, rect.Y, width, rect.Height);
        }
        float height = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - height) / 2, rect.Width, height);
    }
}
