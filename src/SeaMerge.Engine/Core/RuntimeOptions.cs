namespace SeaMerge.Engine;

public sealed class RuntimeOptions
{
    /// <summary>Seeds the run's random source.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The persistent data folder: the store and the log file live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The persistent key/value store's file in the data folder.</summary>
    public string StorePath => Path.Combine(DataFolder, "store.db");

    /// <summary>The folder holding configuration assets and fonts.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// True: an exception in a component is logged and the game goes on (a player's run).
    /// False: it propagates to the caller (tests).
    /// </summary>
    public bool CatchComponentExceptions { get; init; } = true;

    /// <summary>Write the log to a file in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>Write the log to the console.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>A full garbage collection after each scene change (a player's run); tests leave it off to run quickly.</summary>
    public bool CollectGarbageOnSceneChange { get; init; } = true;

    /// <summary>A file to which every store write is journalled just before it is made (crash tests); none when null.</summary>
    public string? StoreJournalPath { get; init; }

    /// <summary>The platform name reported by the device facts.</summary>
    public string Platform { get; init; } = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
}
