/*
 * Opens the leaderboard by its button and checks the two things an opening does: it raises the
 * stored top score, from which the rows get their scores, and it moves the player's rank and
 * total. New values are in the store at once, while the texts count towards them over the
 * following frames. That is why tests read UserData right after Open but let time pass before they
 * compare the texts. Starting values go into the store through Open's callback, before the boot.
 */
using SeaMerge.Engine;
using SeaMerge.Tests.Screens;

namespace SeaMerge.Tests.Ranking;

/// <summary>The leaderboard of the home screen, opened by its button, on the fixed clock.</summary>
public sealed class LeaderboardTests : IDisposable
{
    /// <summary>
    /// Filled by Open, which each test has to call before Dispose runs.
    /// </summary>
    ScreenFixture home = null!;

    public void Dispose() => home.Dispose();

    LeaderBoardController Open(Action? beforeBoot = null)
    {
        home = new ScreenFixture(SceneTypes.Home, beforeBoot);
        home.Tap("Leaderboard");
        // Two frames are enough for the board to be active and its rows made, yet few enough to
        // leave the counting texts still on their way.
        home.Frames(2);
        var board = home.Get<LeaderBoardController>();
        Assert.True(board.GameObject.ActiveSelf);
        return board;
    }

    /// <summary>
    /// The search promises no order, so the rows are sorted by index, which starts at 1 for the top
    /// row.
    /// </summary>
    List<CellTest> Rows() => home.Game.Host.FindAll<CellTest>(includeInactive: false).OrderBy(c => c.index).ToList();

    /// <summary>
    /// Saves one entry, which on an empty ranking makes the player's total equal to this score.
    /// </summary>
    static void Total(int score) => LibraryRank.SaveNewRank(new DataRank { score = score });

    [Fact]
    public void TheFirstOpeningRaisesTheTopScoreAndLeavesTheRankAtTheCap()
    {
        var board = Open();
        // An opening adds 1000 to 4499 points, here on top of 1,000,000.
        Assert.InRange(UserData.topScoreRank, 1_001_000, 1_004_499);
        home.Seconds(0.5f);
        Assert.Equal((9999, 0), (UserData.userRank, UserData.userOldScore));
        Assert.Equal(("9999+", "0"), (board.textUserRank.Value, board.textUserScore.Value));

        var rows = Rows();
        int top = UserData.topScoreRank;
        Assert.Equal(top.ToString(), rows[0].textScore.Value);
        // Scores fall with the place, with a spread of 499 points: the second row lies 10,500 to
        // 10,999 below the top, the fifth 25,500 to 25,999.
        Assert.InRange(int.Parse(rows[1].textScore.Value), top - 10_999, top - 10_500);
        Assert.InRange(int.Parse(rows[4].textScore.Value), top - 25_999, top - 25_500);
        var names = SeamlessData.instance!.configNameBot.names;
        Assert.All(rows, r => Assert.Contains(r.textName.Value, names));
    }

    [Fact]
    public void TheFirstThreePlacesShowMedalsAndTheRestTheirNumber()
    {
        var board = Open();
        var rows = Rows();
        Assert.Equal([board.imgRank1, board.imgRank2, board.imgRank3], rows.Take(3).Select(r => r.imgRank.Sprite));
        Assert.All(rows.Take(3), r => Assert.True(r.imgRank.Enabled && !r.textRank.GameObject.ActiveSelf));
        Assert.All(rows.Skip(3), r => Assert.True(!r.imgRank.Enabled && r.textRank.GameObject.ActiveSelf));
        Assert.Equal("4", rows[3].textRank.Value);
    }

    [Fact]
    public void OnlyTheRowsInViewAreMadeAndScrollingFillsTheOnesComingIn()
    {
        var board = Open();
        var list = board.scrollerTest.list;
        int made = Rows().Count;
        Assert.InRange(made, 5, 10);
        // Without this the test would also pass on a list that makes a row for each place.
        Assert.True(made < LeaderboardPopupBuilder.RowCount);

        list.ScrollTo(list.MaxScroll);
        home.Frames(1);
        var last = Rows()[^1];
        Assert.Equal(LeaderboardPopupBuilder.RowCount, last.index);
        Assert.Equal(LeaderboardPopupBuilder.RowCount.ToString(), last.textRank.Value);
        // The number of active rows is the same at the end of the list, so scrolling does not pile
        // up rows.
        Assert.Equal(made, Rows().Count);
    }

    [Fact]
    public void EveryOpeningRaisesTheTopScoreAgainAndRebuildsTheRows()
    {
        var board = Open();
        int first = UserData.topScoreRank;
        home.Seconds(0.4f);
        home.Tap("Close", board);
        home.Seconds(0.5f);
        Assert.False(board.GameObject.ActiveSelf);
        home.Tap("Leaderboard");
        home.Frames(2);
        Assert.InRange(UserData.topScoreRank, first + 1000, first + 4499);
        Assert.Equal(UserData.topScoreRank.ToString(), Rows()[0].textScore.Value);
    }

