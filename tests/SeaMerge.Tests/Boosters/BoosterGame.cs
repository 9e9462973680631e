/*
 * Drives a classic game with the booster bar for the tests. The constructor boots a
 * ClassicFixture, and the bar is then read through the static BoosterController.instance, so a
 * BoosterGame has to exist before Bar or anything built on it is used. Taps go through UiTaps and
 * are followed by one frame, which lets the game react before the test looks. Dispose resets the
 * ads mode and then the fixture.
 */
using Plimo;
using SeaMerge.Engine;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Boosters;

/// <summary>A classic game with the booster bar, and the taps a player makes on it.</summary>
public sealed class BoosterGame : IDisposable
{
    /// <summary>Long enough for a popup to finish opening or closing.</summary>
    public const float PopupSeconds = AnimationPopup.ANIMATION_DURATION + 0.05f;

    public BoosterGame(int screenWidth = 540, int screenHeight = 960) => Classic = new ClassicFixture(screenWidth: screenWidth, screenHeight: screenHeight);

    public ClassicFixture Classic { get; }
    public BoosterController Bar => BoosterController.instance!;
    public ClickArea Click => Classic.Click;

    /// <summary>
    /// Single throws when no button or more than one carries the name, so a renamed button fails
    /// here and not later in a test.
    /// </summary>
    public Button Button(NameBooster booster) => Bar.btBoosters.Single(b => b.GameObject.Name == "Booster_" + booster);

    public void Tap(NameBooster booster)
    {
        UiTaps.Tap(Button(booster));
        Classic.Frames(1);
    }

    /// <summary>Taps a button of the popup ("Action" or "Close").</summary>
    public void TapIn(AnimationPopup popup, string button, int times = 1)
    {
        // Taken once before the loop: the taps then all land on the same button within one frame,
        // even if the first one starts closing the popup.
        var target = UiTaps.Shown(button, popup.GameObject) ?? throw new InvalidOperationException($"{popup.GameObject.Name} has no {button}");
        for (int i = 0; i < times; i++)
            UiTaps.Tap(target);
        Classic.Frames(1);
    }

    /// <summary>
    /// Runs frames until the ad is gone. The assert comes first because the loop alone would pass
    /// silently when no ad had started.
    /// </summary>
    public void WatchVideo()
    {
        Assert.True(UiTaps.AdShowing(), "no video is playing");
        while (UiTaps.AdShowing())
            Classic.Frames(1);
    }

    /// <summary>Every booster, as the rows of a theory.</summary>
    public static TheoryData<NameBooster> Every => new(Enum.GetValues<NameBooster>());

    public static int Count(NameBooster booster) => BoosterController.Count(booster);

    public static void SetCount(NameBooster booster, int count) => BoosterController.SetCount(booster, count);

    public AnimationPopup UsePopup(NameBooster booster) => booster switch
    {
        NameBooster.shake => Bar.popupConfirmUseShake,
        NameBooster.bomb => Bar.popupConfirmUseBomb,
        NameBooster.destroy => Bar.popupConfirmUseDestroy,
        NameBooster.net => Bar.popupConfirmUseNet,
        _ => Bar.popupConfirmUseDart,
    };

    /// <summary>
    /// Null for shake, bomb and dart, which have no earn popup here.
    /// </summary>
    public AnimationPopup? EarnPopup(NameBooster booster) => booster switch
    {
        NameBooster.destroy => Bar.popupConfirmEarnDestroy,
        NameBooster.net => Bar.popupConfirmEarnNet,
        _ => null,
    };

    public IEnumerable<AnimationPopup> Popups() =>
        new[] { Bar.popupConfirmUseShake, Bar.popupConfirmUseBomb, Bar.popupConfirmUseDestroy, Bar.popupConfirmUseNet, Bar.popupConfirmUseDart,
            Bar.popupConfirmEarnDestroy, Bar.popupConfirmEarnNet };

    /// <summary>
    /// Null when none is open; two open at once throw, so calling this also checks that popups do
    /// not overlap.
    /// </summary>
    public AnimationPopup? OpenPopup() => Popups().SingleOrDefault(p => p.GameObject.ActiveSelf);

    public void Dispose()
    {
        // The mode is static and would carry over into the next test if one had changed it.
        KestSDKManager.Mode = AdsMode.Simulated;
        Classic.Dispose();
    }
}
