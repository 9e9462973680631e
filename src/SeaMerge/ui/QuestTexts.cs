/*
 * Builds quest row texts from configured targets, formatting numbers with the invariant culture so
 * the system's locale never changes them.
 */
using System.Globalization;

namespace SeaMerge;

/// <summary>What each daily quest asks, as its row says it.</summary>
public static class QuestTexts
{
    /// <summary>
    /// The fish level is stored from 0 but shown from 1: levelFish 4 reads as 5.
    /// </summary>
    public static string Describe(NameQuest quest, ConfigDailyQuest config) => quest switch
    {
        NameQuest.winPvp => $"赢得 {N(config.countWinPvP)} 场对战",
        NameQuest.getScore => $"单局得分达到 {N(config.point)}",
        NameQuest.mergeFish => $"合成 {N(config.countFishMerge)} 条第 {N(config.levelFish + 1)} 级鱼",
        NameQuest.useBooster => $"使用 {N(config.useBooster)} 次道具",
        NameQuest.getUltimateCombo => $"达成 {N(config.countUltimateCombo)} 次最高连击",
        _ => throw new ArgumentOutOfRangeException(nameof(quest), quest, "No such quest."),
    };

    /// <summary>
    /// The value is not capped, so 7 of 5 gives "7/5".
    /// </summary>
    public static string Progress(int value, int target) => $"{N(value)}/{N(target)}";

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
