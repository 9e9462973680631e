using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace SeaMerge.Engine;

/// <summary>
/// Translucent bold and outlined texts (and those the glyph masks cannot hold), stamped once and kept.
/// Such a text is its glyphs drawn many times over (a thick outline takes hundreds of stamps), more
/// than a software renderer can fill every frame, while a caption mostly stays as it is. Each graphic's last stamping is kept in a
/// picture of its own, the size of the box it covers, and stamped again only when what it shows
/// changes; a text that only moves or zooms (a score that pops when it rises) has its picture
/// moved and scaled instead. Its stamps overlap, so drawn translucent straight onto the target they
/// would add up to a denser text than asked and the outline would show through the glyphs: they are
/// drawn at full strength and the picture is laid over at the text's opacity, so a fading text
/// fades as one. Pictures not drawn for a while are let go.
/// </summary>
internal sealed class StampedTextCache(TextureLedger ledger) : IDisposable
{
    const int KeepFrames = 120;
    // A picture is scaled by at most this much either way before the text is stamped afresh.
    const float MaxScale = 2;
    const float Tolerance = 0.05f;

    readonly Dictionary<Graphic, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Graphic> stale = new();
    int frame;

    /// <summary>
    /// Where the graphic's kept picture goes for this item (screen rectangle and target box), or
    /// null when the item shows something else and must be stamped again.
    /// </summary>
    public Placement? Find(in UiDrawItem item, in UiViewport viewport, PixelRect area)
    {
        if (!entries.TryGetValue(item.Graphic, out var entry))
            entries.Add(item.Graphic, entry = new Entry());
        entry.LastDrawn = frame;
        if (entry.Stamped is not { } stamped || stamped.Look != StampLook.Of(item, viewport))
            return null;
        if (stamped.Quad == item.Quad && stamped.FontPixelSize == item.FontPixelSize && stamped.Area == area)
            return new Placement(viewport.ScreenRectOf(area), area);
        // Moved or zoomed as a whole: the same picture, scaled about the quad's centre.
        float scale = item.FontPixelSize / stamped.FontPixelSize;
        if (item.Clip is not null || !(scale >= 1 / MaxScale && scale <= MaxScale)
            || MathF.Abs(item.OutlinePixelWidth - scale * stamped.OutlinePixelWidth) > Tolerance)
            return null;
        var from = Centre(stamped.Quad);
        var to = Centre(item.Quad);
        if (!Maps(stamped.Quad.BottomLeft, item.Quad.BottomLeft) || !Maps(stamped.Quad.BottomRight, item.Quad.BottomRight)
            || !Maps(stamped.Quad.TopRight, item.Quad.TopRight) || !Maps(stamped.Quad.TopLeft, item.Quad.TopLeft))
            return null;
        var was = viewport.ScreenRectOf(stamped.Area);
        var screen = new RectF(to.X + (was.X - from.X) * scale, to.Y + (was.Y - from.Y) * scale, was.Width * scale, was.Height * scale);
        var box = viewport.Covering(screen);
        return box.Width == 0 || box.Height == 0 ? null : new Placement(screen, box);

        bool Maps(Vector2 a, Vector2 b) => Vector2.Distance(to + (a - from) * scale, b) <= Tolerance;
    }

    static Vector2 Centre(in UiQuad q) => (q.BottomLeft + q.BottomRight + q.TopRight + q.TopLeft) / 4;

