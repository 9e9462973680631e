/*
 * Follows an achievement level from reached to claimed on the home screen. Progress written to
 * UserData and passed to UpDateProcessAchievement marks levels complete; the list then shows a
 * claimable row for each, and its claim button opens the reward popup. The reward goes to the
 * ranking and the booster counts, together with the flag that marks the level claimed. Tests check
 * these three in the store, since they must change together and only once. The data folder belongs
 * to the test and not to the fixture, so a game can be closed and started again on the same data.
 */
using System.Text.Json;
using SeaMerge.Engine;
using SeaMerge.Tests.Progress;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Screens;

/// <summary>The achievement list on the home screen: its rows, the claim, the rewards and the bonus by video.</summary>
public sealed class AchievementTests : IDisposable
{
    const int HighScore = (int)NameAchievement.highScore;

    readonly DataFolder data = new();
    /// <summary>
    /// Not readonly, because two tests dispose it and start another game on the same folder.
    /// </summary>
    ScreenFixture game;

    public AchievementTests()
    {
        game = new ScreenFixture(SceneTypes.Home, dataFolder: data.Path);
    }

    public void Dispose()
    {
        // The game has to let go of the folder before it is deleted. The ad mode is static and is
        // put back because one case switches the videos off.
        game.Dispose();
        Plimo.KestSDKManager.Mode = Plimo.AdsMode.Simulated;
        data.Dispose();
    }

    HomeScreen Home => game.Get<HomeScreen>();

    PopupAchievement List => Home.popupAchievement!;

    PopupGetAchievement Reward => List.popupGetReward;

    /// <summary>The rows as shown, top first.</summary>
    List<CellAchievement> Rows()
    {
        // Child order is display order. Inactive children are skipped, so only the rows on show
        // count.
        var holder = List.holderCells;
        return Enumerable.Range(0, holder.ChildCount)
            .Select(i => holder.GetChild(i).GameObject)
            .Where(go => go.ActiveSelf)
            .Select(go => go.GetComponent<CellAchievement>()!)
            .ToList();
    }

    /// <summary>
    /// Read from the store on each call, so it gives the state after the latest tap.
    /// </summary>
    static int RankEntries => LibraryRank.GetLibraryRank().collectionRank.Count;

    static int[] Ranks => LibraryRank.GetLibraryRank().collectionRank.Select(r => r.score).ToArray();

    /// <summary>The first level of the high-score achievement reached: 50 ranking points and a shake (the shipped configuration).</summary>
    void ReachFirstScoreLevel(int score = 600)
    {
        UserData.curentScore = score;
        // Setting the score alone completes nothing; this call compares it with the levels.
        SeamlessData.instance!.UpDateProcessAchievement(NameAchievement.highScore);
    }

    void OpenList()
    {
        game.Tap("Achievement");
        game.Seconds(0.4f);
        Assert.True(UiTaps.IsShown(List.GameObject));
    }

    /// <summary>Opens the list and presses the claim of its top row, which opens the reward popup.</summary>
    void ClaimTopRow()
    {
        OpenList();
        // Claimable rows stand at the top, so with one level reached this is that level, and with
        // several it is the highest.
        game.Tap(Rows()[0].btClaim);
        game.Seconds(0.4f);
        // Nothing has been given at this point; that waits for a button of the reward popup.
        Assert.True(UiTaps.IsShown(Reward.GameObject));
    }

    [Fact]
    public void ThreeLevelsReachedAtOnceGiveThreeClaimableRowsAndTheNextBaseRow()
    {
        ReachFirstScoreLevel(2500);
        OpenList();
        var rows = Rows();
        // Each achievement has one base row for its next level, and the three levels reached add a
        // claimable row each.
        Assert.Equal(3 + ConfigAchievement.AchievementCount, rows.Count);
        // Each claimable row goes to the top as it is made, so the highest level comes first.
        Assert.Equal([(HighScore, 2, true), (HighScore, 1, true), (HighScore, 0, true), (HighScore, 3, false)],
            rows.Take(4).Select(r => ((int)r.nameAchievement, r.indexLevelA, r.btClaim.Interactable)));
        // The other achievements have no progress, so their base rows stand at level 0 and cannot
        // be claimed.
        Assert.All(rows.Skip(4), r => Assert.Equal((0, false), (r.indexLevelA, r.btClaim.Interactable)));
    }

