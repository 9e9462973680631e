using SeaMerge.Engine;

namespace SeaMerge.Bench;

/// <summary>
/// Prepares a data folder as a player who has played a while would leave it: the first levels of
/// every achievement reached (not claimed), with the counters behind them, so a run started on it
/// has claims to make on its first home screen. The writes go to the run's journal too, when given.
/// </summary>
internal static class AchievementsReached
{
    static readonly string[] Counters =
    [
        DataKeynames.scoreAchievement, DataKeynames.countMergeSharks, DataKeynames.countMergeDolphines,
        DataKeynames.countMergeWhales, DataKeynames.countWinPvpA, DataKeynames.countOnTopRaceA,
    ];

    public static int Run(string dataDir, string? journalPath, int levels)
    {
        if (levels is < 1 or > DataAchievement.LevelCount)
        {
            Console.Error.WriteLine($"reach-achievements takes 1 to {DataAchievement.LevelCount} levels, not {levels}.");
            return 2;
        }
        var config = CrashCheck.Achievements();
        using var store = KeyValueStore.Open(Path.Combine(dataDir, "store.db"), journalPath is null ? null : new StoreJournal(journalPath));
        for (int a = 0; a < ConfigAchievement.AchievementCount; a++)
        {
            for (int l = 0; l < levels; l++)
                store.SetInt(DataKeynames.achievementComplete + a + l, 1);
            store.SetInt(Counters[a], config.dataAchievements[a].levelAchievements[levels - 1].valueComplete);
        }
        Console.WriteLine($"reach-achievements: {levels} levels of each of the {ConfigAchievement.AchievementCount} achievements reached in {dataDir}");
        return 0;
    }
}
