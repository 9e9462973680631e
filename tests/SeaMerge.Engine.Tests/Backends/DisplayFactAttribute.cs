namespace SeaMerge.Engine.Tests.Backends;

/// <summary>
/// A test that opens a real window: skipped unless a display is named (run it under
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24"</c>). Its class carries the trait Category=Window.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!NoDisplayException.DisplayIsSet(Environment.GetEnvironmentVariable))
            Skip = "No display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\" to open the window.";
    }
}