    [Theory]
    [InlineData(NameAchievement.kingSharks, true)]
    [InlineData(NameAchievement.kingArena, false)]
    [InlineData(NameAchievement.kingRace, false)]
    public void ClosingTheListShowsTheDotWhileAScoreOrMergeLevelCanBeClaimed(NameAchievement name, bool dot)
    {
        // Marks level 0 complete without any progress behind it, which is enough to make it
        // claimable.
        UserData.SetStatusCompleteAchievement((int)name, 0, true);
        OpenList();
        game.Tap("Close", List);
        // Arena and race levels are claimable as well but do not light the dot, so this checks the
        // kind of achievement and not just whether a claim is open.
        Assert.Equal(dot, Home.notiAchievement.ActiveSelf);
        if (!dot)
            return;
        game.Seconds(0.4f);
        OpenList();
        // Claims the only open level. Closing the list again must then clear the dot, here by Esc
        // instead of the button.
        game.Tap(Rows()[0].btClaim);
        game.Seconds(0.4f);
        game.Tap("Claim", Reward);
        game.Seconds(0.4f);
        game.PressKey(Key.Escape);
        Assert.False(Home.notiAchievement.ActiveSelf);
    }

    [Theory]
    [InlineData(NameAchievement.highScore, 700, 0, "到达 700/1000 分数")]
    [InlineData(NameAchievement.highScore, 0, 5000, "到达 500/500 分数")]
    [InlineData(NameAchievement.kingSharks, 2, 0, "合成 2/3 鲨鱼")]
    [InlineData(NameAchievement.kingDolphines, 3, 0, "合成 3/4 海豚")]
    [InlineData(NameAchievement.kingWhales, 4, 0, "合成 4/5 鲸鱼")]
    [InlineData(NameAchievement.kingArena, 2, 0, "赢得  2/3 在线比赛")]
    [InlineData(NameAchievement.kingRace, 4, 0, "赢得 4/5 关卡竞赛时间")]
    public void ABaseRowShowsItsProgressInTheAchievementsOwnWords(NameAchievement name, int progress, int bestEver, string text)
    {
        // The best score ever counts even when the current score is 0. Its 5000 is shown as
        // 500/500, since the text does not go past the level's value.
        UserData.scoreAchievement = bestEver;
        switch (name)
        {
            case NameAchievement.highScore: UserData.curentScore = progress; break;
            case NameAchievement.kingSharks: UserData.countMergeSharks = progress; break;
            case NameAchievement.kingDolphines: UserData.countMergeDolphines = progress; break;
            case NameAchievement.kingWhales: UserData.countMergeWhales = progress; break;
            case NameAchievement.kingArena: UserData.countWinPvpA = progress; break;
            default: UserData.countOnTopRaceA = progress; break;
        }
        SeamlessData.instance!.UpDateProcessAchievement(name);
        OpenList();
        // A level already reached also has a claimable row of the same name, as with 700 points,
        // where level 0 is open; the base row is the one that cannot be pressed.
        var row = Rows().Single(r => r.nameAchievement == name && !r.btClaim.Interactable);
        Assert.Equal(text, row.textProcess.Value);
        // The lower bound leaves a small margin for how the bar is filled: 700 of 1000 must fill
        // at least 0.99 * 0.7 - 0.01 = 0.683.
        Assert.InRange(row.sliderProcess.FillAmount, 0.99f * Math.Min(1, progress / (float)ValueOf(name, row.indexLevelA)) - 0.01f, 1);
    }

