using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// A texture's pixels as the GPU holds them (first row at v = 0), in raylib's pixel format, and how
/// many mipmap levels it had: a replay builds its levels again and filters as the window did
/// (trilinear with levels, bilinear without), clamped at its edges unless it repeats.
/// </summary>
internal sealed record CapturedTexture(int Width, int Height, PixelFormat Format, int Mipmaps, byte[] Pixels, bool Repeats = false)
{
    /// <summary>A raylib image header over these pixels, which the caller keeps pinned at that address.</summary>
    public unsafe Raylib_cs.Image ImageAt(byte* data) =>
        new() { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = Format };

    /// <summary>Reads a texture back from the GPU, outside or inside a target.</summary>
    public static unsafe CapturedTexture Read(RlTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            int size = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            var pixels = new ReadOnlySpan<byte>(image.Data, size).ToArray();
            return new CapturedTexture(image.Width, image.Height, image.Format, texture.Mipmaps, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
