using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace SeaMerge.Engine;

/// <summary>
/// Records one frame as <see cref="DrawCalls"/> passes it to raylib: every call that draws into the
/// frame's target or into the window, in order, and the pixels of each texture the first time the
/// frame samples it. Pictures made ahead into targets of their own (sprites rasterised, masks and
/// texts stamped) are not replayed as calls: what they leave is read back as a texture's pixels.
/// </summary>
internal sealed class DrawRecorder(uint frameTargetId, Func<RlTexture, CapturedTexture> readPixels)
{
    public const int NoTexture = -1;
    public const int White = -2;
    public const int DefaultBlend = 0;
    public const int Premultiplied = 1;
    public const int Straight = 2;

    readonly List<DrawCommand> commands = new();
    readonly List<CapturedTexture> textures = new();
    readonly Dictionary<uint, int> indices = new();
    bool inWindow;
    bool recording;

    /// <summary>The window's frame was shown: the recording holds the whole frame.</summary>
    public bool Complete { get; private set; }

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>The textures the frame sampled, by the index its texture commands carry.</summary>
    public IReadOnlyList<CapturedTexture> Textures => textures;

    public void Add(in DrawCommand command)
    {
        if (recording)
            commands.Add(command);
    }

    public void Texture(in RlTexture texture, bool repeats)
    {
        if (!recording)
            return;
        if (!indices.TryGetValue(texture.Id, out int index))
        {
            index = textures.Count;
            textures.Add(readPixels(texture) with { Repeats = repeats });
            indices.Add(texture.Id, index);
        }
        commands.Add(new DrawCommand(DrawOp.Texture, index));
    }

    /// <summary>Drawing moves into a target: recorded when it is the frame's, left out (made ahead) otherwise.</summary>
    public void BeginTarget(in RlRenderTexture target)
    {
        recording = !Complete && target.Id == frameTargetId;
        Add(new DrawCommand(DrawOp.BeginTarget));
    }

    /// <summary>Back to the window (when its frame has begun) or to no drawing at all.</summary>
    public void EndTarget()
    {
        Add(new DrawCommand(DrawOp.EndTarget));
        recording = inWindow;
    }

    public void BeginWindow()
    {
        inWindow = recording = !Complete;
        Add(new DrawCommand(DrawOp.BeginWindow));
    }

    public void EndWindow()
    {
        Add(new DrawCommand(DrawOp.EndWindow));
        inWindow = recording = false;
        Complete = true;
    }
}
