/*
 * Drives the booster bar through a headless game and checks three things at each step: the stock
 * of a booster, the launch total in UserData.countUserBooster, and dontClick, which is true while
 * drops are blocked. A tap either launches, opens a confirm popup, asks for a rewarded video or
 * opens an earn popup, and the first theory tabulates which. The later tests follow each popup's
 * buttons, the case with no video and the lock after a loss. Every test gets its own BoosterGame,
 * where each booster starts with a stock of one and no first-use flag.
 */
using Plimo;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Boosters;

/// <summary>What a tap on the bar does, by count, first-use flag and booster; and the popups' buttons.</summary>
public sealed class TapFlowTests : IDisposable
{
    readonly BoosterGame game = new();

    public void Dispose() => game.Dispose();

    public enum Outcome
    {
        Launch,
        UsePopup,
        Video,
        EarnPopup,
    }

    /// <summary>
    /// Shake, bomb and dart can launch straight from a tap once their first-use flag is set.
    /// Destroy and net go through a popup whatever the flag says, so checks on the flag apply only
    /// to the first three.
    /// </summary>
    static bool Spendable(NameBooster b) => b is NameBooster.shake or NameBooster.bomb or NameBooster.dart;

    /// <summary>
    /// A positive count gives Launch or UsePopup, and zero or less gives Video or EarnPopup. The
    /// flag matters only for a positive count of shake, bomb or dart: bomb at 0 with the flag set
    /// still asks for a video.
    /// </summary>
    [Theory]
    [InlineData(NameBooster.shake, 1, true, Outcome.Launch)]
    [InlineData(NameBooster.bomb, 1, true, Outcome.Launch)]
    [InlineData(NameBooster.dart, 1, true, Outcome.Launch)]
    [InlineData(NameBooster.shake, 1, false, Outcome.UsePopup)]
    [InlineData(NameBooster.bomb, 2, false, Outcome.UsePopup)]
    [InlineData(NameBooster.dart, 1, false, Outcome.UsePopup)]
    [InlineData(NameBooster.shake, 0, false, Outcome.Video)]
    [InlineData(NameBooster.bomb, 0, true, Outcome.Video)]
    [InlineData(NameBooster.dart, -2, true, Outcome.Video)]
    [InlineData(NameBooster.destroy, 1, false, Outcome.UsePopup)]
    [InlineData(NameBooster.destroy, 1, true, Outcome.UsePopup)]
    [InlineData(NameBooster.net, 3, false, Outcome.UsePopup)]
    [InlineData(NameBooster.destroy, 0, false, Outcome.EarnPopup)]
    [InlineData(NameBooster.net, 0, true, Outcome.EarnPopup)]
    public void ATapDependsOnTheCountAndTheFirstUseFlag(NameBooster booster, int count, bool usedBefore, Outcome outcome)
    {
        BoosterGame.SetCount(booster, count);
        if (usedBefore)
            UserData.SetStatusFirstTimeUserBooster((int)booster);
        int launches = UserData.countUserBooster;

        game.Tap(booster);
        // Drops are blocked from the tap on for all four outcomes; they differ in when the block
        // is lifted.
        Assert.True(game.Click.dontClick);

        switch (outcome)
        {
            case Outcome.Launch:
                Assert.Null(game.OpenPopup());
                // The stock is spent at the tap, while the launch total moves only after
                // LaunchDelay. The two waits below stop 0.04 s before that delay and then 0.02 s
                // past it, so an early or a late launch fails.
                Assert.Equal(count - 1, BoosterGame.Count(booster));
                game.Classic.Seconds(BoosterController.LaunchDelay - 0.04f);
                Assert.Equal(launches, UserData.countUserBooster);
                game.Classic.Seconds(0.06f);
                Assert.Equal(launches + 1, UserData.countUserBooster);
                break;
            case Outcome.UsePopup:
            case Outcome.EarnPopup:
                var expected = outcome == Outcome.UsePopup ? game.UsePopup(booster) : game.EarnPopup(booster);
                Assert.Same(expected, game.OpenPopup());
                // Opening the popup is enough to set the flag for shake, bomb and dart, before
                // either button is pressed. For destroy and net the left side is true and the flag
                // goes unchecked.
                Assert.True(!Spendable(booster) || UserData.GetStatusFirstTimeUserBooster((int)booster));
                // A second without pressing a button shows that an open popup by itself neither
                // spends nor launches, and keeps the drops blocked.
                game.Classic.Seconds(1);
                Assert.Equal(count, BoosterGame.Count(booster));
                Assert.Equal(launches, UserData.countUserBooster);
                Assert.True(game.Click.dontClick);
                break;
            case Outcome.Video:
                Assert.Null(game.OpenPopup());
                Assert.True(game.Classic.Game.LogContains("激励视频: " + BoosterController.Placement(booster)));
                game.WatchVideo();
                game.Classic.Frames(2);
                // The video adds one to the stock and launches nothing, so the player has to tap
                // again to use it. It adds to the count as it stands: the dart row goes from -2 to
                // -1, not to 1.
                Assert.Equal(count + 1, BoosterGame.Count(booster));
                Assert.Equal(launches, UserData.countUserBooster);
                Assert.False(game.Click.dontClick);
                Assert.Null(game.OpenPopup());
                break;
        }
    }