    /// <summary>
    /// The stored rank, whether the total grew since the last look, and the ranks it may land on:
    /// up 1 or 2 after growth, down 1 to 6 without, never past 1 or 9999 (a damaged rank is read
    /// within them too).
    /// </summary>
    [Theory]
    [InlineData(100, true, 98, 99)]
    [InlineData(100, false, 101, 106)]
    [InlineData(2, true, 1, 1)]
    [InlineData(1, true, 1, 1)]
    [InlineData(-40, true, 1, 1)]
    [InlineData(0, false, 2, 7)]
    [InlineData(9996, false, 9997, 9999)]
    [InlineData(9999, false, 9999, 9999)]
    [InlineData(20_000, true, 9997, 9998)]
    public void TheRankMovesByAFewPlacesAndStaysBetweenOneAndTheCap(int stored, bool grown, int lowest, int highest)
    {
        var board = Open(() =>
        {
            // The stored old total of 1000 is what the new one is compared with: 1500 counts as
            // growth, 1000 does not.
            UserData.userRank = stored;
            UserData.userOldScore = 1000;
            Total(grown ? 1500 : 1000);
        });
        // Limits apply before and after the move. A stored 20,000 is read as 9999 and rises to
        // 9997 or 9998; 9996 could fall to 10,002 but stops at 9999; 0 is read as 1 and falls to
        // between 2 and 7.
        Assert.InRange(UserData.userRank, lowest, highest);
        home.Seconds(LeaderBoardController.CountLimit + 0.2f);
        int rank = UserData.userRank;
        // The plus sign belongs to the cap alone; 9998 is shown as a plain number.
        Assert.Equal(rank == 9999 ? "9999+" : rank.ToString(), board.textUserRank.Value);
    }

    [Fact]
    public void TheRankCountsPlaceByPlaceToItsNewValue()
    {
        // No score is saved, so the total has not grown and the rank falls from 500 to between 501
        // and 506.
        var board = Open(() => UserData.userRank = 500);
        int rank = UserData.userRank;
        var shown = new List<int> { int.Parse(board.textUserRank.Value) };
        for (int i = 0; i < 30; i++)
        {
            home.Frames(1);
            shown.Add(int.Parse(board.textUserRank.Value));
        }
        // Pairs each frame's number with the next one: the text may stand still or go up by at
        // most 2, and may not jump or turn back.
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 2));
        Assert.Equal(rank, shown[^1]);
    }

    [Fact]
    public void AGrownTotalIsStoredAtOnceAndCountsUpInStepsOf2500ForAtMostTwoSeconds()
    {
        var board = Open(() => Total(1_000_000));
        Assert.Equal(1_000_000, UserData.userOldScore);
        home.Seconds(1f);
        int midway = int.Parse(board.textUserScore.Value);
        // A million needs 400 steps of 2500, so after one second the count must have begun and not
        // yet ended. A multiple of the step shows that it runs in whole steps from 0.
        Assert.InRange(midway, 2500, 1_000_000 - 2500);
        Assert.Equal(0, midway % LeaderBoardController.ScoreStep);
        // Just past the limit the text must hold the exact total, however many steps were still to
        // go.
        home.Seconds(LeaderBoardController.CountLimit - 1f + 0.1f);
        Assert.Equal("1000000", board.textUserScore.Value);
    }

    [Fact]
    public void ACountNeverShowsMoreThanTheNewTotal()
    {
        // 3000 is no multiple of 2500: the step after 2500 would show 5000 unless it is cut at the
        // total.
        var board = Open(() => Total(3000));
        var shown = new List<string> { board.textUserScore.Value };
        for (int i = 0; i < 10; i++)
        {
            home.Frames(1);
            shown.Add(board.textUserScore.Value);
        }
        Assert.All(shown, s => Assert.InRange(int.Parse(s), 0, 3000));
        Assert.Equal("3000", shown[^1]);
    }

    [Fact]
    public void AnUnchangedTotalIsShownAsItIs()
    {
        var board = Open(() =>
        {
            UserData.userOldScore = 7000;
            Total(7000);
        });
        Assert.Equal("7000", board.textUserScore.Value);
        home.Seconds(0.5f);
        Assert.Equal("7000", board.textUserScore.Value);
    }

    [Fact]
    public void TheTopScoreStopsAtTheLargestWholeNumber()
    {
        // Even the smallest raise of 1000 would overflow from here and turn the top score negative
        // if the sum were not capped.
        Open(() => UserData.topScoreRank = int.MaxValue - 10);
        Assert.Equal(int.MaxValue, UserData.topScoreRank);
    }

    [Fact]
    public void EscClosesTheLeaderboardAndHomeStays()
    {
        var board = Open();
        home.Seconds(0.4f);
        home.PressKey(Key.Escape);
        home.Seconds(0.5f);
        Assert.False(board.GameObject.ActiveSelf);
        Assert.Equal(nameof(SceneTypes.Home), home.Scene);
    }
}
