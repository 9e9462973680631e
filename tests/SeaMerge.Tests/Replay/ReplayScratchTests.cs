/*
 * Prepares four folders under a temporary parent, each holding a file, and takes a replay folder
 * there. Only the one named with the id of an ended process may go: a live process's folder, one
 * without an id and one with another prefix stay.
 */
using System.Diagnostics;
using SeaMerge.Tests.Progress;

namespace SeaMerge.Tests.Replay;

/// <summary>A replay killed mid-way leaves its data folder behind; the next replay removes it, and only it.</summary>
public sealed class ReplayScratchTests : IDisposable
{
    readonly DataFolder parent = new();

    public void Dispose() => parent.Dispose();

    [Fact]
    public void TakingAFolderRemovesOnlyTheFoldersOfEndedProcesses()
    {
        var ended = Path.Combine(parent.Path, $"seamerge-replay-{EndedProcessId()}-0f");
        var ours = Path.Combine(parent.Path, $"seamerge-replay-{Environment.ProcessId}-1f");
        var unnamed = Path.Combine(parent.Path, "seamerge-replay-notes");
        var other = Path.Combine(parent.Path, "other-123-4");
        foreach (var folder in new[] { ended, ours, unnamed, other })
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, "store.db"), "");

        var taken = ReplayScratch.Take(parent.Path);

        Assert.False(Directory.Exists(ended));
        Assert.All(new[] { ours, unnamed, other }, folder => Assert.True(Directory.Exists(folder), folder));
        Assert.StartsWith($"seamerge-replay-{Environment.ProcessId}-", Path.GetFileName(taken));
        // Take only hands back a path that carries this process's id; the folder itself is not
        // there yet.
        Assert.False(Directory.Exists(taken));
    }

    static int EndedProcessId()
    {
        // Waiting for a short-lived command to exit yields an id that was real but no longer
        // belongs to a running process.
        using var process = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        process.WaitForExit();
        return process.Id;
    }
}
