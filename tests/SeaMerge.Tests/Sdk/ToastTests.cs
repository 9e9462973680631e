/*
 * Checks how long a toast stays, whether it blocks input and what a second toast does to the
 * first, by running game time forward.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Sdk;

public sealed class ToastTests : IDisposable
{
    readonly SdkHost game = SdkHost.OnChannel(AppChannel.Kest);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AToastShowsForItsSecondsAndANewOneReplacesIt()
    {
        Assert.Equal(1, game.Sdk.ShowToast("已保存", false, 2));
        var toast = PlimoToast.instance;
        Assert.Equal("已保存", toast.Showing);
        Assert.False(toast.BlocksRaycasts);
        Assert.Contains("[BaseSdk] ShowToast text:已保存 duration:2", game.SdkLines());
        game.Host.Seconds(1.5f);
        Assert.Equal(2, game.Sdk.ShowToast("再试一次", true, 1));
        Assert.True(toast.BlocksRaycasts);
        // The first toast would have ended 0.5 s after the second began. Still showing after 0.9 s
        // proves that the old end no longer applies; after 1.1 s the second has run out as well.
        game.Host.Seconds(0.9f);
        Assert.Equal("再试一次", toast.Showing);
        game.Host.Seconds(0.2f);
        Assert.Null(toast.Showing);
        Assert.False(toast.BlocksRaycasts);
        Assert.True(toast.GetComponent<Canvas>()!.SortingOrder > 1000);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ANonPositiveDurationShowsForOneFrameOnly(float duration)
    {
        game.Sdk.ShowToast("x", false, duration);
        game.Host.Frames(2);
        Assert.Null(PlimoToast.instance.Showing);
    }
}
