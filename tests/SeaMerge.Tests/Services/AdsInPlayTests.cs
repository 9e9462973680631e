/*
 * Checks the advertisements of a classic game against what is on the screen: popups, a lost game
 * or a running advertisement. Tests bring the game into such a state through Hold or
 * LoseAndWaitFor, let time pass, and then look at the countdown or at the number of interstitials
 * shown, which a handler on PlimoADListener records. Play time and advertisement time differ here,
 * so WaitOutTheAdvertisement runs before a test counts seconds of play again.
 */
using Plimo;
using SeaMerge.Engine;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Services;

/// <summary>
/// The advertisements of a classic game on the desktop stand-in, which plays each for 3 s: the
/// paced countdown counts seconds of play only, no paced interstitial covers a popup, and a video
/// closed early says why nothing was given.
/// </summary>
public sealed class AdsInPlayTests : IDisposable
{
    public enum Holder
    {
        Lost,
        Settings,
        RatePopup,
        PhysicsPanel,
        ContinueOffer,
        GameOverPopup,
        Advertisement,
    }

    readonly ClassicFixture game = new();
    readonly List<float> interstitialsShown = new();
    /// <summary>
    /// Kept in a field so that Dispose can remove the same delegate that the constructor added.
    /// </summary>
    readonly Action countInterstitial;

    public AdsInPlayTests()
    {
        countInterstitial = () => interstitialsShown.Add(Time.UnscaledTime);
        PlimoADListener.InterHandler.OnShowSuccess += countInterstitial;
    }

    public void Dispose()
    {
        PlimoADListener.InterHandler.OnShowSuccess -= countInterstitial;
        game.Dispose();
    }

    static RemoteConfigData Remote => GameServiceController.instance.gameConfig.remoteConfig;

    static int Countdown => SeamlessData.instance!.limitTimeShowInter;

    AnimationPopup Popup(string name) => game.Game.Host.FindAll<AnimationPopup>().Single(p => p.GameObject.Name == name);

    void WaitOutTheAdvertisement()
    {
        // The limit of 500 frames turns an advertisement that does not end into a failed assertion
        // instead of a hang.
        for (int i = 0; i < 500 && UiTaps.AdShowing(); i++)
            game.Frames();
        Assert.False(UiTaps.AdShowing());
    }

    /// <summary>Plays past the first interstitial into the looping countdown.</summary>
    void ReachTheLoopingCountdown()
    {
        // Without a merge the first interstitial would not come at 10 s, and the looping countdown
        // starts after that one.
        SeamlessData.mergeFirstBallComplete = true;
        game.Seconds(10.5f);
        Assert.Single(interstitialsShown);
        WaitOutTheAdvertisement();
        game.Seconds(1.5f);
    }

    /// <summary>Loses the game with small fish on the board (the continue offer follows) or without them (the game-over popup).</summary>
    void Lose(bool smallFish)
    {
        // The first fish decides which popup follows: 1 counts as small and leads to the continue
        // offer, while 4 and 6 do not and lead to the game-over popup.
        game.PlaceOnFloor(smallFish ? 1 : 4, -2);
        game.PlaceOnFloor(6, 1);
        game.Seconds(1);
        game.Mode.GameOver();
    }

    void LoseAndWaitFor(GameObject popup, bool smallFish)
    {
        Lose(smallFish);
        for (int i = 0; i < 1000 && !UiTaps.IsShown(popup); i++)
            game.Frames();
        Assert.True(UiTaps.IsShown(popup));
        // The loss's own interstitial, when one comes, plays over the popup.
        WaitOutTheAdvertisement();
    }

    /// <summary>
    /// Brings the game into the given state. Lost returns right after the loss, before its popup
    /// has opened, whereas the two popups of a lost game are waited for until they are shown and no
    /// advertisement covers them.
    /// </summary>
    void Hold(Holder holder)
    {
        switch (holder)
        {
            case Holder.Lost:
                Lose(smallFish: true);
                break;
            case Holder.Settings:
                game.Game.Host.Find<PopupSetting>()!.GameObject.SetActive(true);
                break;
            case Holder.RatePopup:
                Popup("PopupRate").GameObject.SetActive(true);
                break;
            case Holder.PhysicsPanel:
                Popup("ConfigPhysics").GameObject.SetActive(true);
                break;
            case Holder.ContinueOffer:
                LoseAndWaitFor(game.Mode.popupContinuePlay, smallFish: true);
                break;
            case Holder.GameOverPopup:
                LoseAndWaitFor(game.Mode.popupGameOver, smallFish: false);
                break;
            case Holder.Advertisement:
                SDkBridge.instance!.ShowRewarded("popup_failed", null, null);
                game.Frames();
                Assert.True(UiTaps.AdShowing());
                break;
        }
    }

