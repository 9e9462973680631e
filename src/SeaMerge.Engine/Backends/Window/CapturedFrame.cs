namespace SeaMerge.Engine;

/// <summary>
/// One frame of the window as it was drawn: the window's and the frame target's sizes, every call
/// made to raylib, and the textures sampled. <see cref="CapturedFrameFile"/> keeps it in a folder;
/// <see cref="CapturedFramePlayer"/> draws it again.
/// </summary>
internal sealed record CapturedFrame(
    int WindowWidth, int WindowHeight, int TargetWidth, int TargetHeight,
    IReadOnlyList<DrawCommand> Commands, IReadOnlyList<CapturedTexture> Textures)
{
    /// <summary>Commands of one kind, for a look at what a frame is made of.</summary>
    public int Count(DrawOp op)
    {
        int n = 0;
        foreach (var c in Commands)
        {
            if (c.Op == op)
                n++;
        }
        return n;
    }
}
