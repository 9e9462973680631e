using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A recording with one input changed: what the checks use to see that a replay finds a change where it begins.</summary>
internal static class RecordingEdit
{
    /// <summary>The first press at or after frame <paramref name="fromFrame"/> moved by <paramref name="by"/> pixels; the frame it is in, or -1 when none is pressed.</summary>
    public static (Recording Edited, int Frame) MoveOnePress(Recording recording, int fromFrame, Vector2 by)
    {
        var tape = new TapeReader(recording.Frames);
        var copy = new TapeWriter();
        int changedAt = -1;
        while (tape.Next() != TapeOp.End)
        {
            switch (tape.Op)
            {
                case TapeOp.Frame:
                    copy.Frame(tape.Delta);
                    break;
                case TapeOp.Screen:
                    copy.Screen(tape.Screen.Width, tape.Screen.Height);
                    break;
                case TapeOp.Pause:
                    copy.Pause(tape.Paused);
                    break;
                case TapeOp.Check:
                    copy.Check(tape.Step, tape.Hash);
                    break;
                case TapeOp.Input:
                    var input = tape.Input;
                    if (changedAt < 0 && copy.Frames >= fromFrame && input is { Type: InputHappeningType.Pointer, PointerKind: PointerActionKind.Down })
                    {
                        changedAt = copy.Frames;
                        input = input with { Position = input.Position + by };
                    }
                    copy.Input(input);
                    break;
            }
        }
        return (new Recording(recording.Header, copy.Finished()), changedAt);
    }
}