    [Theory]
    [InlineData(Holder.Lost)]
    [InlineData(Holder.Settings)]
    [InlineData(Holder.RatePopup)]
    [InlineData(Holder.PhysicsPanel)]
    [InlineData(Holder.ContinueOffer)]
    [InlineData(Holder.GameOverPopup)]
    [InlineData(Holder.Advertisement)]
    public void TheCountdownStandsStillWhileTheGameIsNotInPlay(Holder holder)
    {
        ReachTheLoopingCountdown();
        int before = Countdown;
        game.Seconds(2);
        // Proves that the countdown runs during play; otherwise one that had stopped for another
        // reason would pass the check below.
        Assert.Equal(before - 2, Countdown);

        Hold(holder);
        // Read after Hold, since losing a game itself takes some play time off the countdown.
        int held = Countdown;
        // Under two seconds: a lost game opens its popup 3 s after the loss, the stand-in's video ends after 3 s.
        game.Seconds(holder is Holder.Lost or Holder.Advertisement ? 1.9f : 6);
        Assert.Equal(held, Countdown);
    }

    [Theory]
    [InlineData("PopupRate", true)]
    [InlineData("ConfigPhysics", true)]
    [InlineData("PopupRate", false)]
    [InlineData("PopupContinuePlay", false)]
    [InlineData("PopupGameOver", false)]
    public void NoPacedInterstitialOpensOverAPopup(string popup, bool beforeTheFirst)
    {
        // A paced interstitial every 2 s of play, each the rest of the one before.
        Remote.interCapping = 2;
        SeamlessData.mergeFirstBallComplete = true;
        if (beforeTheFirst)
        {
            // Ends 1 s before the first interstitial is due, so the popup is already open when its
            // time comes. The other branch lets the first one play and tests the looping ones.
            game.Seconds(9);
        }
        else
        {
            game.Seconds(10.5f);
            WaitOutTheAdvertisement();
        }
        // Counted before the popup is brought up, so an interstitial shown on the way to it would
        // fail the test too.
        int shown = interstitialsShown.Count;
        switch (popup)
        {
            case "PopupContinuePlay":
                LoseAndWaitFor(game.Mode.popupContinuePlay, smallFish: true);
                break;
            case "PopupGameOver":
                LoseAndWaitFor(game.Mode.popupGameOver, smallFish: false);
                break;
            default:
                Popup(popup).GameObject.SetActive(true);
                break;
        }
        // Many times the 2 s gap, so an interstitial that ignored the popup would have come by
        // now.
        game.Seconds(30);
        Assert.Equal(shown, interstitialsShown.Count);

        // These two popups can be closed to go on playing, which the popups of a lost game do not
        // allow here. One interstitial must then follow within 3 s, proving that it was held back
        // and not switched off.
        if (popup is "PopupRate" or "ConfigPhysics")
        {
            Popup(popup).OnHide();
            game.Seconds(3);
            Assert.Equal(shown + 1, interstitialsShown.Count);
        }
    }

    /// <summary>
    /// The notice is expected just for a rewarded video closed early. One watched to its end earns
    /// the reward, and an interstitial promises none.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void AVideoClosedEarlySaysTheRewardNeedsTheWholeVideoAndGivesNothing(bool rewarded, bool watchedToEnd, bool notice)
    {
        // A loss with small fish brings up the continue offer, whose button starts the rewarded
        // video.
        LoseAndWaitFor(game.Mode.popupContinuePlay, smallFish: true);
        var offer = game.Mode.popupContinuePlay.GetComponent<PopupContinuePlay>()!;
        if (rewarded)
            offer.BtContinue();
        else
            SDkBridge.instance!.ShowInterstitial("gameplay", null, false);
        game.Frames();
        var ad = KestSDKManager.instance;
        Assert.True(ad.IsPlayingAd);
        if (watchedToEnd)
        {
            WaitOutTheAdvertisement();
        }
        else
        {
            game.Seconds(1.2f);
            UiTaps.Tap(ad.Panel!.CloseButton);
            game.Frames(2);
            Assert.False(ad.IsPlayingAd);
        }
        // Checked before more time passes, because a toast disappears by itself.
        Assert.Equal(notice ? KestSDKManager.RewardNeedsWholeVideo : null, PlimoToast.instance.Showing);

        // A watched video clears the small fish before play goes on.
        game.Seconds(3);
        bool continued = rewarded && watchedToEnd;
        // Unless the reward was earned, the game stays lost and the offer stays open, so the
        // player can try again.
        Assert.Equal(!continued, game.Mode.isLose);
        Assert.Equal(!continued, game.Mode.popupContinuePlay.ActiveSelf);
    }
}
