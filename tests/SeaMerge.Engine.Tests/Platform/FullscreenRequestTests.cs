/*
 * Checks that a fullscreen request waits for the next frame, toggles the backend once, and needs a
 * running game.
 */
namespace SeaMerge.Engine.Tests.Platform;

public sealed class FullscreenRequestTests
{
    [Fact]
    public void EachRequestSwitchesOnceAtTheNextFrameAndTheRequestEndsWithItsRuntime()
    {
        using (var host = new HeadlessHost())
        {
            Application.RequestToggleFullscreen();
            Assert.False(host.Backend.IsFullscreen);
            host.Frames(1);
            Assert.True(host.Backend.IsFullscreen);
            // Three more frames without a new request would expose one that is applied again.
            host.Frames(3);
            Assert.True(host.Backend.IsFullscreen);
            Application.RequestToggleFullscreen();
            host.Frames(1);
            Assert.False(host.Backend.IsFullscreen);
            // Left pending on purpose: the host is disposed before a frame can apply it, and the
            // next host must stay windowed.
            Application.RequestToggleFullscreen();
        }
        using var next = new HeadlessHost();
        next.Frames(1);
        Assert.False(next.Backend.IsFullscreen);
    }

    [Fact]
    public void ARequestWithoutARunningGameIsAnError() =>
        Assert.Throws<InvalidOperationException>(Application.RequestToggleFullscreen);
}
