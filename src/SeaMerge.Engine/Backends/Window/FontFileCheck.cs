using System.Buffers.Binary;

namespace SeaMerge.Engine;

/// <summary>
/// The table directory of a TrueType or OpenType file checked before raylib reads it: its font
/// reader trusts every offset and count in the file, so a damaged or foreign file made it read
/// past the bytes it was given (and at times crash the process) instead of failing.
/// </summary>
internal static class FontFileCheck
{
    const int HeaderSize = 12, RecordSize = 16;

    /// <summary>Why the bytes are not a font raylib can read safely; null when they are.</summary>
    public static string? Fault(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize)
            return "it is too short to be a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType outlines (1.0 or Apple's 'true') or CFF ones ('OTTO'); raylib reads no collections.
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F))
            return "it is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || HeaderSize + (long)tables * RecordSize > data.Length)
            return "its table directory is cut short";
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(HeaderSize + i * RecordSize, RecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length)
                return "a table lies past the end of the file";
        }
        return null;
    }
}
