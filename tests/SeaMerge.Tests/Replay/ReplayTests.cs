/*
 * Replays the fixture's one recorded run through the same entry point as the command line and
 * judges the exit status and the printed text. The fixture is shared by the tests here, so its
 * recording is only read; altered versions are written to a scratch folder that belongs to a
 * single test. One group of tests covers a faithful replay and a moved press, another the player's
 * untouched store, and the last the files that must be refused before play.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Replay;

/// <summary>A recorded game played back: every board check passes, a change is found where it begins, nothing of the player's changes.</summary>
public sealed class ReplayTests(RecordedRun run) : IClassFixture<RecordedRun>, IDisposable
{
    readonly string scratch = Path.Combine(Path.GetTempPath(), "seamerge-replay-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that replay only the shared recording never make this folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    /// <summary>Runs --replay in this process; the status and what it printed.</summary>
    static (int Status, string Output) Replay(string file)
    {
        var output = new StringWriter();
        var (stdout, stderr) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            // The tuple is evaluated from left to right, so the text is read only after the run
            // has ended.
            return (GameApp.Run(LaunchOptions.Parse(["--headless", "--replay", file])), output.ToString());
        }
        finally
        {
            // The console writers belong to the whole process, so they are put back even when the
            // run throws.
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
    }

    [Fact]
    public void TheRecordedGamePlaysBackWithEveryBoardCheckMatching()
    {
        var recording = Recording.Load(run.File);
        Assert.Equal(nameof(SceneTypes.ModeBase), recording.Header.scene);
        // Recorded mid-session: the race's clock and the interstitials' pacing go on from their moment.
        Assert.True(recording.Header.session is { raceClockRunning: true });
        var (status, output) = Replay(run.File);
        Assert.Equal(0, status);
        var line = Assert.Single(output.Split('\n'), l => l.StartsWith("SeaMerge: the replay matches its recording", StringComparison.Ordinal));
        // 40 s of play at 50 steps a second, a check every 50: some 40 checks.
        var checks = int.Parse(System.Text.RegularExpressions.Regex.Match(line, @"(\d+) board checks").Groups[1].Value);
        Assert.InRange(checks, 30, 45);
    }

    [Fact]
    public void OneMovedPressIsFoundAtTheFirstCheckAfterIt()
    {
        // The edit returns the frame of the press it moved; a frame that is not above zero means
        // it found none, and the test could prove nothing.
        var (edited, frame) = RecordingEdit.MoveOnePress(Recording.Load(run.File), 600, new Vector2(37, 0));
        Assert.True(frame > 0, "no press to move");
        var file = Path.Combine(scratch, "moved.smr");
        edited.Save(file);
        var (status, output) = Replay(file);
        Assert.Equal(ReplayPlayer.DifferedExitCode, status);
        var match = System.Text.RegularExpressions.Regex.Match(output, @"differs from its recording at fixed step (\d+) \(frame (\d+) of \d+\)");
        Assert.True(match.Success, output);
        long step = long.Parse(match.Groups[1].Value);
        int stoppedAt = int.Parse(match.Groups[2].Value);
        // Boards are compared only at multiples of the check interval, so a difference can be
        // reported at no other step.
        Assert.Equal(0, step % ReplayRecorder.CheckEvery);
        // The claw follows the press at once, and the held fish with it: the next check sees it.
        Assert.InRange(stoppedAt, frame, frame + ReplayRecorder.CheckEvery);
    }

    [Fact]
    public void AReplayLeavesThePlayersRecordAsItWas()
    {
        // Listed before the replay, so that a replay which recorded itself would show up as an
        // extra file.
        var replays = Directory.GetFiles(Path.GetDirectoryName(run.File)!);
        Assert.Equal(0, Replay(run.File).Status);
        using var store = KeyValueStore.Open(Path.Combine(run.DataPath, "store.db"));
        Assert.Equal(run.Store, store.ReadAll());
        Assert.Equal(replays, Directory.GetFiles(Path.GetDirectoryName(run.File)!));
    }

    /// <summary>
    /// Each row pairs the name of a way to spoil the file, which must match a case in the switch
    /// below, with words the refusal must contain.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "not a recording", "is not a recording of this game" },
        { "cut short", "is damaged" },
        { "a byte changed near the start", "is damaged" },
        { "a byte changed", "is damaged" },
        { "a byte changed near the end", "is damaged" },
        { "noise after its mark", "is damaged" },
        { "another version", "was made by version 0.9 " },
        { "another format", "is of format 7" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnUnplayableFileIsRefusedWithOneLineAndStatusTwo(string spoilt, string said)
    {
        Directory.CreateDirectory(scratch);
        var file = Path.Combine(scratch, "spoilt.smr");
        var bytes = File.ReadAllBytes(run.File);
        switch (spoilt)
        {
            case "not a recording":
                File.WriteAllText(file, "{\"scene\":\"ModeBase\"}");
                break;
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "a byte changed near the start":
                // Exclusive-or with a non-zero value changes the byte whatever it held, so the
                // file surely differs from the recording.
                bytes[12] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
            case "a byte changed":
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
            case "noise after its mark":
                // The first 8 bytes stay, among them the format number at 4 to 7, so the file
                // still passes for a recording and must be refused for its contents. The fixed
                // seed gives the same noise on each run.
                new Random(17).NextBytes(bytes.AsSpan(8));
                File.WriteAllBytes(file, bytes);
                break;
            case "a byte changed near the end":
                bytes[^3] ^= 0x5A;
                File.WriteAllBytes(file, bytes);
                break;
            case "another version":
                var recording = Recording.Load(run.File);
                // Saving through Recording writes a whole file again, so the refusal is about the
                // version and not about damage.
                recording.Header.version = "0.9 0000";
                recording.Save(file);
                break;
            case "another format":
                // Overwrites the four bytes at offset 4 with the number 7 and leaves the rest
                // alone. The expected words show that the format is judged before the contents are
                // checked for damage.
                BitConverter.GetBytes(7).CopyTo(bytes, 4);
                File.WriteAllBytes(file, bytes);
                break;
        }
        var (status, output) = Replay(file);
        Assert.Equal(ReplayRun.RefusedExitCode, status);
        // Blank pieces are dropped first, so this allows exactly one printed line, with no stack
        // trace around it.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line);
    }
}
