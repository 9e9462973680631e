using System.Diagnostics;

namespace SeaMerge.Bench;

/// <summary>The game as a player starts it, run from the bench's own output folder.</summary>
internal static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "SeaMerge.dll");

    public static ProcessStartInfo Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Dll);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        return info;
    }

    /// <summary>A fresh data folder, removed by the caller.</summary>
    public static string NewDataFolder(string purpose) =>
        Path.Combine(Path.GetTempPath(), $"seamerge-{purpose}-{Guid.NewGuid():N}");

    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }
}
