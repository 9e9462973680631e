/*
 * Saves a small hand-made frame through CapturedFrameFile, loads it back and compares sizes, calls
 * and pixels; the other tests spoil one line of the saved list, or delete one picture, and check
 * the error Load throws. Sample pairs EveryCall with two textures, and the tests work on disk in
 * folder, which Dispose removes. The damage cases find list lines by their exact text, so changing
 * EveryCall can leave a case with no line to damage.
 */
using Raylib_cs;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>A captured frame kept in a folder comes back as it was; a damaged list is refused with the line that is wrong.</summary>
public sealed class CapturedFrameFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder name of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "seamerge-capture-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The texture call with value 1 means the second texture of Sample. The vertex's 1.23456789f
    /// is held as the nearest float and saved as 1.2345679, the text the damage cases look for.
    /// </summary>
    static readonly DrawCommand[] EveryCall =
    [
        new(DrawOp.BeginTarget),
        new(DrawOp.Clear, DrawCommand.Pack(14, 58, 92, 255)),
        new(DrawOp.Projection, A: -4.5f, B: -8, C: 9, D: 16),
        new(DrawOp.Blend, DrawRecorder.Premultiplied),
        new(DrawOp.Texture, 1),
        new(DrawOp.Begin, (int)DrawMode.Quads),
        new(DrawOp.Color, DrawCommand.Pack(255, 128, 0, 200)),
        new(DrawOp.Normal, A: 0, B: 0, C: 1),
        new(DrawOp.TexCoord, A: 0.125f, B: 0.9999999f),
        new(DrawOp.Vertex, A: 1.23456789f, B: -0.000123f),
        new(DrawOp.End),
        new(DrawOp.Texture, DrawRecorder.White),
        new(DrawOp.Texture, DrawRecorder.NoTexture),
        new(DrawOp.Flush),
        new(DrawOp.Scissor, 1, 3, 4, 50, 60),
        new(DrawOp.Scissor, 0),
        new(DrawOp.Blend, DrawRecorder.Straight),
        new(DrawOp.Blend, DrawRecorder.DefaultBlend),
        new(DrawOp.EndTarget),
        new(DrawOp.BeginWindow),
        new(DrawOp.DrawTarget, 0, 0, 0, 540, -960, 0, 0, 540, 960),
        new(DrawOp.EndWindow),
    ];

    /// <summary>
    /// The pixel arrays match their sizes: 2 × 1 × 4 bytes = 8 for RGBA, 3 × 2 × 2 bytes = 12 for
    /// grey and alpha.
    /// </summary>
    static CapturedFrame Sample() => new(540, 960, 540, 960, EveryCall,
    [
        new CapturedTexture(2, 1, PixelFormat.UncompressedR8G8B8A8, 1, [10, 20, 30, 40, 50, 60, 70, 80]),
        new CapturedTexture(3, 2, PixelFormat.UncompressedGrayAlpha, 7, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], Repeats: true),
    ]);

    [Fact]
    public void AFrameSavedComesBackCallForCallAndPixelForPixel()
    {
        var frame = Sample();
        CapturedFrameFile.Save(frame, folder);
        var back = CapturedFrameFile.Load(folder);

        Assert.Equal((540, 960, 540, 960), (back.WindowWidth, back.WindowHeight, back.TargetWidth, back.TargetHeight));
        Assert.Equal(frame.Commands, back.Commands);
        Assert.Equal(frame.Textures.Count, back.Textures.Count);
        for (int i = 0; i < frame.Textures.Count; i++)
        {
            var (a, b) = (frame.Textures[i], back.Textures[i]);
            Assert.Equal((a.Width, a.Height, a.Format, a.Mipmaps, a.Repeats), (b.Width, b.Height, b.Format, b.Mipmaps, b.Repeats));
            // Compared outside the tuple, whose own equality would compare the arrays by
            // reference.
            Assert.Equal(a.Pixels, b.Pixels);
        }
    }

    /// <summary>
    /// Sample holds pictures 0 and 1, so 2 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData("window 540 960", "window 540", "line 2")]
    [InlineData("vertex 1.2345679 -0.000123", "vertex 1.2 oops", "'oops' is not a number")]
    [InlineData("vertex 1.2345679 -0.000123", "vertex 1 NaN", "'NaN' is not a number")]
    [InlineData("texture 1", "texture 2", "no picture 2 is listed")]
    [InlineData("texture 1", "texture -3", "no picture -3 is listed")]
    [InlineData("color 255 128 0 200", "color 255 128 0 256", "'256' is not a colour byte")]
    [InlineData("blend straight", "blend additive", "'additive' is not a blending")]
    [InlineData("flush", "flush 1", "'flush' takes 0 numbers, not 1")]
    [InlineData("flush", "swirl", "'swirl' is not a call")]
    [InlineData("seamerge-frame 1", "seamerge-frame 2", "not a captured frame")]
    public void ADamagedListIsRefusedNamingItsLine(string line, string damaged, string why)
    {
        CapturedFrameFile.Save(Sample(), folder);
        var list = Path.Combine(folder, CapturedFrameFile.ListName);
        var lines = File.ReadAllLines(list).ToList();
        int at = lines.IndexOf(line);
        // IndexOf gives -1 when the text is absent; stopping here names the missing line instead
        // of failing on the index below.
        Assert.True(at >= 0, $"'{line}' is not in the list");
        lines[at] = damaged;
        File.WriteAllLines(list, lines);

        var error = Assert.Throws<InvalidDataException>(() => CapturedFrameFile.Load(folder));
        Assert.Contains($"line {at + 1}", error.Message);
        Assert.Contains(why, error.Message);
    }

    [Fact]
    public void AMissingPictureIsNamed()
    {
        CapturedFrameFile.Save(Sample(), folder);
        // The list still names the second picture, so Load has to look for its file.
        File.Delete(Path.Combine(folder, "texture-1.png"));

        var error = Assert.Throws<FileNotFoundException>(() => CapturedFrameFile.Load(folder));
        Assert.Contains("texture-1.png", error.Message);
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, as when a test fails before saving.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
