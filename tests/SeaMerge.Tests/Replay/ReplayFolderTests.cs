/*
 * Fills the replays folder with as many empty recordings as are kept, plus a text file, then
 * records one short game. The folder must end with the same number of recordings, the first old
 * one gone and the text file untouched.
 */
using SeaMerge.Tests.Progress;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Replay;

/// <summary>The data folder keeps the newest recordings: a game recorded into a full folder takes the oldest one's place.</summary>
public sealed class ReplayFolderTests : IDisposable
{
    readonly DataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AGameRecordedIntoAFullFolderRemovesTheOldestAndKeepsTwenty()
    {
        var folder = Path.Combine(data.Path, ReplayRecorder.FolderName);
        Directory.CreateDirectory(folder);
        // The varying digits go from 0-09 at i = 9 to 1-00 at i = 10, so the names rise in ordinal
        // order with i and old[0] is the oldest.
        var old = Enumerable.Range(1, ReplayRecorder.Kept).Select(i => Path.Combine(folder, $"2026010{i / 10}-{i % 10:00}0000-000-classic.smr")).ToList();
        foreach (var file in old)
            File.WriteAllText(file, "");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "kept");
        using (var game = new GameHost(dataFolder: data.Path))
        {
            var recorder = new ReplayRecorder(game.Runtime);
            game.Boot(nameof(SceneTypes.ModeBase));
            game.Seconds(2);
            recorder.Finish();
        }
        var left = Directory.GetFiles(folder, "*" + ReplayRecorder.Extension).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(ReplayRecorder.Kept, left.Count);
        Assert.DoesNotContain(old[0], left);
        // The surviving old files fill every place but the last, so the new recording must sort
        // after them.
        Assert.Equal(old.Skip(1), left.Take(ReplayRecorder.Kept - 1));
        Assert.True(File.Exists(Path.Combine(folder, "notes.txt")));
    }
}
