namespace SeaMerge.Engine;

/// <summary>A picture held as RGBA pixels (row 0 at the bottom), uploaded by the backend when drawn.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, bottom row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Raised by <see cref="Apply"/>; the backend re-uploads the pixels.</summary>
    public int Version { get; private set; }

    internal object? BackendHandle { get; set; }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    /// <summary>Reads the whole render texture into this texture's pixels (sizes must match).</summary>
    public void ReadPixels(RenderTexture source)
    {
        if (source.Width != Width || source.Height != Height)
            throw new ArgumentException("The render texture and the texture differ in size.", nameof(source));
        Runtime.Current.Backend.ReadPixels(source, this);
    }

    public void Apply() => Version++;

    /// <summary>True when every pixel has the same colour (a blank capture).</summary>
    public bool IsOneColour()
    {
        var p = Pixels;
        for (int i = 4; i < p.Length; i += 4)
        {
            if (p[i] != p[0] || p[i + 1] != p[1] || p[i + 2] != p[2] || p[i + 3] != p[3])
                return false;
        }
        return true;
    }
}

/// <summary>A drawing target that a camera can render into.</summary>
public sealed class RenderTexture : IDisposable
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Counts renders into it, so a display of it can tell when to refresh.</summary>
    public int Version { get; internal set; }

    internal object? BackendHandle { get; set; }

    public bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
}
