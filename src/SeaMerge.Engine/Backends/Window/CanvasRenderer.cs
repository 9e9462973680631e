using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace SeaMerge.Engine;

/// <summary>
/// Draws UI canvases in screen pixels (y up): images as textured fans, premultiplied like
/// the sprites; texts in the game font, straight alpha over the premultiplied target, outline under
/// glyphs (an opaque bold or outlined text from its characters' <see cref="GlyphMasks"/>, a
/// translucent one stamped once into a <see cref="StampedTextCache"/> picture); each item clipped to
/// its mask by the scissor. A pass prepares every canvas it will draw first (fills its draw list,
/// makes its pictures and masks, which raylib can only do while no target is being drawn into), then
/// draws them where they belong. Nothing is allocated once the lists have grown.
/// </summary>
internal sealed class CanvasRenderer(TextureCache textures, GameFont font) : IDisposable
{
    readonly StampedTextCache stamped = new(textures.Ledger);
    readonly GlyphMasks masks = new(font, textures.Ledger);
    readonly List<PreparedCanvas> slots = new();
    readonly List<Canvas> overlays = new();
    readonly List<Vector2> glyphStamps = new();
    readonly List<Vector2> outlineStamps = new();
    int preparedCount;
    Blend blend;
    PixelRect? scissor;

    enum Blend
    {
        Unknown,
        Premultiplied,
        Straight,
    }

    /// <summary>Forgets what was prepared; the lists keep their room for the next pass.</summary>
    public void Clear()
    {
        preparedCount = 0;
        masks.BeginPass();
    }