    int ValueOf(NameAchievement name, int level) => List.configAchievement.dataAchievements[(int)name].levelAchievements[level].valueComplete;

    [Fact]
    public void AnAchievementWithAllSevenLevelsClaimedShowsNoRow()
    {
        for (int l = 0; l < DataAchievement.LevelCount; l++)
        {
            // Complete and claimed are separate flags; a level is done with only when both are
            // set.
            UserData.SetStatusCompleteAchievement((int)NameAchievement.kingWhales, l, true);
            UserData.SetStatusClaimAchievement((int)NameAchievement.kingWhales, l, true);
        }
        OpenList();
        Assert.DoesNotContain(Rows(), r => r.nameAchievement == NameAchievement.kingWhales);
        Assert.Equal(ConfigAchievement.AchievementCount - 1, Rows().Count);
    }

    [Fact]
    public void TheBaseRewardAddsOneScoreEntryAndItsBoosters()
    {
        ReachFirstScoreLevel();
        int shakes = UserData.countBoosterShake;
        ClaimTopRow();
        Assert.Equal("+50", Reward.textScore.Value);
        Assert.Equal("x1", Reward.textCountBooster[(int)NameBooster.shake].Value);
        // Opening the popup must not mark the level, or leaving the game now would lose the
        // reward.
        Assert.False(UserData.GetStatusClaimAchievement(HighScore, 0));

        game.Tap("Claim", Reward);
        // Checked right after the tap, with no time passing: the reward does not wait for the
        // popup to close.
        Assert.Equal([50], Ranks);
        Assert.Equal(shakes + 1, UserData.countBoosterShake);
        Assert.True(UserData.GetStatusClaimAchievement(HighScore, 0));
        Assert.DoesNotContain(Rows(), r => r.btClaim.Interactable);
        game.Seconds(0.4f);
        Assert.False(Reward.GameObject.ActiveSelf);
        game.Tap("Close", List);
        Assert.False(Home.notiAchievement.ActiveSelf);
    }

    [Fact]
    public void TheBonusByVideoAddsTwoScoreEntriesAndShowsTheCountsSummedByBooster()
    {
        // Reaches levels 0 to 2; the top row is level 2.
        UserData.curentScore = 2500;
        SeamlessData.instance!.UpDateProcessAchievement(NameAchievement.highScore);
        int darts = UserData.countBoosterDart, nets = UserData.countBoosterNet;
        // Level 2: 200 points, a dart and a net, in base and bonus alike.
        ClaimTopRow();
        game.Tap("Bonus", Reward);
        // Starting the video gives nothing yet; the base reward waits for its end too.
        Assert.Empty(Ranks);
        game.Seconds(Plimo.KestSDKManager.AdSeconds + 1);
        // Base and bonus are two entries of 200 in the ranking, while the popup shows their sum of
        // 400.
        Assert.Equal([200, 200], Ranks);
        Assert.Equal((darts + 2, nets + 2), (UserData.countBoosterDart, UserData.countBoosterNet));
        Assert.True(UserData.GetStatusClaimAchievement(HighScore, 2));

        var bonus = List.popupGetRewardBonus;
        Assert.True(UiTaps.IsShown(bonus.GameObject));
        Assert.False(Reward.GameObject.ActiveSelf);
        Assert.Equal("+400", bonus.textScore.Value);
        Assert.Equal(["x2", "x2"], new[] { NameBooster.dart, NameBooster.net }.Select(b => bonus.textCountBooster[(int)b].Value));
        // One picture for each kind of booster, shown only when the reward contains it; here net
        // and dart are the last two.
        Assert.Equal([false, false, false, true, true], bonus.imgBoosters.Select(t => t.ActiveSelf));
        // Levels 0 and 1 stay open, so claiming one level leaves the others alone.
        Assert.Equal(2, Rows().Count(r => r.btClaim.Interactable));

        // It closes on its close button and on Esc.
        game.PressKey(Key.Escape);
        game.Seconds(0.4f);
        Assert.False(bonus.GameObject.ActiveSelf);
        Assert.True(List.GameObject.ActiveSelf);
    }

