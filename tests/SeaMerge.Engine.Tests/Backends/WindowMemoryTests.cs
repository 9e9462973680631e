/*
 * Opens a real window on the smoke scene, resizes it and compares the backend's memory reports
 * from before and after.
 */
namespace SeaMerge.Engine.Tests.Backends;

/// <summary>What the window tells of its memory (skipped without a display).</summary>
[Trait("Category", "Window")]
public sealed class WindowMemoryTests
{
    [DisplayFact]
    public void ThePicturesHeldAreCountedAndARemadeFramePictureReplacesTheOldOne()
    {
        using var window = new TestWindow(SmokeScene.Build);
        var backend = window.Backend;
        window.Frames(2);
        var before = backend.Memory();

        backend.WindowSize = (800, 900);
        window.Frames(2);
        var after = backend.Memory();

        Assert.Contains(before.LargestTextures, t => t.What == "font atlas");
        // The list must hold exactly one frame picture, at the present screen size; an old one
        // still counted would show up as a second entry.
        Assert.Equal([(backend.Screen.Width, backend.Screen.Height)], after.LargestTextures.Where(t => t.What == "game frame").Select(t => (t.Width, t.Height)));
        Assert.Equal(before.TextureCount, after.TextureCount);
        Assert.True(after.ResidentBytes > after.TextureBytes);
        Assert.StartsWith("window memory: resident ", after.ToString());
    }
}
