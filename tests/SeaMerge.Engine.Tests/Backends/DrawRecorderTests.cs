using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>What a recording of one frame keeps: the calls into the frame's target and the window, and each sampled texture once.</summary>
public sealed class DrawRecorderTests
{
    const uint FrameTarget = 7;
    const uint SideTarget = 8;

    [Theory]
    // The frame's target and the window are recorded; the window's frame ends the recording.
    [InlineData("frame vertex untarget window vertex show", "target vertex end-target window vertex show")]
    // A picture made ahead in a target of its own is left out, and so is what follows it outside any target.
    [InlineData("side vertex untarget vertex frame vertex untarget", "target vertex end-target")]
    // Leaving a target inside the window's frame goes back to recording the window.
    [InlineData("window side vertex untarget vertex show", "window vertex show")]
    // Nothing before the frame's first target, nothing after the window is shown.
    [InlineData("vertex frame untarget window show frame vertex window vertex", "target end-target window show")]
    // Each texture is read once and named by its index; raylib's white pixel needs no reading.
    [InlineData("frame tex5 tex9 tex5 white untarget", "target texture 0 texture 1 texture 0 texture -2 end-target")]
    // A texture sampled only while a picture is made ahead is not read.
    [InlineData("side tex5 untarget frame tex9 untarget", "target texture 0 end-target")]
    public void KeepsTheFramesCallsAndReadsEachSampledTextureOnce(string calls, string recorded)
    {
        var read = new List<uint>();
        var recorder = new DrawRecorder(FrameTarget, t =>
        {
            read.Add(t.Id);
            return new CapturedTexture(1, 1, PixelFormat.UncompressedR8G8B8A8, 1, [0, 0, 0, (byte)t.Id]);
        });
        foreach (var call in calls.Split(' '))
        {
            switch (call)
            {
                case "frame": recorder.BeginTarget(new RenderTexture2D { Id = FrameTarget }); break;
                case "side": recorder.BeginTarget(new RenderTexture2D { Id = SideTarget }); break;
                case "untarget": recorder.EndTarget(); break;
                case "window": recorder.BeginWindow(); break;
                case "show": recorder.EndWindow(); break;
                case "white": recorder.Add(new DrawCommand(DrawOp.Texture, DrawRecorder.White)); break;
                case "vertex": recorder.Add(new DrawCommand(DrawOp.Vertex, A: 1, B: 2)); break;
                default: recorder.Texture(new RlTexture { Id = uint.Parse(call[3..]) }, repeats: false); break;
            }
        }

        Assert.Equal(recorded, Describe(recorder.Commands));
        Assert.Equal(read.Distinct(), read);
        Assert.Equal(read.Select(id => (byte)id), recorder.Textures.Select(t => t.Pixels[3]));
        Assert.Equal(calls.Contains("show"), recorder.Complete);
    }

    static string Describe(IEnumerable<DrawCommand> commands) => string.Join(" ", commands.Select(c => c.Op switch
    {
        DrawOp.Texture => $"texture {c.Value}",
        DrawOp.BeginTarget => "target",
        DrawOp.EndTarget => "end-target",
        DrawOp.BeginWindow => "window",
        DrawOp.EndWindow => "show",
        _ => c.Op.ToString().ToLowerInvariant(),
    }));
}
