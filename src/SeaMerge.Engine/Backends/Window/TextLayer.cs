using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace SeaMerge.Engine;

/// <summary>
/// An offscreen picture for translucent stamped text (bold copies, outline rings). Its stamps overlap,
/// so drawn translucent straight onto the target they would add up to a denser text than asked, and
/// the outline would show through the glyphs; drawn here at full strength and then laid over the
/// target at the text's opacity, a fading text fades as one. It grows to the largest target it served.
/// </summary>
internal sealed class TextLayer : IDisposable
{
    RlRenderTexture layer;

    /// <summary>Makes room for a target of that size; only while no target is being drawn into.</summary>
    public void Reserve(int width, int height)
    {
        if (layer.Id != 0 && layer.Texture.Width >= width && layer.Texture.Height >= height)
            return;
        width = Math.Max(width, layer.Texture.Width);
        height = Math.Max(height, layer.Texture.Height);
        if (layer.Id != 0)
            Raylib.UnloadRenderTexture(layer);
        layer = Raylib.LoadRenderTexture(width, height);
        // Laid over pixel for pixel: no filtering.
        Raylib.SetTextureFilter(layer.Texture, TextureFilter.Point);
    }

    /// <summary>
    /// Leaves the target being drawn and draws on the layer instead, in the viewport's screen pixels,
    /// with the box (target pixels) cleared and scissored.
    /// </summary>
    public void Begin(in UiViewport viewport, PixelRect box)
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(layer);
        // The layer's lower-left corner stands for the target.
        Rlgl.Viewport(0, 0, viewport.TargetWidth, viewport.TargetHeight);
        WorldRenderer.UseProjection(new RectF(0, 0, viewport.ScreenWidth, viewport.ScreenHeight));
        Scissor(box);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
    }

    /// <summary>
    /// Goes back to the target and lays the layer's box over it at that opacity. Leaves the screen
    /// projection, premultiplied blending and the box's scissor in force.
    /// </summary>
    public void End(RlRenderTexture target, in UiViewport viewport, PixelRect box, float opacity)
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(target);
        WorldRenderer.UseProjection(new RectF(0, 0, viewport.ScreenWidth, viewport.ScreenHeight));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Scissor(box);
        var screen = viewport.ScreenRectOf(box);
        var size = new Vector2(layer.Texture.Width, layer.Texture.Height);
        // Drawn y-up, the layer's rows run bottom-up like the target's.
        var uvMin = new Vector2(box.X, box.Y) / size;
        var uvMax = new Vector2(box.X + box.Width, box.Y + box.Height) / size;
        byte o = (byte)Math.Clamp(MathF.Round(opacity * 255), 0, 255);
        Rlgl.SetTexture(layer.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(o, o, o, o);
        Corner(new Vector2(screen.X, screen.YMax), uvMin.X, uvMax.Y);
        Corner(screen.Min, uvMin.X, uvMin.Y);
        Corner(new Vector2(screen.XMax, screen.Y), uvMax.X, uvMin.Y);
        Corner(screen.Max, uvMax.X, uvMax.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Scissor(PixelRect box)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
    }

    static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose()
    {
        if (layer.Id != 0)
            Raylib.UnloadRenderTexture(layer);
        layer = default;
    }
}
