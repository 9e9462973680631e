using System.Diagnostics;

namespace SeaMerge.Bench;

/// <summary>The game as a player starts it, run from the bench's own output folder.</summary>
internal static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "SeaMerge.dll");

    public static ProcessStartInfo Start(params string[] args) => Dotnet(Dll, args);

    /// <summary>This bench itself, in a process of its own (a floor it measures from outside).</summary>
    public static ProcessStartInfo Bench(params string[] args) => Dotnet(typeof(GameProcess).Assembly.Location, args);

    static ProcessStartInfo Dotnet(string dll, string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(dll);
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
