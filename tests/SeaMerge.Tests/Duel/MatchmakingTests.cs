/*
 * Follows a duel from the search popup to its result: the timing of the search, the opponent's
 * name, what the result popup shows and which ways out ask for an interstitial. Finding an
 * opponent comes first, and ModePkController.instance stays null until the search is over, so
 * tests that need the running duel call Start themselves. The name is chosen when the search popup
 * opens, and the session data carries it on to the duel and the result popup.
 */
using SeaMerge.Engine;

namespace SeaMerge.Tests.Duel;

/// <summary>The search for an opponent, the name it finds, the result popup, and the interstitials the endings ask for.</summary>
public sealed class MatchmakingTests : IDisposable
{
    /// <summary>
    /// Left unstarted, unlike in the duel's other tests, so that the search itself can be watched.
    /// </summary>
    readonly DuelFixture duel = new();

    public void Dispose() => duel.Dispose();

    [Fact]
    public void TheSearchHidesAfter4Point1SecondsAndThePlayStartsAQuarterSecondLater()
    {
        var animation = duel.Find.animationPopup;
        duel.Find.OnTapFind();
        // Looks at 4.05, 4.15, 4.3 and 4.4 s after the tap. The popup hides between the first two,
        // at 4.1 s, and the play starts between the last two, at 4.35 s.
        duel.Seconds(4.05f);
        Assert.True(animation.isAnimationCompleted);
        Assert.Null(ModePkController.instance);
        duel.Seconds(0.1f);
        Assert.False(animation.isAnimationCompleted);
        duel.Seconds(0.15f);
        Assert.Null(ModePkController.instance);
        duel.Seconds(0.1f);
        Assert.NotNull(ModePkController.instance);
        Assert.NotNull(BotController.instance);
    }

    [Fact]
    public void TheSearchingTextCyclesItsDots()
    {
        duel.Find.OnTapFind();
        // The extra 0.1 s puts the samples in the middle of the 0.2 s steps, away from the moments
        // when the text changes; eight samples cover two rounds of four.
        duel.Seconds(0.25f + 0.1f);
        var seen = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            seen.Add(duel.Find.textWait.Value);
            duel.Seconds(0.2f);
        }
        Assert.Equal(["寻找.", "寻找..", "寻找...", "寻找", "寻找.", "寻找..", "寻找...", "寻找"], seen);
    }

    [Fact]
    public void ANameListEndingInASeparatorHasAnEmptyLastName()
    {
        var find = duel.Find;
        // The list is split when the popup is switched on, so it has to go off and on again for a
        // new text to count.
        find.GameObject.SetActive(false);
        find.strListNames = "海风;";
        find.GameObject.SetActive(true);
        Assert.Equal(["海风", ""], find.listPlayerNames);
        find.GameObject.SetActive(false);
        // A lone separator gives two empty names, so the result is empty whichever one is drawn.
        find.strListNames = ";";
        find.GameObject.SetActive(true);
        Assert.Equal("", find.textNameBot.Value);
        Assert.Equal("", SeamlessData.instance!.nameBot);
    }

    [Fact]
    public void TheOpponentHasOneNameEverywhere()
    {
        string name = duel.Find.textNameBot.Value;
        Assert.True(SeamlessData.instance!.configNameBot.names.Contains(name), $"[{name}] of {SeamlessData.instance.configNameBot.names.Length}");
        duel.Start();
        Assert.Equal(name, SeamlessData.instance.nameBot);
        Assert.Equal(name, duel.Mode.textNameBot.Value);
        duel.Mode.ActionGameOver(isBot: false);
        // After an overflow the result popup takes longer to come than after time runs out, where
        // 2 s is enough.
        duel.Seconds(3.1f);
        Assert.Equal(name, duel.Mode.popupEndGame.textNameBot.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultPopupShowsTheOutcomeAndBothScores(bool win)
    {
        duel.Start();
        duel.Mode.pointPlayer = 120;
        duel.Mode.pointBot = 75;
        var popup = duel.Mode.popupEndGame;
        // Switched on first, so that finding it off below shows that the popup hid it.
        popup.btnShare.SetActive(true);
        popup.GameObject.SetActive(true);
        popup.SetUpUI(win);
        Assert.Equal(PopupEndGame.Titles[win ? 1 : 0], popup.textTitle.Value);
        Assert.Same(UiArt.Mascot(win), popup.imgOctopus.Sprite);
        Assert.Equal("120", popup.textScorePlayer.Value);
        Assert.Equal("75", popup.textScoreBot.Value);
        Assert.False(popup.btnShare.ActiveSelf);
        Assert.Contains(win ? "win" : "lose", duel.Game.Played.Last(), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The interstitial lines the bridge logs, whether or not one is shown.</summary>
    int Interstitials() => duel.Game.LogCount("插屏");

    [Theory]
    [InlineData("time", 1)]
    [InlineData("overflow", 1)]
    [InlineData("replay", 0)]
    [InlineData("result home", 0)]
    [InlineData("hud home", 1)]
    public void OnlyTheEndingsAndTheHudsHomeAskForAnInterstitial(string how, int asked)
    {
        duel.Start();
        // Earlier steps may have logged interstitial lines already, so only the growth is
        // compared.
        int before = Interstitials();
        switch (how)
        {
            case "time": duel.Mode.ActionEndGame(); duel.Seconds(2); break;
            case "overflow": duel.Mode.ActionGameOver(true); duel.Seconds(3.1f); break;
            // These two rows call the result popup's buttons directly, without ending the duel, so
            // a line logged by an ending cannot be mistaken for one from the button.
            case "replay": duel.Mode.popupEndGame.OnTapRePlay(); break;
            case "result home": duel.Mode.popupEndGame.OnTapHome(); break;
            case "hud home": duel.Mode.ActionGoHome(); break;
        }
        Assert.Equal(before + asked, Interstitials());
        if (how is "time" or "overflow")
            Assert.True(duel.Mode.popupEndGame.GameObject.ActiveSelf);
    }
}
