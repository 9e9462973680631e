using Raylib_cs;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The floor of start-up: a process that opens a raylib window as the game does (same size and
/// flags) and draws one empty frame, timed from the process's start the same way.
/// </summary>
internal static class BareWindow
{
    public const string Command = "bare-window";

    public static int Run()
    {
        StartupClock.Mark("main");
        if (!RaylibBackend.OpenWindow(RaylibBackendOptions.DefaultWidth, RaylibBackendOptions.DefaultHeight, "floor"))
            return 1;
        StartupClock.Mark("window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine($"first frame drawn {StartupClock.Mark("first frame"):0} ms after the process started");
        Raylib.CloseWindow();
        return 0;
    }
}
