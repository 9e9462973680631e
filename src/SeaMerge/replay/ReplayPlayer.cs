using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Feeds a run the frames of a recording, and checks the boards against the recording's every
/// few fixed steps; at the first difference it stops the run with one line naming the step.
/// </summary>
public sealed class ReplayPlayer : IFrameSource, IFrameRecorder
{
    /// <summary>The exit status of a replay that went another way than its recording.</summary>
    public const int DifferedExitCode = 3;

    readonly List<ReplayFrame> frames = new();
    readonly Dictionary<long, ulong> checks = new();
    int next;
    long steps;

    public ReplayPlayer(Recording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        Read(recording.Frames);
    }

    public int FrameCount => frames.Count;

    /// <summary>Frames played so far.</summary>
    public int Played => next;

    public bool Ended => next >= frames.Count;

    /// <summary>The time step of the next frame, or 0 after the last.</summary>
    public float NextDelta => Ended ? 0 : frames[next].Delta;

    /// <summary>Board checks passed so far.</summary>
    public int ChecksPassed { get; private set; }

    /// <summary>The fixed step at which the boards first differed, once they did.</summary>
    public long? DifferedAt { get; private set; }

    void Read(byte[] stream)
    {
        var tape = new TapeReader(stream);
        var pauses = new List<bool>();
        var inputs = new List<InputHappening>();
        (int, int)? screen = null;
        float delta = 0;
        bool inFrame = false;
        void Close()
        {
            if (inFrame)
                frames.Add(new ReplayFrame(pauses.ToArray(), screen, delta, inputs.ToArray()));
            pauses.Clear();
            inputs.Clear();
            screen = null;
            inFrame = false;
        }
        while (tape.Next() != TapeOp.End)
        {
            switch (tape.Op)
            {
                case TapeOp.Pause:
                    // A pause after a frame's input came while the frame ran: it is played before the next one.
                    if (inFrame)
                        Close();
                    pauses.Add(tape.Paused);
                    break;
                case TapeOp.Screen:
                    if (inFrame)
                        Close();
                    screen = tape.Screen;
                    break;
                case TapeOp.Frame:
                    if (inFrame)
                        Close();
                    delta = tape.Delta;
                    inFrame = true;
                    break;
                case TapeOp.Input:
                    inputs.Add(tape.Input);
                    break;
                case TapeOp.Check:
                    checks[tape.Step] = tape.Hash;
                    break;
            }
        }
        Close();
    }

    public float TakeFrame(Runtime runtime)
    {
        if (Ended)
            return 0;
        var frame = frames[next++];
        foreach (bool paused in frame.PausesBefore)
            runtime.PlayPause(paused);
        if (frame.Screen is { } screen)
            ShowScreen(runtime.Backend, screen);
        foreach (var happening in frame.Inputs)
            runtime.Input.Push(happening);
        // The recording ends where its scene was left: the scene stays for the last picture.
        runtime.Scenes.HoldsLoads = Ended;
        return frame.Delta;
    }

    /// <summary>The screen the recording was made on, whatever the window's size.</summary>
    public static void ShowScreen(IBackend backend, (int Width, int Height) screen)
    {
        switch (backend)
        {
            case HeadlessBackend headless:
                headless.Screen = ScreenInfo.Full(screen.Width, screen.Height);
                break;
            case RaylibBackend window:
                window.FixedPicture = screen;
                break;
        }
    }

    void IFrameRecorder.FrameBegun(float realDeltaSeconds, ScreenInfo screen) { }

    void IFrameRecorder.InputTaken(InputHappening happening) { }

    void IFrameRecorder.PauseChanged(bool paused) { }

    void IFrameRecorder.FixedStepped()
    {
        steps++;
        if (DifferedAt is not null || !checks.TryGetValue(steps, out ulong expected))
            return;
        if (BoardHash.Now() == expected)
        {
            ChecksPassed++;
            return;
        }
        DifferedAt = steps;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SeaMerge: the replay differs from its recording at fixed step {steps} (frame {next} of {frames.Count})."));
        Runtime.Current.Quit(DifferedExitCode);
    }
}
