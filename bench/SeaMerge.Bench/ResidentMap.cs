using System.Globalization;

namespace SeaMerge.Bench;

/// <summary>
/// A process's resident memory by what holds it, from /proc/PID/smaps: the GL driver's code (LLVM
/// and Mesa), the .NET runtime's files and the code it compiled, other files, and memory that
/// belongs to no file (the heaps, stacks, shared images).
/// </summary>
internal readonly record struct ResidentMap(long Llvm, long Mesa, long DotNet, long OtherFiles, long Anonymous)
{
    public long Total => Llvm + Mesa + DotNet + OtherFiles + Anonymous;

    public static ResidentMap operator -(ResidentMap a, ResidentMap b) =>
        new(a.Llvm - b.Llvm, a.Mesa - b.Mesa, a.DotNet - b.DotNet, a.OtherFiles - b.OtherFiles, a.Anonymous - b.Anonymous);

    public static ResidentMap? Of(int pid)
    {
        long llvm = 0, mesa = 0, dotnet = 0, files = 0, anonymous = 0;
        string mapping = "";
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
            {
                if (IsMappingLine(line))
                {
                    var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    mapping = fields.Length > 5 ? fields[5].Trim() : "";
                    continue;
                }
                if (!line.StartsWith("Rss:", StringComparison.Ordinal))
                    continue;
                long bytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
                switch (Holder(mapping))
                {
                    case Kind.Llvm: llvm += bytes; break;
                    case Kind.Mesa: mesa += bytes; break;
                    case Kind.DotNet: dotnet += bytes; break;
                    case Kind.File: files += bytes; break;
                    default: anonymous += bytes; break;
                }
            }
        }
        catch (IOException)
        {
            return null;
        }
        return new ResidentMap(llvm, mesa, dotnet, files, anonymous);
    }

    enum Kind { Llvm, Mesa, DotNet, File, Anonymous }

    static Kind Holder(string mapping)
    {
        if (mapping.Contains("libLLVM", StringComparison.Ordinal))
            return Kind.Llvm;
        if (mapping.Contains("_dri.so", StringComparison.Ordinal) || mapping.Contains("libgallium", StringComparison.Ordinal)
            || mapping.Contains("libglapi", StringComparison.Ordinal) || mapping.Contains("libGLX_mesa", StringComparison.Ordinal))
            return Kind.Mesa;
        // The runtime's libraries, the assemblies it maps, and the double mapping of the code it compiles.
        if (mapping.EndsWith(".dll", StringComparison.Ordinal) || mapping.Contains("doublemapper", StringComparison.Ordinal)
            || mapping.Contains("/dotnet/", StringComparison.Ordinal))
            return Kind.DotNet;
        return mapping.StartsWith('/') ? Kind.File : Kind.Anonymous;
    }

    /// <summary>"start-end perms offset dev inode [path]": a hex range first, where field lines start with a name and a colon.</summary>
    static bool IsMappingLine(string line)
    {
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        return dash > 0 && space > dash && !line.AsSpan(0, space).Contains(':');
    }
}
