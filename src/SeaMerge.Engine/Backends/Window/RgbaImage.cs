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

    /// <summary>Saves RGBA rows held bottom first (as render targets hold them) as a PNG the right way up; false when it could not be written.</summary>
    public static unsafe bool SaveBottomFirst(ReadOnlySpan<byte> rows, int width, int height, string path)
    {
        var topFirst = new byte[rows.Length];
        PixelRows.CopyFlipped(rows, topFirst, width, height);
        fixed (byte* data = topFirst)
            return Raylib.ExportImage(Over(data, width, height), path);
    }
}
