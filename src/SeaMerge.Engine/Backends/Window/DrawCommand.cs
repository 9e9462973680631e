namespace SeaMerge.Engine;

/// <summary>One recorded call to raylib: its kind, a whole-number argument and up to eight numbers.</summary>
internal readonly record struct DrawCommand(
    DrawOp Op, int Value = 0, float A = 0, float B = 0, float C = 0, float D = 0, float E = 0, float F = 0, float G = 0, float H = 0)
{
    public static int Pack(byte r, byte g, byte b, byte a) => r | g << 8 | b << 16 | a << 24;

    public (byte R, byte G, byte B, byte A) Unpacked => ((byte)Value, (byte)(Value >> 8), (byte)(Value >> 16), (byte)(Value >> 24));
}
