/*
 * Records one seeded run in which the autoplayer reaches a second classic game, then replays only
 * that second recording and expects exit status 0. The recorder is attached before the boot, so it
 * sees both games and writes one recording for each. The recording host is disposed before the
 * replay starts its own game in the same process.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Progress;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Replay;

/// <summary>A game that follows others in a run plays back as recorded: nothing left over from the games before it steers it.</summary>
public sealed class LaterGameReplayTests : IDisposable
{
    readonly DataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void TheSecondClassicGameOfARunPlaysBackAsRecorded()
    {
        string second;
        using (var game = new GameHost(seed: 3, dataFolder: data.Path))
        {
            var recorder = new ReplayRecorder(game.Runtime);
            int gamesBuilt = 0;
            game.Runtime.Scenes.Building += scene => gamesBuilt += scene == nameof(SceneTypes.ModeBase) ? 1 : 0;
            game.Boot(nameof(SceneTypes.Splash));
            new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            // The frame limit makes a stalled autoplayer fail the count below instead of looping
            // for ever.
            for (int i = 0; i < 60_000 && gamesBuilt < 2; i++)
                game.Frames(1);
            Assert.Equal(2, gamesBuilt);
            game.Seconds(15);
            recorder.Finish();
            Assert.Equal(2, recorder.Written.Count);
            second = recorder.Written[1];
        }
        var output = new StringWriter();
        var (stdout, stderr) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(output);
        int status;
        try
        {
            status = GameApp.Run(LaunchOptions.Parse(["--headless", "--replay", second]));
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
        // On failure the message is the last printed line that begins with the game's own prefix.
        Assert.True(status == 0, output.ToString().Split('\n').LastOrDefault(l => l.StartsWith("SeaMerge:", StringComparison.Ordinal)));
    }
}
