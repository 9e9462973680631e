using SeaMerge.Engine;
using SeaMerge.Tests.Progress;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Replay;

/// <summary>
/// A player's run recorded once for a class of tests: launched at the splash with the autoplayer,
/// which starts a race and a classic game; the game is left after 40 s of play by ending the run.
/// </summary>
public sealed class RecordedRun : IDisposable
{
    readonly DataFolder data = new();

    public RecordedRun()
    {
        using (var game = new GameHost(seed: 11, dataFolder: data.Path))
        {
            var recorder = new ReplayRecorder(game.Runtime);
            game.Boot(nameof(SceneTypes.Splash));
            new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            for (int i = 0; i < 10_000 && game.Runtime.Scenes.ActiveSceneName != nameof(SceneTypes.ModeBase); i++)
                game.Frames(1);
            game.Seconds(40);
            recorder.Finish();
            File = Assert.Single(recorder.Written);
            Store = game.Runtime.Store.ReadAll();
        }
    }

    public string DataPath => data.Path;

    /// <summary>The recording, in the data folder's replays/.</summary>
    public string File { get; }

    /// <summary>The player's record as the run left it.</summary>
    public IReadOnlyList<StoreEntry> Store { get; }

    public void Dispose() => data.Dispose();
}
