/*
 * Opens a real window and checks that its backend takes over the application's frame rate and
 * vertical sync, both at opening and when they change later.
 */
namespace SeaMerge.Engine.Tests.Backends;

/// <summary>The window takes up the frame rate and vertical sync the game asks for (skipped without a display).</summary>
[Trait("Category", "Window")]
public sealed class FramePacingWindowTests : IDisposable
{
    /// <summary>
    /// These settings are static and outlive the test, so they are saved as the instance is made
    /// and put back in Dispose.
    /// </summary>
    readonly (int Rate, bool VSync) asked = (Application.TargetFrameRate, Application.VSync);

    public void Dispose() => (Application.TargetFrameRate, Application.VSync) = asked;

    [DisplayFact]
    public void TheWindowFollowsTheFrameRateAndVerticalSyncTheGameAsksFor()
    {
        Application.TargetFrameRate = 60;
        Application.VSync = false;
        using var window = new TestWindow(SmokeScene.Build);
        Assert.Equal((60, false), (window.Backend.TargetFrameRate, window.Backend.VSync));

        // Each row is asked rate, vertical sync, applied rate; a negative rate such as -5 is
        // applied as 0.
        foreach (var (rate, vsync, applied) in new[] { (30, true, 30), (0, true, 0), (-5, false, 0), (60, false, 60) })
        {
            Application.TargetFrameRate = rate;
            Application.VSync = vsync;
            // A change reaches the backend as a frame runs, so one must pass before the check.
            window.Frames(1);
            Assert.Equal((applied, vsync), (window.Backend.TargetFrameRate, window.Backend.VSync));
        }
    }
}