    [Theory]
    [MemberData(nameof(BoosterGame.Every), MemberType = typeof(BoosterGame))]
    public void AUseButtonPressedTwiceSpendsOnceAndLaunchesOnceALittleLater(NameBooster booster)
    {
        int launches = UserData.countUserBooster;
        game.Tap(booster);
        var popup = game.UsePopup(booster);
        game.Classic.Seconds(BoosterGame.PopupSeconds);

        game.TapIn(popup, "Action", times: 2);
        Assert.Equal(0, BoosterGame.Count(booster));
        var label = booster switch
        {
            NameBooster.shake => game.Bar.textCountShake,
            NameBooster.bomb => game.Bar.textCountBomb,
            NameBooster.destroy => game.Bar.textCountDestroy,
            NameBooster.net => game.Bar.textCountNet,
            _ => game.Bar.textCountDart,
        };
        // With the stock at 0 the button swaps its number for the video badge. ActiveInHierarchy
        // also accepts a label hidden through its parent.
        Assert.False(label.GameObject.ActiveInHierarchy);
        Assert.True(game.Button(booster).Transform.Find("VideoBadge")!.GameObject.ActiveSelf);
        game.Classic.Seconds(BoosterController.LaunchDelay - 0.04f);
        Assert.Equal(launches, UserData.countUserBooster);
        game.Classic.Seconds(1);
        // The launch total is what proves the second press was ignored. The stock could not show
        // it, because spending at 0 leaves it at 0.
        Assert.Equal(launches + 1, UserData.countUserBooster);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(UserData.GetStatusCompleteDailyQuest((int)NameQuest.useBooster));
    }

    [Theory]
    [MemberData(nameof(BoosterGame.Every), MemberType = typeof(BoosterGame))]
    public void ClosingAConfirmPopupSpendsNothingAndFreesTheDropsAndTheFirstUseIsStillDone(NameBooster booster)
    {
        game.Tap(booster);
        var popup = game.UsePopup(booster);
        game.Classic.Seconds(BoosterGame.PopupSeconds);
        game.TapIn(popup, "Close");
        game.Classic.Seconds(BoosterGame.PopupSeconds + 0.5f);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(game.Click.dontClick);
        Assert.Equal(1, BoosterGame.Count(booster));
        Assert.Equal(0, UserData.countUserBooster);
        // Destroy and net would open their popup again on a second tap, so the rest is only for
        // the boosters the flag lets through.
        if (!Spendable(booster))
            return;
        // Closing the popup still counted as the first use, so this tap launches without asking
        // and takes the stock from 1 to 0 at once.
        game.Tap(booster);
        Assert.Null(game.OpenPopup());
        Assert.Equal(0, BoosterGame.Count(booster));
    }

