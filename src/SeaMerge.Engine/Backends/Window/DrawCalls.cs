using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// The window's drawing calls to raylib, all through one door, so that a frame can be recorded
/// exactly as it is drawn (see <see cref="DrawRecorder"/>). With no recorder listening each call
/// is raylib's own plus one test.
/// </summary>
internal static class DrawCalls
{
    static DrawRecorder? recorder;

    /// <summary>Hands every call to this recorder too, until <see cref="StopRecording"/>.</summary>
    public static void Record(DrawRecorder listener) => recorder = listener;

    public static void StopRecording() => recorder = null;

    /// <param name="repeats">The texture wraps around at its edges (raylib's default) rather than being clamped.</param>
    public static void SetTexture(in RlTexture texture, bool repeats = false)
    {
        recorder?.Texture(texture, repeats);
        Rlgl.SetTexture(texture.Id);
    }

    /// <summary>Raylib's white pixel, which untextured shapes sample.</summary>
    public static void SetWhiteTexture()
    {
        recorder?.Add(new DrawCommand(DrawOp.Texture, DrawRecorder.White));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
    }

    public static void ClearTexture()
    {
        recorder?.Add(new DrawCommand(DrawOp.Texture, DrawRecorder.NoTexture));
        Rlgl.SetTexture(0);
    }

    public static void Begin(DrawMode mode)
    {
        recorder?.Add(new DrawCommand(DrawOp.Begin, (int)mode));
        Rlgl.Begin(mode);
    }

    public static void End()
    {
        recorder?.Add(new DrawCommand(DrawOp.End));
        Rlgl.End();
    }

    public static void Color(RlColor color) => Color(color.R, color.G, color.B, color.A);

    public static void Color(byte r, byte g, byte b, byte a)
    {
        recorder?.Add(new DrawCommand(DrawOp.Color, DrawCommand.Pack(r, g, b, a)));
        Rlgl.Color4ub(r, g, b, a);
    }

    public static void TexCoord(float u, float v)
    {
        recorder?.Add(new DrawCommand(DrawOp.TexCoord, A: u, B: v));
        Rlgl.TexCoord2f(u, v);
    }

    public static void Normal(float x, float y, float z)
    {
        recorder?.Add(new DrawCommand(DrawOp.Normal, A: x, B: y, C: z));
        Rlgl.Normal3f(x, y, z);
    }

    public static void Vertex(Vector2 p)
    {
        recorder?.Add(new DrawCommand(DrawOp.Vertex, A: p.X, B: p.Y));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A corner of a textured quad: its texture coordinate, then its place.</summary>
    public static void Corner(Vector2 p, float u, float v)
    {
        TexCoord(u, v);
        Vertex(p);
    }

    /// <summary>Draws what is batched so far.</summary>
    public static void Flush()
    {
        recorder?.Add(new DrawCommand(DrawOp.Flush));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Maps a box of drawing units (y up) onto the whole target, after drawing what is batched.</summary>
    public static void Projection(RectF view)
    {
        recorder?.Add(new DrawCommand(DrawOp.Projection, A: view.X, B: view.Y, C: view.Width, D: view.Height));
        ApplyProjection(view.X, view.Y, view.Width, view.Height);
    }

    internal static void ApplyProjection(float x, float y, float width, float height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(x, x + width, y, y + height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Blends premultiplied colour over premultiplied pixels.</summary>
    public static void BlendPremultiplied()
    {
        recorder?.Add(new DrawCommand(DrawOp.Blend, DrawRecorder.Premultiplied));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Straight-alpha colour over premultiplied pixels: colour × alpha, alpha summed over.</summary>
    public static void BlendStraight()
    {
        recorder?.Add(new DrawCommand(DrawOp.Blend, DrawRecorder.Straight));
        ApplyStraightBlend();
    }

    internal static void ApplyStraightBlend()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Back to raylib's default blending.</summary>
    public static void EndBlend()
    {
        recorder?.Add(new DrawCommand(DrawOp.Blend, DrawRecorder.DefaultBlend));
        Raylib.EndBlendMode();
    }

    /// <summary>Clips to a box of target pixels (the raw GL scissor: lower-left origin).</summary>
    public static void Scissor(PixelRect box)
    {
        recorder?.Add(new DrawCommand(DrawOp.Scissor, 1, box.X, box.Y, box.Width, box.Height));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
    }

    public static void NoScissor()
    {
        recorder?.Add(new DrawCommand(DrawOp.Scissor, 0));
        Rlgl.DisableScissorTest();
    }

    public static void BeginTarget(RlRenderTexture target)
    {
        recorder?.BeginTarget(target);
        Raylib.BeginTextureMode(target);
    }

    public static void EndTarget()
    {
        recorder?.EndTarget();
        Raylib.EndTextureMode();
    }

    public static void Clear(RlColor color)
    {
        recorder?.Add(new DrawCommand(DrawOp.Clear, DrawCommand.Pack(color.R, color.G, color.B, color.A)));
        Raylib.ClearBackground(color);
    }

    public static void BeginWindow()
    {
        recorder?.BeginWindow();
        Raylib.BeginDrawing();
    }

    /// <summary>Copies a target's picture into the window, untinted.</summary>
    public static void DrawTarget(RlRenderTexture target, Rectangle source, Rectangle destination)
    {
        recorder?.Add(new DrawCommand(DrawOp.DrawTarget, 0,
            source.X, source.Y, source.Width, source.Height, destination.X, destination.Y, destination.Width, destination.Height));
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0, RlColor.White);
    }

    /// <summary>
    /// Draws a picture, untinted, into a target made ahead: such draws are never a frame's, so there
    /// is nothing to record (<see cref="BeginTarget"/> has told the recorder where drawing went).
    /// </summary>
    public static void DrawPicture(in RlTexture picture, Rectangle source, Rectangle destination) =>
        Raylib.DrawTexturePro(picture, source, destination, Vector2.Zero, 0, RlColor.White);

    /// <summary>Shows the frame; a recording of it is complete.</summary>
    public static void EndWindow()
    {
        Raylib.EndDrawing();
        recorder?.EndWindow();
    }
}
