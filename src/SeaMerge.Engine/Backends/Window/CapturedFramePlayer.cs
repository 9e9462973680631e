using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// Draws a captured frame again with raylib alone: its textures uploaded once (filtered as the
/// window filtered them), a frame target of its size, and each call made as it was recorded,
/// nothing else. Needs an open window.
/// </summary>
internal sealed class CapturedFramePlayer : IDisposable
{
    readonly DrawCommand[] commands;
    /// <summary>Where the calls into the window begin: those before it draw into the frame's target.</summary>
    readonly int windowStart;
    readonly RlTexture[] textures;
    readonly RlRenderTexture target;

    public CapturedFramePlayer(CapturedFrame frame)
    {
        commands = frame.Commands.ToArray();
        windowStart = Array.FindIndex(commands, c => c.Op == DrawOp.BeginWindow) is var at and >= 0 ? at : commands.Length;
        textures = frame.Textures.Select(Upload).ToArray();
        target = Raylib.LoadRenderTexture(frame.TargetWidth, frame.TargetHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The frame's target, as the last <see cref="Play"/> left it.</summary>
    public RlRenderTexture Target => target;

    static unsafe RlTexture Upload(CapturedTexture captured)
    {
        Raylib_cs.Image image;
        fixed (byte* data = captured.Pixels)
        {
            image = Raylib.ImageCopy(captured.ImageAt(data));
        }
        // Smaller levels made as the window makes its own, so the replay samples the same pixels.
        bool levels = captured.Mipmaps > 1 && PixelMipmaps.TryAdd(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (levels)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(texture, captured.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Makes every recorded call once: one frame, shown in the window when the recording showed one.</summary>
    public void Play()
    {
        DrawIntoTarget();
        Show();
    }

    /// <summary>The calls that draw the frame into its target.</summary>
    public void DrawIntoTarget() => Run(commands.AsSpan(0, windowStart));

    /// <summary>The calls that put the target in the window and show it.</summary>
    public void Show() => Run(commands.AsSpan(windowStart));

    void Run(ReadOnlySpan<DrawCommand> calls)
    {
        foreach (ref readonly var c in calls)
        {
            switch (c.Op)
            {
                case DrawOp.Texture:
                    Rlgl.SetTexture(c.Value switch
                    {
                        DrawRecorder.NoTexture => 0,
                        DrawRecorder.White => Rlgl.GetTextureIdDefault(),
                        _ => textures[c.Value].Id,
                    });
                    break;
                case DrawOp.Begin:
                    Rlgl.Begin((DrawMode)c.Value);
                    break;
                case DrawOp.End:
                    Rlgl.End();
                    break;
                case DrawOp.Color:
                    var (r, g, b, a) = c.Unpacked;
                    Rlgl.Color4ub(r, g, b, a);
                    break;
                case DrawOp.TexCoord:
                    Rlgl.TexCoord2f(c.A, c.B);
                    break;
                case DrawOp.Normal:
                    Rlgl.Normal3f(c.A, c.B, c.C);
                    break;
                case DrawOp.Vertex:
                    Rlgl.Vertex2f(c.A, c.B);
                    break;
                case DrawOp.Flush:
                    Rlgl.DrawRenderBatchActive();
                    break;
                case DrawOp.Projection:
                    DrawCalls.ApplyProjection(c.A, c.B, c.C, c.D);
                    break;
                case DrawOp.Blend when c.Value == DrawRecorder.Premultiplied:
                    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                    break;
                case DrawOp.Blend when c.Value == DrawRecorder.Straight:
                    DrawCalls.ApplyStraightBlend();
                    break;
                case DrawOp.Blend:
                    Raylib.EndBlendMode();
                    break;
                case DrawOp.Scissor when c.Value == 0:
                    Rlgl.DisableScissorTest();
                    break;
                case DrawOp.Scissor:
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor((int)c.A, (int)c.B, (int)c.C, (int)c.D);
                    break;
                case DrawOp.BeginTarget:
                    Raylib.BeginTextureMode(target);
                    break;
                case DrawOp.EndTarget:
                    Raylib.EndTextureMode();
                    break;
                case DrawOp.Clear:
                    var (cr, cg, cb, ca) = c.Unpacked;
                    Raylib.ClearBackground(new RlColor(cr, cg, cb, ca));
                    break;
                case DrawOp.BeginWindow:
                    Raylib.BeginDrawing();
                    break;
                case DrawOp.DrawTarget:
                    Raylib.DrawTexturePro(target.Texture, new Rectangle(c.A, c.B, c.C, c.D), new Rectangle(c.E, c.F, c.G, c.H),
                        System.Numerics.Vector2.Zero, 0, RlColor.White);
                    break;
                case DrawOp.EndWindow:
                    Raylib.EndDrawing();
                    break;
            }
        }
    }

    public void Dispose()
    {
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        Raylib.UnloadRenderTexture(target);
    }
}
