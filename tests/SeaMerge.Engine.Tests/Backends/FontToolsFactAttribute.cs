/*
 * Marks tests that need Python with fontTools and the source font, and sets Skip when either is
 * missing. The answer comes from a lazy probe shared by every use of the attribute, so Python is
 * started at most once per process.
 */
using System.Diagnostics;

namespace SeaMerge.Engine.Tests.Backends;

/// <summary>A test of scripts/make-font.py: skipped where Debian's python3-fonttools or fonts-wqy-microhei is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FontToolsFactAttribute : FactAttribute
{
    public const string Python = "/usr/bin/python3";
    public const string SourceFace = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    static readonly Lazy<bool> Available = new(() =>
    {
        // Checked first because starting a missing executable throws instead of giving an exit
        // code.
        if (!File.Exists(Python) || !File.Exists(SourceFace))
            return false;
        // A failed import exits with a nonzero code; its traceback goes to the redirected stream,
        // not the test output.
        using var probe = Process.Start(new ProcessStartInfo(Python, ["-c", "import fontTools"]) { RedirectStandardError = true });
        probe!.WaitForExit();
        return probe.ExitCode == 0;
    });

    public FontToolsFactAttribute()
    {
        if (!Available.Value)
            Skip = $"Needs {Python} with fontTools (python3-fonttools) and {SourceFace} (fonts-wqy-microhei).";
    }
}
