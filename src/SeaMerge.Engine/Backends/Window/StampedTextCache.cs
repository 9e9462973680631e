using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace SeaMerge.Engine;

/// <summary>
/// Bold and outlined texts, stamped once and kept. Such a text is its glyphs drawn many times over
/// (a thick outline takes hundreds of stamps), more than a software renderer can fill every frame,
/// while a score or a caption mostly stays as it is. Each graphic's last stamping is kept in a
/// picture of its own, the size of the box it covers, stamped again only when what it shows or
/// where changes. Its stamps overlap, so drawn translucent straight onto the target they would add
/// up to a denser text than asked and the outline would show through the glyphs: they are drawn at
/// full strength and the picture is laid over at the text's opacity, so a fading text fades as one.
/// Pictures not drawn for a while are let go.
/// </summary>
internal sealed class StampedTextCache : IDisposable
{
    const int KeepFrames = 120;

    readonly Dictionary<Graphic, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Graphic> stale = new();
    int frame;

    /// <summary>
    /// True when the graphic's picture already holds this stamping; otherwise leaves the target and
    /// draws on the graphic's cleared picture, in the viewport's screen pixels, until <see cref="EndStamping"/>.
    /// </summary>
    public bool IsCurrent(Graphic graphic, in StampKey key)
    {
        if (!entries.TryGetValue(graphic, out var entry))
            entries.Add(graphic, entry = new Entry());
        entry.LastDrawn = frame;
        return entry.Key is { } kept && kept == key;
    }

    public void BeginStamping(Graphic graphic, in StampKey key, in UiViewport viewport)
    {
        var entry = entries[graphic];
        var area = key.Area;
        Raylib.EndTextureMode();
        if (entry.Picture.Id == 0 || entry.Picture.Texture.Width < area.Width || entry.Picture.Texture.Height < area.Height)
        {
            if (entry.Picture.Id != 0)
                Raylib.UnloadRenderTexture(entry.Picture);
            entry.Picture = Raylib.LoadRenderTexture(
                Math.Max(area.Width, entry.Picture.Texture.Width), Math.Max(area.Height, entry.Picture.Texture.Height));
            // Laid over pixel for pixel: no filtering.
            Raylib.SetTextureFilter(entry.Picture.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(entry.Picture);
        // The picture's lower-left corner stands for the box's.
        Rlgl.Viewport(0, 0, area.Width, area.Height);
        WorldRenderer.UseProjection(viewport.ScreenRectOf(area));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, area.Width, area.Height);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        entry.Key = key;
    }

    /// <summary>Ends the stamping and goes back to the target (projection restored for the viewport).</summary>
    public static void EndStamping(RlRenderTexture target, in UiViewport viewport)
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(target);
        WorldRenderer.UseProjection(new RectF(0, 0, viewport.ScreenWidth, viewport.ScreenHeight));
    }

    /// <summary>
    /// Lays the graphic's picture over its box of the target at that opacity. Leaves premultiplied
    /// blending and the box's scissor in force.
    /// </summary>
    public void LayOver(Graphic graphic, in UiViewport viewport, PixelRect area, float opacity)
    {
        var picture = entries[graphic].Picture;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        var screen = viewport.ScreenRectOf(area);
        var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
        // Drawn y-up, the picture's rows run bottom-up like the target's.
        var uvMax = new Vector2(area.Width, area.Height) / size;
        byte o = (byte)Math.Clamp(MathF.Round(opacity * 255), 0, 255);
        Rlgl.SetTexture(picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(o, o, o, o);
        Corner(new Vector2(screen.X, screen.YMax), 0, uvMax.Y);
        Corner(screen.Min, 0, 0);
        Corner(new Vector2(screen.XMax, screen.Y), uvMax.X, 0);
        Corner(screen.Max, uvMax.X, uvMax.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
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

    /// <summary>Pictures kept now (for tests).</summary>
    internal int Count => entries.Count;

    static void Unload(Entry entry)
    {
        if (entry.Picture.Id != 0)
            Raylib.UnloadRenderTexture(entry.Picture);
        entry.Picture = default;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Unload(entry);
        entries.Clear();
    }

    sealed class Entry
    {
        public RlRenderTexture Picture;
        public StampKey? Key;
        public int LastDrawn;
    }
}

/// <summary>Everything that decides how a stamped text comes out, down to the target pixels it covers.</summary>
internal readonly record struct StampKey(
    string Text,
    float FontPixelSize,
    bool Bold,
    float OutlinePixelWidth,
    Color Color,
    Color OutlineColor,
    UiAlignment Alignment,
    UiQuad Quad,
    float Rotation,
    PixelRect Area,
    UiViewport Viewport)
{
    public static StampKey Of(in UiDrawItem item, PixelRect area, in UiViewport viewport) => new(
        item.Text, item.FontPixelSize, item.Bold, item.OutlinePixelWidth, item.Color, item.OutlineColor,
        item.Alignment, item.Quad, item.Rotation, area, viewport);
}
