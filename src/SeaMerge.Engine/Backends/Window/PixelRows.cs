namespace SeaMerge.Engine;

/// <summary>
/// RGBA pixel conversions between the engine's textures (straight alpha, bottom row first) and
/// what the GPU holds (premultiplied alpha) or an image file wants (top row first).
/// </summary>
internal static class PixelRows
{
    /// <summary>Copies the rows in reverse order: top-first becomes bottom-first and back.</summary>
    public static void CopyFlipped(ReadOnlySpan<byte> source, Span<byte> destination, int width, int height)
    {
        int stride = width * 4;
        if (source.Length < stride * height || destination.Length < stride * height)
            throw new ArgumentException("The pixel buffers are smaller than the picture.");
        for (int y = 0; y < height; y++)
            source.Slice(y * stride, stride).CopyTo(destination.Slice((height - 1 - y) * stride, stride));
    }

    public static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    public static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
                continue;
            if (a == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }

    /// <summary>Sets every alpha to full: a premultiplied picture as it looks over black.</summary>
    public static void MakeOpaque(Span<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            rgba[i] = 255;
    }
}
