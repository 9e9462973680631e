/*
 * Holds the daily quests' targets and checks them when ConfigAssets.Load asks. Every bad value
 * gets its own line, so one failed load reports them all. QuestCount also sets how many claims
 * DailyQuestClaim needs before it pays the gift.
 */
namespace SeaMerge;

/// <summary>The targets of the five daily quests and the fish level that the merge quest counts.</summary>
public sealed class ConfigDailyQuest : IConfigAsset
{
    public const string AssetName = "ConfigDailyQuest";
    public const int QuestCount = 5;

    public int countWinPvP = 1;
    public int point = 1;
    public int levelFish;
    public int countFishMerge = 1;
    public int useBooster = 1;
    public int countUltimateCombo = 1;

    public IEnumerable<string> Problems()
    {
        foreach (var (name, target) in new[]
        {
            (nameof(countWinPvP), countWinPvP), (nameof(point), point), (nameof(countFishMerge), countFishMerge),
            (nameof(useBooster), useBooster), (nameof(countUltimateCombo), countUltimateCombo),
        })
        {
            if (target < 1)
                yield return $"{name} is {target}, and a target must be at least 1";
        }
        // Level 0 is valid here, unlike a target of 0.
        if (!FishLevels.IsLevel(levelFish))
            yield return $"{nameof(levelFish)} is {levelFish}, and fish levels run from 0 to {FishLevels.Top}";
    }
}
