using System.Diagnostics;
using System.Globalization;

namespace SeaMerge;

/// <summary>
/// The data folders replays play in, under the temp folder. Each is named after the process that
/// plays in it, so one left behind by a replay that was killed is removed by the next replay.
/// </summary>
public static class ReplayScratch
{
    const string Prefix = "seamerge-replay-";

    /// <summary>A new folder's path for this process (not made yet), once the leftovers of ended processes are gone.</summary>
    public static string Take(string parent)
    {
        SweepLeftovers(parent);
        return Path.Combine(parent, $"{Prefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
    }

    public static void Remove(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the next replay tries again
        }
    }

    static void SweepLeftovers(string parent)
    {
        if (!Directory.Exists(parent))
            return;
        foreach (var folder in Directory.EnumerateDirectories(parent, Prefix + "*"))
        {
            if (OwnerOf(Path.GetFileName(folder)) is { } owner && !IsRunning(owner))
                Remove(folder);
        }
    }

    static int? OwnerOf(string name)
    {
        var rest = name[Prefix.Length..];
        var dash = rest.IndexOf('-');
        return dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
            return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
