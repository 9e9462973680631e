using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>What a claim of a daily quest did.</summary>
public enum QuestClaimResult
{
    /// <summary>The quest was claimed already, or the store could not keep the claim: nothing changed.</summary>
    None,
    Claimed,
    /// <summary>The fifth claim of the day: the daily gift came with it.</summary>
    ClaimedWithGift,
}

/// <summary>
/// Claiming a daily quest, completed or skipped: it acts only when the quest turns from unclaimed
/// to claimed, and the claim that makes five pays the daily gift (one bomb, one dart, one shake),
/// so the gift comes once a day. The claim and the gift are written together: a game killed
/// meanwhile has made both or neither, and a store that could not keep them claimed nothing.
/// </summary>
public static class DailyQuestClaim
{
    public static QuestClaimResult Claim(int indexQuest)
    {
        if (UserData.GetStatusClaimQuest(indexQuest))
            return QuestClaimResult.None;
        var result = QuestClaimResult.Claimed;
        bool kept = Store.WriteTogether(() =>
        {
            UserData.SetStatusClaimQuest(indexQuest, true);
            if (CountClaimed() < ConfigDailyQuest.QuestCount)
                return;
            UserData.countBoosterBomb += 1;
            UserData.countBoosterDart += 1;
            UserData.countBoosterShake += 1;
            result = QuestClaimResult.ClaimedWithGift;
        });
        return kept ? result : QuestClaimResult.None;
    }

    /// <summary>How many quests of the day are claimed (or skipped).</summary>
    public static int CountClaimed()
    {
        int claimed = 0;
        for (int i = 0; i < ConfigDailyQuest.QuestCount; i++)
        {
            if (UserData.GetStatusClaimQuest(i))
                claimed++;
        }
        return claimed;
    }
}
