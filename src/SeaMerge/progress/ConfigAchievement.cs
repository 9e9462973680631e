/*
 * Checks the achievement table, which ConfigAssets.Load refuses with one exception when Problems
 * yields anything. The number of entries is tested first, then each entry checks itself against
 * its position.
 */
namespace SeaMerge;

/// <summary>The six achievements with their levels, indexed by <see cref="NameAchievement"/> value.</summary>
public sealed class ConfigAchievement : IConfigAsset
{
    public const string AssetName = "ConfigAchievement";
    public const int AchievementCount = 6;

    public DataAchievement[] dataAchievements = [];

    public IEnumerable<string> Problems()
    {
        if (dataAchievements is null || dataAchievements.Length != AchievementCount)
        {
            yield return $"{nameof(dataAchievements)} needs exactly {AchievementCount} achievements";
            // Stops here because the loop below indexes entries 0 to 5 directly.
            yield break;
        }
        for (int i = 0; i < AchievementCount; i++)
        {
            if (dataAchievements[i] is null)
            {
                yield return $"achievement {i} is missing";
                continue;
            }
            foreach (var problem in dataAchievements[i].Problems(i))
                yield return problem;
        }
    }
}
