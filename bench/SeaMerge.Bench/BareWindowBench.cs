using System.Globalization;
using Raylib_cs;
using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// The floor the window sets: this process's resident memory before and after it opens a raylib
/// window of the game's size, with the game's heap settings and nothing loaded, and shows a few
/// empty frames.
/// </summary>
internal static class BareWindowBench
{
    const int Frames = 60;

    public static string Run() => VirtualDisplay.Run("bare-window", Measure);

    static string Measure()
    {
        long before = WindowMemory.Resident();
        NativeHeap.KeepCompact();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(RaylibBackendOptions.DefaultWidth, RaylibBackendOptions.DefaultHeight, "bare window");
        try
        {
            for (int i = 0; i < Frames; i++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
            }
            long after = WindowMemory.Resident();
            return string.Create(CultureInfo.InvariantCulture,
                $"bare window: {MemoryBench.Mb(after - before):0.0} MB resident for a {RaylibBackendOptions.DefaultWidth}×{RaylibBackendOptions.DefaultHeight} raylib window after {Frames} empty frames ({MemoryBench.Mb(after):0.0} MB with the .NET process that opened it, {MemoryBench.Mb(before):0.0} MB before)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
