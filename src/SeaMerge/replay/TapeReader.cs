/*
 * Decodes the byte stream that TapeWriter produces, moving forward only. Each call to Next reads
 * one kind byte and its payload, and the caller then picks up the properties belonging to that
 * kind. Properties of other kinds keep their earlier values, so Op decides which are current.
 * Check runs a separate reader over the whole array and throws at the first broken rule, covering
 * time steps, screen sizes and the frame count, which Next itself does not test.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Reads a recording's frame stream back, entry by entry (see <see cref="TapeWriter"/>).</summary>
internal sealed class TapeReader
{
    readonly BinaryReader reader;

    /// <summary>
    /// The stream wraps the array without copying it, so the bytes must not change while reading.
    /// </summary>
    public TapeReader(byte[] frames) => reader = new BinaryReader(new MemoryStream(frames, writable: false));

    /// <summary>
    /// Reads as End before the first Next, because End is zero.
    /// </summary>
    public TapeOp Op { get; private set; }
    public float Delta { get; private set; }
    public (int Width, int Height) Screen { get; private set; }
    public InputHappening Input { get; private set; }
    public bool Paused { get; private set; }
    public long Step { get; private set; }
    public ulong Hash { get; private set; }
    /// <summary>With the end: how many frames the stream holds.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Reads the next entry into the properties of its kind.</summary>
    /// <exception cref="InvalidDataException">The stream breaks off or holds an entry of no known kind.</exception>
    public TapeOp Next()
    {
        try
        {
            // The cast accepts any byte; a value outside the known kinds, such as 6, is caught by
            // the default case.
            Op = (TapeOp)reader.ReadByte();
            switch (Op)
            {
                case TapeOp.Frame:
                    Delta = reader.ReadSingle();
                    break;
                case TapeOp.Screen:
                    // Tuple parts are evaluated left to right, so width is read first, as it was
                    // written.
                    Screen = (reader.ReadInt32(), reader.ReadInt32());
                    break;
                case TapeOp.Input:
                    Input = ReadInput();
                    break;
                case TapeOp.Pause:
                    Paused = reader.ReadBoolean();
                    break;
                case TapeOp.Check:
                    Step = reader.ReadInt64();
                    Hash = reader.ReadUInt64();
                    break;
                case TapeOp.End:
                    FrameCount = reader.ReadInt32();
                    break;
                default:
                    throw new InvalidDataException($"an entry of unknown kind {(byte)Op}");
            }
            return Op;
        }
        catch (EndOfStreamException)
        {
            // Also reached when the stream stops inside a payload, or when Next is called again
            // after a closing End.
            throw new InvalidDataException("the frames break off before their end");
        }
    }

    /// <summary>
    /// Reads 15 bytes in exactly the order TapeWriter.Input writes them: two single bytes, three
    /// floats, one byte.
    /// </summary>
    InputHappening ReadInput()
    {
        var type = (InputHappeningType)reader.ReadByte();
        var kind = (PointerActionKind)reader.ReadByte();
        var position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        float amount = reader.ReadSingle();
        var key = (Key)reader.ReadByte();
        // Casting a byte to an enum checks nothing, so undefined values are refused here, along
        // with NaN and infinite numbers.
        if (!Enum.IsDefined(type) || !Enum.IsDefined(kind) || !Enum.IsDefined(key) || !float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(amount))
            throw new InvalidDataException("an input that no device gives");
        return new InputHappening(type, kind, position, amount, key);
    }

    /// <summary>Reads a whole stream through: every entry known, time steps and screens sound, the end counting its frames.</summary>
    /// <exception cref="InvalidDataException">It does not.</exception>
    public static void Check(byte[] frames)
    {
        var tape = new TapeReader(frames);
        int count = 0;
        // Only an End entry leaves the loop; a stream without one makes Next throw.
        while (tape.Next() != TapeOp.End)
        {
            // Written as a negated range so that NaN, which fails every comparison, is refused
            // too; zero is allowed. The current frame is not counted yet, hence count + 1.
            if (tape.Op == TapeOp.Frame && !(tape.Delta >= 0 && float.IsFinite(tape.Delta)))
                throw new InvalidDataException($"frame {count + 1} has the time step {tape.Delta}");
            if (tape.Op == TapeOp.Screen && (tape.Screen.Width <= 0 || tape.Screen.Height <= 0))
                throw new InvalidDataException($"a screen of {tape.Screen.Width} × {tape.Screen.Height}");
            count += tape.Op == TapeOp.Frame ? 1 : 0;
        }
        // Frame, Input, Frame, End must carry the count 2, since inputs and other entries do not
        // count.
        if (tape.FrameCount != count)
            throw new InvalidDataException($"its end counts {tape.FrameCount} frames, it holds {count}");
        // The End entry's last byte must be the array's last.
        if (tape.reader.BaseStream.Position != frames.Length)
            throw new InvalidDataException("something follows its end");
    }
}
