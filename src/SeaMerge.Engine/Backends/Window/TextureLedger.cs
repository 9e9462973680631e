namespace SeaMerge.Engine;

/// <summary>
/// The pictures the window holds on the GPU (with software GL, in the process's own memory): what
/// each is for and how many bytes its pixels take, so that memory can be told texture by texture.
/// </summary>
internal sealed class TextureLedger
{
    readonly Dictionary<uint, TextureEntry> live = new();

    public int Count => live.Count;

    /// <summary>The bytes of every live picture's pixels.</summary>
    public long Bytes { get; private set; }

    /// <summary>Notes a picture made: its pixels, a third more for its mipmaps, and as much again for a render target's depth buffer.</summary>
    public void Add(uint id, string what, int width, int height, TextureKind kind)
    {
        Forget(id);
        var entry = new TextureEntry(what, width, height, kind);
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
}

internal enum TextureKind
{
    Plain,
    Mipmapped,
    RenderTarget,
}

internal readonly record struct TextureEntry(string What, int Width, int Height, TextureKind Kind)
{
    public long Bytes
    {
        get
        {
            long pixels = 4L * Width * Height;
            return Kind switch
            {
                // Each level a quarter of the one above: a third more in all.
                TextureKind.Mipmapped => pixels + pixels / 3,
                // raylib gives a render target a 24-bit depth buffer, kept in 32 bits a pixel.
                TextureKind.RenderTarget => 2 * pixels,
                _ => pixels,
            };
        }
    }
}
