using System.Globalization;
using System.Text;

namespace SeaMerge.Engine;

/// <summary>
/// Where the window process's memory is, as it can tell from inside: resident in all, the managed
/// heap, the C heap (which with software GL holds the pictures too), and the pictures themselves.
/// </summary>
public sealed record WindowMemory(
    long ResidentBytes,
    long ManagedHeapBytes,
    long ManagedCommittedBytes,
    long? NativeInUseBytes,
    long? NativeHeldBytes,
    long TextureBytes,
    int TextureCount,
    IReadOnlyList<(string What, int Width, int Height, long Bytes)> LargestTextures)
{
    /// <summary>The line the log gets: "window memory: resident … MB; managed …; native …; textures … (largest …)".</summary>
    public override string ToString()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture,
            $"window memory: resident {Mb(ResidentBytes):0.0} MB; managed heap {Mb(ManagedHeapBytes):0.0} MB, {Mb(ManagedCommittedBytes):0.0} MB committed; ");
        if (NativeInUseBytes is { } used && NativeHeldBytes is { } held)
            line.Append(CultureInfo.InvariantCulture, $"native heap {Mb(used):0.0} MB in use, {Mb(held):0.0} MB held; ");
        line.Append(CultureInfo.InvariantCulture, $"textures {Mb(TextureBytes):0.0} MB in {TextureCount}");
        if (LargestTextures.Count > 0)
        {
            line.Append(" (largest:");
            foreach (var (what, width, height, bytes) in LargestTextures)
                line.Append(CultureInfo.InvariantCulture, $" {what} {width}×{height} {Mb(bytes):0.0} MB,");
            line.Length--;
            line.Append(')');
        }
        return line.ToString();
    }

    static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>This process's VmRSS from /proc, or 0 where there is none.</summary>
    internal static long Resident() => ResidentOf("self") ?? 0;

    /// <summary>VmRSS of a process ("self" or its id) from /proc; none off Linux or once the process is gone.</summary>
    internal static long? ResidentOf(string process)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            foreach (var line in File.ReadLines($"/proc/{process}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