    /// <summary>Draws on the graphic's cleared picture, in the viewport's screen pixels, until <see cref="EndStamping"/>; outside any target.</summary>
    public void BeginStamping(in UiDrawItem item, in UiViewport viewport, PixelRect area)
    {
        var entry = entries[item.Graphic];
        if (entry.Picture.Id == 0 || entry.Picture.Texture.Width < area.Width || entry.Picture.Texture.Height < area.Height)
        {
            int width = Math.Max(area.Width, entry.Picture.Texture.Width);
            int height = Math.Max(area.Height, entry.Picture.Texture.Height);
            Unload(entry);
            entry.Picture = ColourTarget.Load(width, height);
            ledger.Add("stamped text", entry.Picture.Texture);
            // Laid over pixel for pixel it samples texel centres; scaled, it blends them.
            Raylib.SetTextureFilter(entry.Picture.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(entry.Picture.Texture, TextureWrap.Clamp);
        }
        DrawCalls.BeginTarget(entry.Picture);
        // The picture's lower-left corner stands for the box's.
        Rlgl.Viewport(0, 0, area.Width, area.Height);
        DrawCalls.Projection(viewport.ScreenRectOf(area));
        DrawCalls.Scissor(new PixelRect(0, 0, area.Width, area.Height));
        DrawCalls.Clear(new RlColor(0, 0, 0, 0));
        entry.Stamped = new Stamping(StampLook.Of(item, viewport), item.Quad, item.FontPixelSize, item.OutlinePixelWidth, area);
    }

    /// <summary>Ends the stamping, and its scissor with it: the next target must not start clipped.</summary>
    public static void EndStamping()
    {
        DrawCalls.EndTarget();
        DrawCalls.NoScissor();
    }

    /// <summary>
    /// Lays the graphic's picture over the target where placed, at that opacity. Leaves
    /// premultiplied blending and the placement's box as the scissor in force.
    /// </summary>
    public void LayOver(Graphic graphic, Placement placement, float opacity)
    {
        var entry = entries[graphic];
        var picture = entry.Picture;
        var area = entry.Stamped!.Value.Area;
        var box = placement.Box;
        DrawCalls.BlendPremultiplied();
        DrawCalls.Flush();
        DrawCalls.Scissor(box);
        var screen = placement.Screen;
        var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
        // Drawn y-up, the picture's rows run bottom-up like the target's.
        var uvMax = new Vector2(area.Width, area.Height) / size;
        byte o = (byte)Math.Clamp(MathF.Round(opacity * 255), 0, 255);
        DrawCalls.SetTexture(picture.Texture);
        DrawCalls.Begin(DrawMode.Quads);
        DrawCalls.Color(o, o, o, o);
        DrawCalls.Corner(new Vector2(screen.X, screen.YMax), 0, uvMax.Y);
        DrawCalls.Corner(screen.Min, 0, 0);
        DrawCalls.Corner(new Vector2(screen.XMax, screen.Y), uvMax.X, 0);
        DrawCalls.Corner(screen.Max, uvMax.X, uvMax.Y);
        DrawCalls.End();
        DrawCalls.ClearTexture();
    }

    /// <summary>Once a frame, outside any target: lets go of the pictures of texts no longer drawn.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (graphic, entry) in entries)
        {
            if (frame - entry.LastDrawn > KeepFrames)
                stale.Add(graphic);
        }
        foreach (var graphic in stale)
        {
            Unload(entries[graphic]);
            entries.Remove(graphic);
        }
        stale.Clear();
    }

    void Unload(Entry entry)
    {
        if (entry.Picture.Id == 0)
            return;
        ledger.Forget(entry.Picture.Texture.Id);
        Raylib.UnloadRenderTexture(entry.Picture);
        entry.Picture = default;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Unload(entry);
        entries.Clear();
    }

    /// <summary>Where a kept picture is laid: its screen rectangle, and the target pixels it may touch.</summary>
    public readonly record struct Placement(RectF Screen, PixelRect Box);

    /// <summary>What a picture was stamped from: its look, and where and how large.</summary>
    readonly record struct Stamping(StampLook Look, UiQuad Quad, float FontPixelSize, float OutlinePixelWidth, PixelRect Area);

    sealed class Entry
    {
        public RlRenderTexture Picture;
        public Stamping? Stamped;
        public int LastDrawn;
    }
}

/// <summary>Everything of a stamped text that its place and size leave alone.</summary>
internal readonly record struct StampLook(
    int TextVersion,
    bool Bold,
    Color Color,
    Color OutlineColor,
    UiAlignment Alignment,
    float Rotation,
    UiViewport Viewport)
{
    public static StampLook Of(in UiDrawItem item, in UiViewport viewport) =>
        new(item.TextVersion, item.Bold, item.Color, item.OutlineColor, item.Alignment, item.Rotation, viewport);
}
