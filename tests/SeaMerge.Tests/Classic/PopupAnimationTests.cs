/*
 * Checks how AnimationPopup opens and closes the popup it sits on, using the game-over and
 * continue popups as examples. Showing starts with SetActive(true) and hiding with OnHide, so
 * settings have to be made before the popup is activated.
 */
namespace SeaMerge.Tests.Classic;

public sealed class PopupAnimationTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void HidingWhileTheShowTweenRunsIsIgnoredAndAfterwardsItHides()
    {
        var popup = game.Mode.popupGameOver;
        var animation = popup.GetComponent<AnimationPopup>()!;
        popup.SetActive(true);
        Assert.True(game.Click.dontClick);
        // This call is dropped, not queued: 0.4 s later the popup is still open, and only a new
        // OnHide closes it.
        animation.OnHide();
        game.Seconds(0.4f);
        Assert.True(popup.ActiveSelf);
        animation.OnHide();
        game.Seconds(0.4f);
        Assert.False(popup.ActiveSelf);
        Assert.False(game.Click.dontClick);
    }

    [Fact]
    public void APopupWithAShowDurationClosesItself()
    {
        var popup = game.Mode.popupContinuePlay;
        popup.GetComponent<AnimationPopup>()!.showDuration = 3;
        popup.SetActive(true);
        game.Seconds(2.9f);
        Assert.True(popup.ActiveSelf);
        // 3.5 s in all: the 3 s of showDuration and time for the hide tween.
        game.Seconds(0.6f);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void APopupOfTypeNoneReportsEachCompletionOncePerShowAndHide()
    {
        var popup = game.Mode.popupContinuePlay;
        var animation = popup.GetComponent<AnimationPopup>()!;
        animation.animationType = PopupAnimationType.none;
        var events = new List<string>();
        animation.onCompleted = shown => events.Add("completed " + shown);
        animation.onAnimationCompleted = shown => events.Add("animation " + shown);
        // No frame runs between showing and hiding, so with type none the callbacks must come
        // within the calls themselves, onCompleted before onAnimationCompleted.
        popup.SetActive(true);
        animation.OnHide();
        Assert.Equal(["completed True", "animation True", "completed False", "animation False"], events);
        Assert.False(popup.ActiveSelf);
    }
}
