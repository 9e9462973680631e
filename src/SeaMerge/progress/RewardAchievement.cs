/*
 * Holds a claim's contents and checks them lazily: Problems runs only as the caller enumerates it,
 * yielding messages prefixed with where, or none when all checks pass.
 */
namespace SeaMerge;

/// <summary>What one claim gives: a ranking score (one score-list entry) and boosters.</summary>
public sealed class RewardAchievement
{
    public int rankingScore;
    public DataBoosterReward[] dataBooster = [];

    internal IEnumerable<string> Problems(string where)
    {
        if (rankingScore < 0)
            yield return $"{where}: {nameof(rankingScore)} is {rankingScore}, and it cannot be negative";
        if (dataBooster is null)
        {
            yield return $"{where}: {nameof(dataBooster)} is missing";
            // Stops here because the loop below reads the array's length; an empty array passes.
            yield break;
        }
        for (int i = 0; i < dataBooster.Length; i++)
        {
            var entry = dataBooster[i];
            // Null is tested first since later branches read entry; an undefined name with value 0
            // reports only the name.
            if (entry is null)
                yield return $"{where}: booster {i} is missing";
            else if (!Enum.IsDefined(entry.name))
                yield return $"{where}: booster {i} names {(int)entry.name}, which is no booster";
            else if (entry.value < 1)
                yield return $"{where}: booster {i} gives {entry.value}, and it must give at least 1";
        }
    }
}