    [Fact]
    public void CountsOfABoosterListedInOnlyOneRewardOrAtAnotherPlaceAreSummedByName()
    {
        var reward = List.popupGetRewardBonus;
        // Shake is second in one list and first in the other. Adding by position would mix it with
        // bomb and net; by name it gives 2 + 3 = 5.
        reward.SetupUI(
            new RewardAchievement { rankingScore = 10, dataBooster = [new() { name = NameBooster.bomb, value = 1 }, new() { name = NameBooster.shake, value = 2 }] },
            new RewardAchievement { rankingScore = 5, dataBooster = [new() { name = NameBooster.shake, value = 3 }, new() { name = NameBooster.net, value = 1 }] },
            isBonus: true);
        Assert.Equal("+15", reward.textScore.Value);
        Assert.Equal(["x5", "x1", "x1"], new[] { NameBooster.shake, NameBooster.bomb, NameBooster.net }.Select(b => reward.textCountBooster[(int)b].Value));
        Assert.Equal([true, true, false, true, false], reward.imgBoosters.Select(t => t.ActiveSelf));
    }

    /// <summary>However the reward popup is left, the level is claimed exactly when its reward is given, once.</summary>
    [Theory]
    [InlineData("close")]
    [InlineData("esc")]
    [InlineData("no video, then close")]
    [InlineData("claim tapped twice")]
    [InlineData("claim, then close")]
    public void ARewardIsNeverLostNorGivenTwice(string how)
    {
        ReachFirstScoreLevel();
        int shakes = UserData.countBoosterShake;
        ClaimTopRow();
        // Each way out ends with the same checks below: closing or Esc gives the base reward just
        // as the claim button does, and a second press during closing adds nothing.
        switch (how)
        {
            case "close":
                game.Tap("Close", Reward);
                break;
            case "esc":
                game.PressKey(Key.Escape);
                break;
            case "no video, then close":
                // With no video to show, the bonus button must leave the popup open and the level
                // unclaimed, so that the base reward can still be taken.
                Plimo.KestSDKManager.Mode = Plimo.AdsMode.None;
                game.Tap("Bonus", Reward);
                game.Seconds(Plimo.KestSDKManager.AdSeconds + 1);
                Assert.True(UiTaps.IsShown(Reward.GameObject));
                Assert.Equal((0, false), (RankEntries, UserData.GetStatusClaimAchievement(HighScore, 0)));
                game.Tap("Close", Reward);
                break;
            case "claim tapped twice":
                game.Tap("Claim", Reward);
                game.Tap("Claim", Reward);
                break;
            default:
                game.Tap("Claim", Reward);
                game.Tap("Close", Reward);
                break;
        }
        game.Seconds(0.4f);
        Assert.False(Reward.GameObject.ActiveSelf);
        // A single entry of 50 proves both sides: an empty list would mean a lost reward, two
        // entries a double one.
        Assert.Equal([50], Ranks);
        Assert.Equal(shakes + 1, UserData.countBoosterShake);
        Assert.True(UserData.GetStatusClaimAchievement(HighScore, 0));
        Assert.True(List.GameObject.ActiveSelf);
    }

    [Fact]
    public void QuittingWithTheRewardPopupOpenKeepsTheLevelClaimable()
    {
        ReachFirstScoreLevel();
        ClaimTopRow();
        // Quitting is no way of closing the popup: it must not give the reward, and the level has
        // to be open again at the next start.
        game.Game.Runtime.NotifyQuit();
        game.Dispose();

        // The same folder makes the new game read what the first one stored.
        game = new ScreenFixture(SceneTypes.Home, dataFolder: data.Path);
        Assert.True(AchievementClaim.IsClaimable(HighScore, 0));
        Assert.True(Home.notiAchievement.ActiveSelf);
        ClaimTopRow();
        game.Tap("Claim", Reward);
        Assert.Equal([50], Ranks);
    }

