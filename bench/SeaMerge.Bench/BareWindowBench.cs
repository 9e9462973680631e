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

    /// <summary>What opening the window added: resident in all, by what holds it, and in use in the C heap.</summary>
    internal sealed record Added(long Resident, long Before, ResidentMap Map, long Heap);

    public static string Run() => VirtualDisplay.Run("bare-memory", () => Line(Measure()));

    static string Line(Added added) => string.Create(CultureInfo.InvariantCulture,
        $"bare window: {MemoryBench.Mb(added.Resident):0.0} MB resident for a {RaylibBackendOptions.DefaultWidth}×{RaylibBackendOptions.DefaultHeight} raylib window after {Frames} empty frames ({MemoryBench.Mb(added.Before + added.Resident):0.0} MB with the .NET process that opened it, {MemoryBench.Mb(added.Before):0.0} MB before); {MemoryBench.Holders(added.Map)}, {MemoryBench.Mb(added.Heap):0.0} MB in use in the C heap");

    /// <summary>Opens the window in this process, which must have a display and no window yet, and closes it again.</summary>
    internal static Added Measure()
    {
        long before = WindowMemory.Resident();
        var mapBefore = ResidentMap.Of(Environment.ProcessId) ?? default;
        NativeHeap.KeepCompact();
        long heapBefore = NativeHeap.Measure()?.InUse ?? 0;
        RaylibBackend.OpenWindow(RaylibBackendOptions.DefaultWidth, RaylibBackendOptions.DefaultHeight, "bare window");
        try
        {
            for (int i = 0; i < Frames; i++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
            }
            long after = WindowMemory.Resident();
            var mapAfter = ResidentMap.Of(Environment.ProcessId) ?? default;
            return new Added(after - before, before, mapAfter - mapBefore, (NativeHeap.Measure()?.InUse ?? 0) - heapBefore);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
