using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Claiming an achievement level: its reward (a score-list entry and boosters, and the bonus on top
/// after a video) and its claim flag are written as one, so a level is never claimed without its
/// reward, nor rewarded twice, whatever moment the game is stopped at.
/// </summary>
public static class AchievementClaim
{
    /// <summary>True when the level is reached and its reward not yet taken.</summary>
    public static bool IsClaimable(int indexAchievement, int indexLevel) =>
        UserData.GetStatusCompleteAchievement(indexAchievement, indexLevel) && !UserData.GetStatusClaimAchievement(indexAchievement, indexLevel);

    /// <summary>
    /// Gives the level's base reward, and its bonus too when <paramref name="withBonus"/>, and marks
    /// it claimed. Gives nothing and answers false when the level cannot be claimed (not reached, or
    /// claimed already) or the store could not keep the writes.
    /// </summary>
    public static bool Give(ConfigAchievement config, int indexAchievement, int indexLevel, bool withBonus)
    {
        var level = config.dataAchievements[indexAchievement].levelAchievements[indexLevel];
        bool given = false;
        bool kept = Store.WriteTogether(() =>
        {
            if (!IsClaimable(indexAchievement, indexLevel))
                return;
            UserData.SetStatusClaimAchievement(indexAchievement, indexLevel, true);
            Add(level.rewardBase);
            if (withBonus)
                Add(level.rewardBonus);
            given = true;
        });
        return kept && given;
    }

    static void Add(RewardAchievement reward)
    {
        LibraryRank.SaveNewRank(new DataRank { score = reward.rankingScore });
        foreach (var entry in reward.dataBooster)
            GetBooster(entry);
    }

    /// <summary>Adds the entry's count to the inventory of the booster it names (any other value counts as darts).</summary>
    public static void GetBooster(DataBoosterReward entry)
    {
        switch (entry.name)
        {
            case NameBooster.shake:
                UserData.countBoosterShake += entry.value;
                break;
            case NameBooster.bomb:
                UserData.countBoosterBomb += entry.value;
                break;
            case NameBooster.destroy:
                UserData.countBoosterDestroy += entry.value;
                break;
            case NameBooster.net:
                UserData.countBoosterNet += entry.value;
                break;
            default:
                UserData.countBoosterDart += entry.value;
                break;
        }
    }
}
