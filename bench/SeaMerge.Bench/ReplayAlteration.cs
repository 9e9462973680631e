using System.Globalization;
using System.Numerics;

namespace SeaMerge.Bench;

/// <summary>
/// `alter-replay IN OUT FRAME`: writes IN's recording with its first press at or after FRAME moved
/// 37 pixels to the right, and prints the frame it changed, for the check that a replay finds it.
/// </summary>
internal static class ReplayAlteration
{
    public static int Run(string input, string output, int fromFrame)
    {
        Recording recording;
        try
        {
            recording = Recording.Load(input);
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var (edited, frame) = RecordingEdit.MoveOnePress(recording, fromFrame, new Vector2(37, 0));
        if (frame < 0)
        {
            Console.Error.WriteLine($"'{input}' has no press at or after frame {fromFrame}.");
            return 1;
        }
        edited.Save(output);
        Console.WriteLine("moved the press of frame " + frame.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
