/*
 * Checks how the session object turns reported values and stored counters into completed daily
 * quests and achievement levels. The constructor boots a headless game and then swaps both
 * configurations for small known targets. Each test raises a counter in the static UserData or
 * reports through the session, then reads the completion and claim flags back from UserData.
 * Completion has to hold once reached, and it never implies a claim.
 */
namespace SeaMerge.Tests.Progress;

public sealed class ProgressCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case boots and
    /// disposes its own host.
    /// </summary>
    readonly SessionHost app = new();

    public ProgressCheckTests()
    {
        // Boot has to come first: Session throws while no session object exists, and the
        // configurations are set on that object.
        app.Boot();
        // distinct targets, so a quest checked against another quest's target shows
        app.Session.configDailyQuest = new ConfigDailyQuest
        {
            countWinPvP = 2, point = 1500, levelFish = 5, countFishMerge = 10, useBooster = 3, countUltimateCombo = 4,
        };
        app.Session.configAchievement = Achievements(
            [100, 200, 300, 400, 500, 600, 700], [1, 2, 3, 4, 5, 6, 7], [2, 4, 6, 8, 10, 12, 14],
            [3, 6, 9, 12, 15, 18, 21], [5, 10, 15, 20, 25, 30, 35], [7, 14, 21, 28, 35, 42, 49]);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A row's position becomes its NameAchievement value, so rows must be passed in the enum's
    /// order; a swapped pair would give two achievements each other's targets.
    /// </summary>
    static ConfigAchievement Achievements(params int[][] targets) => new()
    {
        dataAchievements = targets.Select((levels, a) => new DataAchievement
        {
            name = (NameAchievement)a,
            levelAchievements = levels.Select(t => new LevelAchievement { valueComplete = t }).ToArray(),
        }).ToArray(),
    };

    [Theory]
    [InlineData(NameQuest.winPvp, 2)]
    [InlineData(NameQuest.getScore, 1500)]
    [InlineData(NameQuest.mergeFish, 10)]
    [InlineData(NameQuest.useBooster, 3)]
    [InlineData(NameQuest.getUltimateCombo, 4)]
    public void AQuestCompletesAtItsOwnTargetAndStaysComplete(NameQuest quest, int target)
    {
        void Report(int value) => app.Session.UpDateProcessQuest(new DataQuest { nameQuest = quest, valueQuest = value });
        int index = (int)quest;
        // One short of the target must not complete: 1499 points held against the wins target of 2
        // would already show here.
        Report(target - 1);
        Assert.False(UserData.GetStatusCompleteDailyQuest(index));
        Report(target);
        Assert.True(UserData.GetStatusCompleteDailyQuest(index));
        // A lower report after completion must not take the flag back.
        Report(0);
        Assert.True(UserData.GetStatusCompleteDailyQuest(index));
        // Sweeping all five indices shows that no other quest was completed along the way.
        Assert.Equal([index], Enumerable.Range(0, 5).Where(UserData.GetStatusCompleteDailyQuest));
        Assert.False(UserData.GetStatusClaimQuest(index));
    }

    [Theory]
    [InlineData(NameQuest.winPvp, 2, NameQuest.getScore)]
    [InlineData(NameQuest.mergeFish, 10, NameQuest.useBooster)]
    [InlineData(NameQuest.getUltimateCombo, 4, NameQuest.winPvp)]
    [InlineData(NameQuest.getScore, 1500, NameQuest.mergeFish)]
    public void ReportsByNameAndValueEachCountForTheirOwnQuest(NameQuest quest, int target, NameQuest other)
    {
        // Another quest's report in between, through the same reused record, must not carry over.
        app.Session.UpDateProcessQuest(quest, target - 1);
        app.Session.UpDateProcessQuest(other, 0);
        Assert.False(UserData.GetStatusCompleteDailyQuest((int)quest));
        app.Session.UpDateProcessQuest(quest, target);
        // 1 is below the smallest target, 2, so the other quest must stay open and only the first
        // may show as complete.
        app.Session.UpDateProcessQuest(other, 1);
        Assert.Equal([(int)quest], Enumerable.Range(0, 5).Where(UserData.GetStatusCompleteDailyQuest));
    }

    [Fact]
    public void ResettingTheDayClearsEveryCounterAndFlagOfTheQuests()
    {
        UserData.winPvPDaily = 2;
        UserData.mergeFishQuest = 3;
        UserData.getUltimateCombo = 4;
        UserData.scoreQuest = 900;
        UserData.countUserBooster = 1;
        // The current score is no quest counter, so the reset has to leave it at 700.
        UserData.curentScore = 700;
        for (int i = 0; i < 5; i++)
        {
            UserData.SetStatusCompleteDailyQuest(i, true);
            UserData.SetStatusClaimQuest(i, true);
        }
        app.Session.ResetDailyQuest();
        Assert.Equal((0, 0, 0, 0, 0), (UserData.winPvPDaily, UserData.mergeFishQuest, UserData.getUltimateCombo, UserData.scoreQuest, UserData.countUserBooster));
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(UserData.GetStatusCompleteDailyQuest(i) || UserData.GetStatusClaimQuest(i)));
        Assert.Equal(700, UserData.curentScore);
    }

    /// <summary>
    /// Levels 0 to 6 match the seven targets in each row, and the result comes out in ascending
    /// order.
    /// </summary>
    static int[] CompleteLevels(NameAchievement a) =>
        Enumerable.Range(0, 7).Where(l => UserData.GetStatusCompleteAchievement((int)a, l)).ToArray();

    [Fact]
    public void AScorePastThreeTargetsCompletesThreeLevelsAtOnceAndABadGameLaterTakesNothing()
    {
        // 350 passes the targets 100, 200 and 300 but not 400, so one update must complete levels
        // 0 to 2.
        UserData.curentScore = 350;
        app.Session.UpDateProcessAchievement(NameAchievement.highScore);
        Assert.Equal([0, 1, 2], CompleteLevels(NameAchievement.highScore));
        UserData.curentScore = 0;
        app.Session.UpDateProcessAchievement(NameAchievement.highScore);
        Assert.Equal([0, 1, 2], CompleteLevels(NameAchievement.highScore));
        Assert.False(UserData.GetStatusClaimAchievement(0, 0));
    }

    /// <summary>
    /// Each counter is raised inside a delegate, so it is written when the test runs, after the
    /// constructor has booted the game, and not when xUnit gathers the cases. Some values land
    /// exactly on a target (21 is the whales' last, 14 the race's second), others between two: 9
    /// wins lie between 5 and 10, so only level 0 completes.
    /// </summary>
    public static TheoryData<NameAchievement, Action, int[]> Counters => new()
    {
        { NameAchievement.kingSharks, () => UserData.countMergeSharks = 3, [0, 1, 2] },
        { NameAchievement.kingDolphines, () => UserData.countMergeDolphines = 4, [0, 1] },
        { NameAchievement.kingWhales, () => UserData.countMergeWhales = 21, [0, 1, 2, 3, 4, 5, 6] },
        { NameAchievement.kingArena, () => UserData.countWinPvpA = 9, [0] },
        { NameAchievement.kingRace, () => UserData.countOnTopRaceA = 14, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void EachAchievementReadsItsOwnCounterAgainstItsOwnTargets(NameAchievement achievement, Action raise, int[] complete)
    {
        // only this achievement's counter is raised: reading another one would complete nothing
        raise();
        app.Session.UpDateProcessAchievement(achievement);
        Assert.Equal(complete, CompleteLevels(achievement));
        Assert.All(Enum.GetValues<NameAchievement>().Where(a => a != achievement), a => Assert.Empty(CompleteLevels(a)));
    }
}
