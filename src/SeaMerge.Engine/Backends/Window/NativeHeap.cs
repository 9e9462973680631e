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

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