    [Fact]
    public void AVideoThatEndsAfterTheBaseRewardWasTakenGivesNothingMore()
    {
        ReachFirstScoreLevel();
        ClaimTopRow();
        game.Tap("Claim", Reward);
        // Calls the popup's bonus action directly, as if a video had ended late. The level is
        // claimed by now, so neither the bonus nor the base reward may be added.
        Reward.ActionGetBonus();
        game.Seconds(0.4f);
        Assert.Equal([50], Ranks);
        Assert.False(List.popupGetRewardBonus.GameObject.ActiveSelf);
    }

    [Fact]
    public void AStoreThatCannotTakeTheWritesGivesNeitherTheClaimNorTheReward()
    {
        ReachFirstScoreLevel();
        int shakes = UserData.countBoosterShake;
        ClaimTopRow();
        // The store refuses writes only during the tap. The claim must then fail as a whole and
        // leave its row to be pressed again.
        BusyStore.While(() => game.Tap("Claim", Reward));
        Assert.Equal((0, shakes), (RankEntries, UserData.countBoosterShake));
        Assert.True(AchievementClaim.IsClaimable(HighScore, 0));
        Assert.Contains(Rows(), r => r.btClaim.Interactable);
    }

    /// <summary>
    /// Every write of a claim is journalled inside one unit the store keeps whole, so a game killed
    /// at any moment has given both the claim and its reward, or neither.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClaimAndItsRewardAreWrittenAsOne(bool bonus)
    {
        var journal = Path.Combine(data.Path, "journal.jsonl");
        // The journal can only be named when a game starts, so the constructor's game is closed
        // and replaced on the same folder.
        game.Dispose();
        game = new ScreenFixture(SceneTypes.Home, dataFolder: data.Path, storeJournal: journal);
        ReachFirstScoreLevel();
        ClaimTopRow();
        // Skips the lines written while booting and reaching the level, so that only the claim's
        // own writes are examined.
        int from = File.ReadAllLines(journal).Length;
        if (bonus)
        {
            game.Tap("Bonus", Reward);
            game.Seconds(Plimo.KestSDKManager.AdSeconds + 1);
        }
        else
        {
            game.Tap("Claim", Reward);
        }
        var lines = File.ReadAllLines(journal).Skip(from).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        int begin = lines.FindIndex(l => l.GetProperty("op").GetString() == "begin");
        int commit = lines.FindIndex(l => l.GetProperty("op").GetString() == "commit");
        // FindIndex gives -1 for a missing line, so this fails when either mark is absent or when
        // the commit comes before the begin.
        Assert.InRange(begin, 0, commit);
        var inside = lines.Skip(begin + 1).Take(commit - begin - 1).Select(l => l.GetProperty("key").GetString()).ToList();
        Assert.Contains(DataKeynames.claimAchievement + "00", inside);
        // Each ranking entry and each shake is a write of its own: one for the base reward, two
        // with the bonus, all inside the same unit.
        Assert.Equal(bonus ? 2 : 1, inside.Count(k => k == DataKeynames.dataRank));
        Assert.Equal(bonus ? 2 : 1, inside.Count(k => k == DataKeynames.countBoosterShake));
        // Begin and commit lines carry no key, so it is read only where present. A claim or
        // ranking write found out here could survive a kill without its counterpart.
        var outside = lines.Take(begin).Concat(lines.Skip(commit + 1)).Select(l => l.TryGetProperty("key", out var k) ? k.GetString() : null);
        Assert.DoesNotContain(DataKeynames.claimAchievement + "00", outside);
        Assert.DoesNotContain(DataKeynames.dataRank, outside);
    }
}