    [Theory]
    [InlineData(NameBooster.destroy)]
    [InlineData(NameBooster.net)]
    public void AWatchedEarnVideoLaunchesAtOnceWithoutSpending(NameBooster booster)
    {
        BoosterGame.SetCount(booster, 0);
        game.Tap(booster);
        var popup = game.EarnPopup(booster)!;
        game.Classic.Seconds(BoosterGame.PopupSeconds);
        // Two presses must lead to a single launch. The popup closes and the drops are freed right
        // away, before the video has been watched.
        game.TapIn(popup, "Action", times: 2);

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(game.Click.dontClick);
        Assert.True(game.Classic.Game.LogContains("激励视频: " + BoosterController.Placement(booster)));
        Assert.Equal(0, UserData.countUserBooster);
        game.WatchVideo();
        game.Classic.Frames(2);
        // Two frames after the video the launch has happened, with no LaunchDelay in between. The
        // reward goes straight into the launch and never passes through the stock, which stays at
        // 0.
        Assert.Equal(1, UserData.countUserBooster);
        Assert.Equal(0, BoosterGame.Count(booster));
        Assert.True(UserData.GetStatusCompleteDailyQuest((int)NameQuest.useBooster));
        // Of the two boosters here, only net switches on the bar's inputBooster object when it
        // launches.
        Assert.Equal(booster == NameBooster.net, game.Bar.inputBooster.GameObject.ActiveSelf);
    }

    [Fact]
    public void EveryLaunchCountsForTheQuestAndACountNeverGoesBelowZero()
    {
        game.Tap(NameBooster.destroy);
        game.Classic.Seconds(BoosterGame.PopupSeconds);
        // Spent elsewhere while the popup was open.
        BoosterGame.SetCount(NameBooster.destroy, 0);
        // The confirm button still launches although the stock is now 0, and the count stays at 0
        // instead of going to -1.
        game.TapIn(game.UsePopup(NameBooster.destroy), "Action");
        game.Classic.Seconds(1);
        Assert.Equal(0, BoosterGame.Count(NameBooster.destroy));
        Assert.Equal(1, UserData.countUserBooster);

        UserData.SetStatusFirstTimeUserBooster((int)NameBooster.shake);
        game.Tap(NameBooster.shake);
        game.Classic.Seconds(BoosterController.ShakeDuration + 0.5f);
        // The destroy launch above and this shake make two, so both ways of launching feed the
        // same total.
        Assert.Equal(2, UserData.countUserBooster);
        Assert.Equal(0, BoosterGame.Count(NameBooster.shake));
    }

    [Theory]
    [InlineData(NameBooster.shake)]
    [InlineData(NameBooster.destroy)]
    public void WithNoVideoThePlayerIsToldSoAndTheDropsAreFree(NameBooster booster)
    {
        KestSDKManager.Mode = AdsMode.None;
        BoosterGame.SetCount(booster, 0);
        game.Tap(booster);
        // Shake has no earn popup, so it is refused at the tap itself. Destroy is refused only
        // when the popup's action button is pressed.
        if (game.EarnPopup(booster) is { } popup)
        {
            game.Classic.Seconds(BoosterGame.PopupSeconds);
            game.TapIn(popup, "Action");
        }

        Assert.Equal(BoosterController.NoVideoNotice, PlimoToast.instance.Showing);
        Assert.False(game.Click.dontClick);
        Assert.Null(game.OpenPopup());
        // The wait would reveal a launch or a reward that arrived late.
        game.Classic.Seconds(1);
        Assert.Equal(0, UserData.countUserBooster);
        Assert.Equal(0, BoosterGame.Count(booster));
    }

    [Fact]
    public void TheBarIsLockedFromALossUntilAContinue()
    {
        game.Classic.PlaceOnFloor(1, 0);
        game.Classic.Seconds(1);
        game.Classic.Mode.GameOver();
        game.Classic.Frames(1);
        Assert.All(game.Bar.btBoosters, b => Assert.False(b.IsInteractable));
        // With one shake in stock and no first-use flag this tap would normally open the confirm
        // popup, so a null popup shows the lock holds.
        game.Tap(NameBooster.shake);
        Assert.Null(game.OpenPopup());

        game.Classic.Mode.ContinuePlay();
        game.Classic.Seconds(1);
        Assert.False(game.Classic.Mode.isLose);
        Assert.All(game.Bar.btBoosters, b => Assert.True(b.IsInteractable));
    }
}
