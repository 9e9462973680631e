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
            Skip = NoDisplay;
    }

    internal const string NoDisplay = "No display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\" to open the window.";
}

/// <summary>A table of cases that open a real window, skipped as <see cref="DisplayFactAttribute"/> is.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!NoDisplayException.DisplayIsSet(Environment.GetEnvironmentVariable))
            Skip = DisplayFactAttribute.NoDisplay;
    }
}
