using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SeaMerge.Engine;

/// <summary>
/// Milliseconds from the process's start to the steps of start-up (window, font, first scene,
/// first frame...), noted as they happen, so a benchmark can say where the wait for the first
/// picture goes.
/// </summary>
public static class StartupClock
{
    static readonly List<(string Step, double Ms)> steps = new();
    static DateTime? processStart;

    /// <summary>Milliseconds since the process started.</summary>
    public static double Now
    {
        get
        {
            processStart ??= Process.GetCurrentProcess().StartTime;
            return (DateTime.Now - processStart.Value).TotalMilliseconds;
        }
    }

    /// <summary>Notes that a step of start-up has just ended; the milliseconds since the process started.</summary>
    public static double Mark(string step)
    {
        double ms = Now;
        lock (steps)
            steps.Add((step, ms));
        return ms;
    }

    /// <summary>The steps so far, as "step 123, other 456" (milliseconds since the process started).</summary>
    public static string Summary()
    {
        var text = new StringBuilder();
        lock (steps)
        {
            foreach (var (step, ms) in steps)
            {
                if (text.Length > 0)
                    text.Append(", ");
                text.Append(step).Append(' ').Append(ms.ToString("0", CultureInfo.InvariantCulture));
            }
        }
        return text.ToString();
    }
}
