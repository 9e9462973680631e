using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// Render targets with a colour picture and nothing else. Everything the window draws is flat and
/// drawn in order, so the depth buffer raylib gives its render textures is never read; with software
/// GL it is as large as the picture and held for as long as the target lives.
/// </summary>
internal static class ColourTarget
{
    /// <summary>A target of that size, unloaded with <see cref="Raylib.UnloadRenderTexture"/>.</summary>
    public static unsafe RlRenderTexture Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            throw new InvalidOperationException($"The GL driver could not make a {width} × {height} render target.");
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        uint texture = Rlgl.LoadTexture(null, width, height, Format, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RlRenderTexture
        {
            Id = framebuffer,
            Texture = new RlTexture { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = Format },
        };
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Raylib.UnloadRenderTexture(target);
            throw new InvalidOperationException($"The GL driver could not complete a {width} × {height} render target.");
        }
        return target;
    }
}
