using RlColor = Raylib_cs.Color;

namespace SeaMerge.Engine;

/// <summary>Engine colours (0..1, straight alpha) as raylib's bytes.</summary>
internal static class ColorBytes
{
    public static RlColor Straight(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Colour times alpha: what premultiplied blending and textures expect.</summary>
    public static RlColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
