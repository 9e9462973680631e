using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>A raylib image header over pixels the caller keeps pinned (RGBA, 8 bits a channel, one level).</summary>
internal static class RgbaImage
{
    public static unsafe Raylib_cs.Image Over(byte* data, int width, int height) => new()
    {
        Data = data,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
