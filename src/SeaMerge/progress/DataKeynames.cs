/*
 * Gathers the texts under which the player's progress, settings and saved records are kept, so
 * that readers and writers share one spelling. Most are whole keys; the last group are beginnings
 * that an index completes. Each text must stay distinct, since two values under one key would
 * overwrite each other.
 */
namespace SeaMerge;

/// <summary>
/// The names of the player record's keys in the store. Stored data depends on these texts: never
/// rename one.
/// </summary>
public static class DataKeynames
{
    public const string session = "session";
    public const string theFirstDay = "theFirstDay";
    public const string oldDay = "oldDay";
    public const string dayActive = "dayActive";
    public const string friction = "friction";
    public const string bounciness = "bounciness";
    public const string gravity = "gravity";
    public const string statusMusic = "statusMusic";
    public const string statusSound = "statusSound";
    public const string statusVibrate = "statusVibrate";
    public const string isRated = "isRated";
    public const string first_click_start_game = "first_click_start_game";
    public const string countPlayGame = "countPlayGame";
    public const string countCompleteLevel = "countCompleteLevel";
    /// <summary>
    /// The spelling is part of the stored key: correcting the text would leave scores already saved
    /// under the old one unread.
    /// </summary>
    public const string curentScore = "curentScore";
    public const string countBoosterShake = "countBoosterShake";
    public const string countBoosterBomb = "countBoosterBomb";
    public const string countBoosterDestroy = "countBoosterDestroy";
    public const string countBoosterNet = "countBoosterNet";
    public const string countBoosterDart = "countBoosterDart";
    public const string winPvPDaily = "winPvPDaily";
    public const string scoreQuest = "scoreQuest";
    public const string mergeFishQuest = "mergeFishQuest";
    public const string countUserBooster = "countUserBooster";
    public const string getUltimateCombo = "getUltimateCombo";
    public const string countMergeSharks = "countMergeSharks";
    public const string countMergeDolphines = "countMergeDolphines";
    public const string countMergeWhales = "countMergeWhales";
    public const string countWinPvpA = "countWinPvpA";
    public const string countOnTopRaceA = "countOnTopRaceA";
    public const string scoreAchievement = "scoreAchievement";
    public const string race_is_on = "race_is_on";
    public const string scoreRace = "scoreRace";
    public const string secondsQuit = "secondsQuit";
    public const string dateQuit = "dateQuit";
    public const string dataRackingRace = "dataRackingRace";
    public const string dataSaveGame = "dataSaveGame";
    /// <summary>
    /// LibraryRank reads the whole score list from this key and writes it all back for each new
    /// entry; with nothing stored it starts from an empty list.
    /// </summary>
    public const string dataRank = "dataRank";
    public const string userRank = "userRank";
    public const string userOldScore = "userOldScore";
    public const string topScoreRank = "topScoreRank";
    public const string Sidebar = "Sidebar";

    // Prefixes of the keys built from an index: the decimal index (or indices) follows.
    public const string questComplete = "questComplete";
    /// <summary>
    /// DailyQuestClaim asks for quests 0 to 4, and the index is the NameQuest value: mergeFish is
    /// 2, giving "claimQuest2". Renumbering that enum would attach stored claims to other quests.
    /// </summary>
    public const string claimQuest = "claimQuest";
    /// <summary>
    /// The achievement's index is its NameAchievement value, 0 to 5, so that enum's numbers are
    /// bound to stored data too.
    /// </summary>
    public const string achievementComplete = "achievementComplete";
    public const string claimAchievement = "claimAchievement";
    public const string firstTimeUserBooster = "firstTimeUserBooster";
}
