using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Writes a recording's frames as they happen, compactly: a frame is its time step, then what its
/// input took, the pauses and screen changes it saw, and the board checks of its fixed steps.
/// </summary>
internal sealed class TapeWriter
{
    readonly MemoryStream bytes = new();
    readonly BinaryWriter writer;

    public TapeWriter() => writer = new BinaryWriter(bytes);

    public int Frames { get; private set; }

    public void Frame(float realDeltaSeconds)
    {
        writer.Write((byte)TapeOp.Frame);
        writer.Write(realDeltaSeconds);
        Frames++;
    }

    public void Screen(int width, int height)
    {
        writer.Write((byte)TapeOp.Screen);
        writer.Write(width);
        writer.Write(height);
    }

    public void Input(InputHappening h)
    {
        writer.Write((byte)TapeOp.Input);
        writer.Write((byte)h.Type);
        writer.Write((byte)h.PointerKind);
        writer.Write(h.Position.X);
        writer.Write(h.Position.Y);
        writer.Write(h.Amount);
        writer.Write((byte)h.Key);
    }

    public void Pause(bool paused)
    {
        writer.Write((byte)TapeOp.Pause);
        writer.Write(paused);
    }

    public void Check(long step, ulong hash)
    {
        writer.Write((byte)TapeOp.Check);
        writer.Write(step);
        writer.Write(hash);
    }

    /// <summary>The stream so far, closed by an end that counts its frames (a cut-off file lacks it).</summary>
    public byte[] Finished()
    {
        writer.Flush();
        var copy = new MemoryStream();
        bytes.WriteTo(copy);
        using (var end = new BinaryWriter(copy, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            end.Write((byte)TapeOp.End);
            end.Write(Frames);
        }
        return copy.ToArray();
    }
}
