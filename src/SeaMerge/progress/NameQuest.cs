namespace SeaMerge;

/// <summary>The five daily quests; the value is the quest's index in its stored keys and in the quest list.</summary>
public enum NameQuest
{
    winPvp = 0,
    getScore = 1,
    mergeFish = 2,
    useBooster = 3,
    getUltimateCombo = 4,
}
