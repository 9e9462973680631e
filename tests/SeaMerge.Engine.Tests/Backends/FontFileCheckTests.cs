/*
 * Runs FontFileCheck.Fault on the game's own font, which must give null, and on damaged data,
 * which must give a text holding the expected words. Most damaged cases are cut or patched from
 * the bytes in Shipped.
 */
using System.Buffers.Binary;
using System.Text;

namespace SeaMerge.Engine.Tests.Backends;

public sealed class FontFileCheckTests
{
    static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(RepositoryFolders.Assets, "fonts", GameFont.FileName));

    [Fact]
    public void TheShippedFontPasses() => Assert.Null(FontFileCheck.Fault(Shipped));

    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "empty", [], "too short" },
        { "text", Encoding.ASCII.GetBytes("this is not a font"), "not a TrueType or OpenType font" },
        { "a PNG", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13], "not a TrueType or OpenType font" },
        { "cut inside its directory", Shipped[..40], "table directory is cut short" },
        { "cut inside its tables", Shipped[..(Shipped.Length / 2)], "past the end of the file" },
        { "no tables", WithTableCount(0), "table directory is cut short" },
        { "more tables than it holds", WithTableCount(0xFFFF), "table directory is cut short" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsNamedForWhatIsWrong(string file, byte[] data, string fault)
    {
        // A null fault makes the condition null, which Assert.True also fails, reporting "passed".
        Assert.True(FontFileCheck.Fault(data)?.Contains(fault), $"{file}: {FontFileCheck.Fault(data) ?? "passed"}");
    }

    static byte[] WithTableCount(ushort count)
    {
        // Works on a copy, since Shipped is shared by the tests. The table count is the big-endian
        // 16-bit number at byte 4, after the four-byte version tag.
        var data = Shipped.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), count);
        return data;
    }
}