    /// <summary>
    /// Fills a canvas's draw list, makes its pictures and stamps its changed bold and outlined texts,
    /// all before any target is drawn into: leaving a half-drawn target would have a software renderer
    /// finish it and take it up again. Returns the slot to draw it from.
    /// </summary>
    public int Prepare(Canvas canvas, Runtime runtime, in UiViewport viewport)
    {
        if (preparedCount == slots.Count)
            slots.Add(new PreparedCanvas());
        var slot = slots[preparedCount];
        slot.List.Fill(canvas);
        slot.Pictures.Clear();
        slot.Texts.Clear();
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(slot.List.Items))
        {
            slot.Pictures.Add(item.Sprite is { } sprite ? textures.ForSprite(sprite, runtime) : null);
            slot.Texts.Add(item.Kind == UiDrawKind.Text && IsStamped(item) ? PlanText(item, viewport) : default);
        }
        return preparedCount++;
    }

    /// <summary>Draws the overlay canvases, back to front, over what the target (the game's frame) holds.</summary>
    public void DrawOverlays(Runtime runtime, RlRenderTexture target, int width, int height)
    {
        runtime.Canvases.Collect(CanvasRenderMode.ScreenSpaceOverlay, overlays);
        if (overlays.Count == 0)
            return;
        Clear();
        var viewport = new UiViewport(width, height, width, height);
        foreach (var canvas in overlays)
            Prepare(canvas, runtime, viewport);
        runtime.Phases?.Mark(FramePhase.Prepare);
        DrawCalls.BeginTarget(target);
        for (int i = 0; i < overlays.Count; i++)
            Draw(i, viewport);
        DrawCalls.EndBlend();
        DrawCalls.EndTarget();
    }

    /// <summary>
    /// Draws a prepared canvas into the target being drawn. Leaves the pixel projection in force,
    /// premultiplied blending on and no scissor.
    /// </summary>
    public void Draw(int slot, in UiViewport viewport)
    {
        var prepared = slots[slot];
        DrawCalls.Projection(new RectF(0, 0, viewport.ScreenWidth, viewport.ScreenHeight));
        // Another pass may have changed either since this one last ran.
        blend = Blend.Unknown;
        scissor = null;
        DrawCalls.NoScissor();
        var items = CollectionsMarshal.AsSpan(prepared.List.Items);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            ClipTo(item.Clip, viewport);
            if (item.Kind == UiDrawKind.Image)
                DrawImage(item, prepared.List.Vertices, prepared.Pictures[i]);
            else
                DrawText(item, prepared.Texts[i]);
        }
        ClipTo(null, viewport);
        Use(Blend.Premultiplied);
    }

    void DrawImage(in UiDrawItem item, List<UiVertex> vertices, GpuTexture? picture)
    {
        Use(Blend.Premultiplied);
        var fan = CollectionsMarshal.AsSpan(vertices).Slice(item.VertexStart, item.VertexCount);
        var tint = ColorBytes.Premultiplied(item.Color);
        // The fan goes out as quads of two of its triangles each (the last one folded when odd): a
        // change of raylib's primitive would drop the texture just set, and sprites and glyphs are quads.
        if (picture is null)
            DrawCalls.SetWhiteTexture();
        else
            DrawCalls.SetTexture(picture.Texture);
        DrawCalls.Begin(DrawMode.Quads);
        DrawCalls.Color(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < fan.Length; i += 2)
        {
            Vertex(fan[0], item.Sprite, picture);
            Vertex(fan[i], item.Sprite, picture);
            Vertex(fan[i + 1], item.Sprite, picture);
            Vertex(fan[Math.Min(i + 2, fan.Length - 1)], item.Sprite, picture);
        }
        DrawCalls.End();
        DrawCalls.ClearTexture();
    }

    static void Vertex(in UiVertex v, Sprite? sprite, GpuTexture? picture)
    {
        if (sprite is not null && picture is not null)
        {
            var uv = SpriteUv.At(sprite, picture.Padding, v.Uv);
            DrawCalls.TexCoord(uv.X, uv.Y);
        }
        DrawCalls.Vertex(v.Position);
    }

    void DrawText(in UiDrawItem item, TextPlan plan)
    {
        if (plan.FromMasks)
        {
            var (f, b, k) = Layout(item);
            Use(Blend.Premultiplied);
            masks.Compose(item, f, b, k, 1);
            return;
        }
        if (IsStamped(item))
        {
            if (plan.Picture is { } at)
            {
                stamped.LayOver(item.Graphic, at, Opacity(item));
                blend = Blend.Premultiplied;
                scissor = at.Box;
            }
            return;
        }
        var (frame, box, block) = Layout(item);
        TextStamps.Glyphs(bold: false, item.FontPixelSize, glyphStamps);
        outlineStamps.Clear();
        Use(Blend.Straight);
        StampAll(item, frame, box, block, 1);
    }

    /// <summary>
    /// How a bold or outlined text is drawn: an opaque one straight from its characters' masks, every
    /// frame, which costs a few quads and no change of target; a translucent one (whose outline would
    /// show through its glyphs) or one the masks cannot hold from its kept picture.
    /// </summary>
    TextPlan PlanText(in UiDrawItem item, in UiViewport viewport)
    {
        bool masked = masks.Ensure(item);
        return Opacity(item) >= 1 && masked ? new TextPlan(true, null) : new TextPlan(false, StampIfChanged(item, viewport, masked));
    }

    /// <summary>
    /// Where a bold or outlined text's kept picture goes, stamped afresh when what it shows changed
    /// (from its characters' masks when they are made, else glyph by glyph); none when it is clipped
    /// away. Outside any target.
    /// </summary>
    StampedTextCache.Placement? StampIfChanged(in UiDrawItem item, in UiViewport viewport, bool masked)
    {
        var (frame, box, block) = Layout(item);
        var area = viewport.Covering(Bounds(item, frame, box, block));
        if (item.Clip is { } clip)
            area = UiViewport.Overlap(area, viewport.Scissor(clip));
        if (area.Width == 0 || area.Height == 0)
            return null;
        if (stamped.Find(item, viewport, area) is { } placement)
            return placement;
        float opacity = Opacity(item);
        stamped.BeginStamping(item, viewport, area);
        blend = Blend.Unknown;
        if (masked)
        {
            Use(Blend.Premultiplied);
            masks.Compose(item, frame, box, block, opacity);
        }
        else
        {
            TextStamps.Glyphs(item.Bold, item.FontPixelSize, glyphStamps);
            TextStamps.Outline(item.OutlinePixelWidth, item.FontPixelSize, glyphStamps, outlineStamps);
            Use(Blend.Straight);
            StampAll(item, frame, box, block, opacity);
        }
        StampedTextCache.EndStamping();
        return new StampedTextCache.Placement(viewport.ScreenRectOf(area), area);
    }

    /// <summary>A text's y-down frame on its quad, the quad's size and the size of its block of lines.</summary>
    (TextFrame Frame, Vector2 Box, Vector2 Block) Layout(in UiDrawItem item)
    {
        var quad = item.Quad;
        var box = new Vector2(Vector2.Distance(quad.BottomLeft, quad.BottomRight), Vector2.Distance(quad.BottomLeft, quad.TopLeft));
        return (TextFrame.OnQuad(quad, item.Rotation), box, font.Measure(item.Text.Span, item.FontPixelSize));
    }

    /// <summary>The outline, then the glyphs over it, their alphas divided by the opacity they are laid over at.</summary>
    void StampAll(in UiDrawItem item, in TextFrame frame, Vector2 box, Vector2 block, float opacity)
    {
        if (outlineStamps.Count > 0)
            Stamp(item, frame, box, block, outlineStamps, ColorBytes.Straight(item.OutlineColor with { A = item.OutlineColor.A / opacity }));
        if (item.Color.A > 0)
            Stamp(item, frame, box, block, glyphStamps, ColorBytes.Straight(item.Color with { A = item.Color.A / opacity }));
    }

    void Stamp(in UiDrawItem item, in TextFrame frame, Vector2 box, Vector2 block, List<Vector2> offsets, RlColor color)
    {
        int index = 0;
        foreach (var line in new TextLines(item.Text.Span))
        {
            var start = TextPlacement.LineStart(box, block, font.LineWidth(line, item.FontPixelSize), index++, item.FontPixelSize, item.Alignment);
            foreach (var offset in offsets)
                font.DrawLine(line, frame, start + offset, item.FontPixelSize, color);
        }
    }

    /// <summary>
    /// Bold or outlined text: its overlapping stamps are drawn on a kept picture, at the strength of
    /// its more opaque part, and laid over at its opacity.
    /// </summary>
    static bool IsStamped(in UiDrawItem item) => item.Bold || item.OutlinePixelWidth > 0;

    static float Opacity(in UiDrawItem item) => Math.Max(item.Color.A, item.OutlinePixelWidth > 0 ? item.OutlineColor.A : 0);

    /// <summary>A screen box sure to hold every stamp of a text: its block, grown by the stamps' reach and the glyphs' overhang.</summary>
    static RectF Bounds(in UiDrawItem item, in TextFrame frame, Vector2 box, Vector2 block)
    {
        var at = TextPlacement.LineStart(box, block, block.X, 0, item.FontPixelSize, item.Alignment);
        float grow = item.OutlinePixelWidth + item.FontPixelSize * (TextStamps.BoldSpread / 2 + 0.25f) + 1;
        var lo = at - new Vector2(grow);
        var hi = at + block + new Vector2(grow);
        var a = frame.At(lo.X, lo.Y);
        var b = frame.At(hi.X, lo.Y);
        var c = frame.At(hi.X, hi.Y);
        var d = frame.At(lo.X, hi.Y);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    void ClipTo(RectF? clip, in UiViewport viewport)
    {
        PixelRect? box = clip is { } c ? viewport.Scissor(c) : null;
        if (box == scissor)
            return;
        DrawCalls.Flush();
        if (box is { } b)
        {
            // The raw GL scissor: lower-left origin, which is the screen's bottom row in these y-up targets.
            DrawCalls.Scissor(b);
        }
        else
        {
            DrawCalls.NoScissor();
        }
        scissor = box;
    }

    void Use(Blend wanted)
    {
        if (wanted == blend)
            return;
        if (wanted == Blend.Premultiplied)
        {
            DrawCalls.BlendPremultiplied();
        }
        else
        {
            DrawCalls.BlendStraight();
        }
        blend = wanted;
    }

    /// <summary>Once a frame, outside any target.</summary>
    public void EndFrame()
    {
        stamped.EndFrame();
        masks.EndFrame();
    }

    public void Dispose()
    {
        stamped.Dispose();
        masks.Dispose();
    }

    /// <summary>A bold or outlined text drawn from its characters' masks, or from its kept picture laid where placed (none: clipped away).</summary>
    readonly record struct TextPlan(bool FromMasks, StampedTextCache.Placement? Picture);

    /// <summary>A canvas's draw list and the GPU picture of each of its items (none for texts and plain shapes).</summary>
    sealed class PreparedCanvas
    {
        public UiDrawList List { get; } = new();

        public List<GpuTexture?> Pictures { get; } = new();

        /// <summary>How each bold or outlined text is drawn (nothing for other items).</summary>
        public List<TextPlan> Texts { get; } = new();
    }
}
