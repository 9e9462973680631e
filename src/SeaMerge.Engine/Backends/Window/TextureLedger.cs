using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// The pictures the window holds on the GPU (with software GL, in the process's own memory): what
/// each is for and how many bytes its pixels take, so that memory can be told texture by texture.
/// </summary>
internal sealed class TextureLedger
{
    readonly Dictionary<uint, TextureEntry> live = new();

    public int Count => live.Count;

    /// <summary>The bytes of every live picture's pixels, their mipmaps included.</summary>
    public long Bytes { get; private set; }

    /// <summary>Notes a picture made, as raylib describes it; a colour target's texture has no depth buffer beside it (<see cref="ColourTarget"/>).</summary>
    public void Add(string what, RlTexture texture) =>
        Add(texture.Id, what, texture.Width, texture.Height, BytesPerPixel(texture.Format), Math.Max(1, texture.Mipmaps));

    /// <summary>Notes a picture made: a texture id the driver may hand out again once it is freed.</summary>
    public void Add(uint id, string what, int width, int height, int bytesPerPixel, int levels)
    {
        Forget(id);
        var entry = new TextureEntry(what, width, height, bytesPerPixel, levels);
        live.Add(id, entry);
        Bytes += entry.Bytes;
    }

    public void Forget(uint id)
    {
        if (live.Remove(id, out var entry))
            Bytes -= entry.Bytes;
    }

    /// <summary>The largest live pictures, largest first.</summary>
    public IReadOnlyList<TextureEntry> Largest(int count) =>
        live.Values.OrderByDescending(e => e.Bytes).ThenBy(e => e.What, StringComparer.Ordinal).Take(count).ToArray();

    static int BytesPerPixel(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha or PixelFormat.UncompressedR5G6B5 or PixelFormat.UncompressedR5G5B5A1 or PixelFormat.UncompressedR4G4B4A4 => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        _ => 4,
    };
}

/// <summary>A live picture: what it is for, its size, and its mip levels (each half the one above, down to a pixel).</summary>
internal readonly record struct TextureEntry(string What, int Width, int Height, int BytesPerPixel, int Levels)
{
    public long Bytes
    {
        get
        {
            long bytes = 0;
            int w = Width, h = Height;
            for (int level = 0; level < Levels; level++)
            {
                bytes += (long)w * h * BytesPerPixel;
                w = Math.Max(1, w / 2);
                h = Math.Max(1, h / 2);
            }
            return bytes;
        }
    }
}
