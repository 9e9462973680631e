using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>
/// The smaller levels of a picture made on the processor, each pixel the rounded mean of the four
/// below it (an odd last row or column left out), as the GPU's mipmap generation makes them: on a
/// software GL that generation takes the window's thread for tens of milliseconds a large picture
/// (over a hundred for the font's atlas at start-up, 60 for the splash's background).
/// </summary>
internal static class PixelMipmaps
{
    /// <summary>
    /// Replaces the image's pixels by all its levels, one after the other (raylib's layout for an
    /// image with mipmaps). False, leaving the image as it is, for a pixel format other than grey
    /// and alpha or 8-bit RGBA, or an image that has levels already.
    /// </summary>
    public static unsafe bool TryAdd(ref Raylib_cs.Image image)
    {
        int width = image.Width, height = image.Height;
        int bytesPerPixel = image.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        if (bytesPerPixel == 0 || image.Mipmaps != 1 || width < 1 || height < 1)
            return false;
        int levels = 1;
        long total = (long)width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h;
        }
        var data = (byte*)Raylib.MemAlloc((uint)(total * bytesPerPixel));
        var all = new Span<byte>(data, checked((int)(total * bytesPerPixel)));
        new ReadOnlySpan<byte>(image.Data, width * height * bytesPerPixel).CopyTo(all);
        int at = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int size = w * h * bytesPerPixel;
            var (nw, nh) = Halve(all.Slice(at, size), w, h, bytesPerPixel, all[(at + size)..]);
            at += size;
            (w, h) = (nw, nh);
        }
        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
        return true;
    }

    /// <summary>The next level of a picture into target; its width and height.</summary>
    internal static (int Width, int Height) Halve(ReadOnlySpan<byte> source, int width, int height, int bytesPerPixel, Span<byte> target)
    {
        int newWidth = Math.Max(1, width / 2), newHeight = Math.Max(1, height / 2);
        // A side already 1 wide (or high) is averaged along the other side only.
        int dx = width > 1 ? bytesPerPixel : 0;
        int dy = height > 1 ? width * bytesPerPixel : 0;
        for (int y = 0; y < newHeight; y++)
        {
            int row = (height > 1 ? 2 * y : y) * width * bytesPerPixel;
            int to = y * newWidth * bytesPerPixel;
            for (int x = 0; x < newWidth; x++)
            {
                int p = row + (width > 1 ? 2 * x : x) * bytesPerPixel;
                for (int c = 0; c < bytesPerPixel; c++, p++)
                    target[to++] = (byte)((source[p] + source[p + dx] + source[p + dy] + source[p + dx + dy] + 2) >> 2);
            }
        }
        return (newWidth, newHeight);
    }
}
