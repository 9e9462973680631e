/*
 * Describes one achievement and validates it for ConfigAchievement.Problems, which passes the
 * entry's position. The checks cover the name, the number of levels, rising targets and both
 * rewards of each level. Faults are yielded one by one, and only a wrong number of levels ends the
 * check early.
 */
namespace SeaMerge;

/// <summary>One achievement and its seven levels, index = level.</summary>
public sealed class DataAchievement
{
    public const int LevelCount = 7;

    public NameAchievement name;
    public LevelAchievement[] levelAchievements = [];

    internal IEnumerable<string> Problems(int index)
    {
        var where = $"achievement {index}";
        // The name's number must equal the position, because achievements are looked up by that
        // index; a mismatch does not stop the checks below.
        if ((int)name != index)
            yield return $"{where} is named {(int)name}; entry {index} must be {(NameAchievement)index} ({index})";
        if (levelAchievements is null || levelAchievements.Length != LevelCount)
        {
            yield return $"{where} needs exactly {LevelCount} levels";
            yield break;
        }
        // Starting from 0 lets level 0 have any target from 1 up.
        int previous = 0;
        for (int l = 0; l < LevelCount; l++)
        {
            var level = levelAchievements[l];
            var at = $"{where} level {l}";
            if (level is null)
            {
                yield return $"{at} is missing";
                continue;
            }
            if (level.valueComplete < 1)
                yield return $"{at}: the target is {level.valueComplete}, and it must be at least 1";
            else if (level.valueComplete <= previous)
                yield return $"{at}: the target {level.valueComplete} must be above the level before ({previous})";
            // Keeps the highest target so far, not the last one: with 10, 5, 8 both 5 and 8 are
            // reported against 10.
            previous = Math.Max(previous, level.valueComplete);
            if (level.rewardBase is null)
                yield return $"{at}: {nameof(level.rewardBase)} is missing";
            else
                foreach (var problem in level.rewardBase.Problems($"{at} {nameof(level.rewardBase)}"))
                    yield return problem;
            if (level.rewardBonus is null)
                yield return $"{at}: {nameof(level.rewardBonus)} is missing";
            else
                foreach (var problem in level.rewardBonus.Problems($"{at} {nameof(level.rewardBonus)}"))
                    yield return problem;
        }
    }
}
