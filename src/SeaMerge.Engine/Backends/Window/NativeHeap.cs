using System.Runtime.InteropServices;

namespace SeaMerge.Engine;

/// <summary>
/// Keeps the C heap of the window process from holding on to memory it has freed. With software
/// GL, every rasteriser thread would get a heap arena of its own, and render targets, read-backs and
/// stamped texts come and go in blocks of hundreds of kilobytes, which glibc's rising mapping
/// threshold would keep in those arenas once freed. Two arenas and a fixed threshold hand such
/// blocks back to the system when they are freed. Only glibc has these settings; elsewhere it does
/// nothing.
/// </summary>
internal static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int ArenaMax = -8;
    const int Arenas = 2;
    const int BlocksMappedFrom = 128 * 1024;

    /// <summary>To be called before the window opens, so that the rasteriser threads it starts share the arenas.</summary>
    public static void KeepCompact()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(ArenaMax, Arenas);
            _ = mallopt(MmapThreshold, BlocksMappedFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): its heap has no such settings.
        }
    }

    /// <summary>
    /// The C heap's bytes in use (raylib's, the GL driver's and its pictures') and the bytes it holds
    /// from the system, over all arenas and mapped blocks; none where the heap cannot tell.
    /// </summary>
    public static (long InUse, long Held)? Measure()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var info = mallinfo2();
            return ((long)(info.uordblks + info.hblkhd), (long)(info.arena + info.hblkhd));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc.so.6")]
    private static partial MallInfo2 mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }
}
