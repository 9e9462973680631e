using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>
/// The smaller levels of a grey-and-alpha atlas made on the processor, each pixel the rounded mean
/// of the four below it, as the GPU's mipmap generation makes them: on a software GL that
/// generation takes the window's thread for over a hundred milliseconds at start-up, while this
/// runs beside the window opening.
/// </summary>
internal static class AtlasMipmaps
{
    const int BytesPerPixel = 2;

    /// <summary>
    /// Replaces the image's pixels by all its levels, one after the other (raylib's layout for an
    /// image with mipmaps). False, leaving the image as it is, for any other pixel format or a
    /// size that is not a power of two.
    /// </summary>
    public static unsafe bool TryAdd(ref Raylib_cs.Image image)
    {
        int width = image.Width, height = image.Height;
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Mipmaps != 1 || !IsPowerOfTwo(width) || !IsPowerOfTwo(height))
            return false;
        int levels = 1;
        long total = (long)width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h;
        }
        var data = (byte*)Raylib.MemAlloc((uint)(total * BytesPerPixel));
        var all = new Span<byte>(data, checked((int)(total * BytesPerPixel)));
        new ReadOnlySpan<byte>(image.Data, width * height * BytesPerPixel).CopyTo(all);
        int at = 0;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int size = w * h * BytesPerPixel;
            var (nw, nh) = Halve(all.Slice(at, size), w, h, all[(at + size)..]);
            at += size;
            (w, h) = (nw, nh);
        }
        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
        return true;
    }

    /// <summary>The next level of a grey-and-alpha picture into target; its width and height.</summary>
    internal static (int Width, int Height) Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        int newWidth = Math.Max(1, width / 2), newHeight = Math.Max(1, height / 2);
        // A side already 1 wide (or high) is averaged along the other side only.
        int dx = width > 1 ? BytesPerPixel : 0;
        int dy = height > 1 ? width * BytesPerPixel : 0;
        for (int y = 0; y < newHeight; y++)
        {
            int row = (height > 1 ? 2 * y : y) * width * BytesPerPixel;
            int to = y * newWidth * BytesPerPixel;
            for (int x = 0; x < newWidth; x++)
            {
                int p = row + (width > 1 ? 2 * x : x) * BytesPerPixel;
                for (int c = 0; c < BytesPerPixel; c++, p++)
                    target[to++] = (byte)((source[p] + source[p + dx] + source[p + dy] + source[p + dx + dy] + 2) >> 2);
            }
        }
        return (newWidth, newHeight);
    }

    static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;
}
