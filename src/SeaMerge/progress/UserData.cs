using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The player record: one typed property per stored key, the flags of keys built from an index,
/// and the JSON records. Nothing is cached: every read goes to the store and every write is
/// stored at once. Flags are stored as 1 and 0 and read true only for a stored 1.
/// </summary>
public static class UserData
{
    const int BoosterCount = 5;

    /// <summary>App launches, raised by one at every launch.</summary>
    public static int session
    {
        get => Store.GetInt(DataKeynames.session, 0);
        set => Store.SetInt(DataKeynames.session, value);
    }

    /// <summary>True until the very first launch has been counted.</summary>
    public static bool theFirstDay
    {
        get => GetFlag(DataKeynames.theFirstDay, true);
        set => SetFlag(DataKeynames.theFirstDay, value);
    }

    /// <summary>Local date ("dd-MM-yyyy") of the last launch day counted.</summary>
    public static string oldDay
    {
        get => Store.GetString(DataKeynames.oldDay, "");
        set => Store.SetString(DataKeynames.oldDay, value);
    }

    /// <summary>Later calendar days on which the app was launched; the install day is day 0.</summary>
    public static int dayActive
    {
        get => Store.GetInt(DataKeynames.dayActive, 0);
        set => Store.SetInt(DataKeynames.dayActive, value);
    }

    /// <summary>Friction of the fish bodies; 0 means never set.</summary>
    public static float friction
    {
        get => Store.GetFloat(DataKeynames.friction, 0);
        set => Store.SetFloat(DataKeynames.friction, value);
    }

    public static float bounciness
    {
        get => Store.GetFloat(DataKeynames.bounciness, 0);
        set => Store.SetFloat(DataKeynames.bounciness, value);
    }

    public static float gravity
    {
        get => Store.GetFloat(DataKeynames.gravity, 0);
        set => Store.SetFloat(DataKeynames.gravity, value);
    }

    public static bool statusMusic
    {
        get => GetFlag(DataKeynames.statusMusic, true);
        set => SetFlag(DataKeynames.statusMusic, value);
    }

    public static bool statusSound
    {
        get => GetFlag(DataKeynames.statusSound, true);
        set => SetFlag(DataKeynames.statusSound, value);
    }

    public static bool statusVibrate
    {
        get => GetFlag(DataKeynames.statusVibrate, true);
        set => SetFlag(DataKeynames.statusVibrate, value);
    }

    public static bool isRated
    {
        get => GetFlag(DataKeynames.isRated, false);
        set => SetFlag(DataKeynames.isRated, value);
    }

    /// <summary>True until the home screen's first Play button has been pressed once.</summary>
    public static bool first_click_start_game
    {
        get => GetFlag(DataKeynames.first_click_start_game, true);
        set => SetFlag(DataKeynames.first_click_start_game, value);
    }

    /// <summary>Classic games started.</summary>
    public static int countPlayGame
    {
        get => Store.GetInt(DataKeynames.countPlayGame, 0);
        set => Store.SetInt(DataKeynames.countPlayGame, value);
    }

    /// <summary>Classic games that reached the game-over popup.</summary>
    public static int countCompleteLevel
    {
        get => Store.GetInt(DataKeynames.countCompleteLevel, 0);
        set => Store.SetInt(DataKeynames.countCompleteLevel, value);
    }

    /// <summary>Highest score of the classic game now running or last played.</summary>
    public static int curentScore
    {
        get => Store.GetInt(DataKeynames.curentScore, 0);
        set => Store.SetInt(DataKeynames.curentScore, value);
    }

    /// <summary>Boosters owned; a new player holds one of each.</summary>
    public static int countBoosterShake
    {
        get => Store.GetInt(DataKeynames.countBoosterShake, 1);
        set => Store.SetInt(DataKeynames.countBoosterShake, value);
    }

    public static int countBoosterBomb
    {
        get => Store.GetInt(DataKeynames.countBoosterBomb, 1);
        set => Store.SetInt(DataKeynames.countBoosterBomb, value);
    }

    public static int countBoosterDestroy
    {
        get => Store.GetInt(DataKeynames.countBoosterDestroy, 1);
        set => Store.SetInt(DataKeynames.countBoosterDestroy, value);
    }

    public static int countBoosterNet
    {
        get => Store.GetInt(DataKeynames.countBoosterNet, 1);
        set => Store.SetInt(DataKeynames.countBoosterNet, value);
    }

    public static int countBoosterDart
    {
        get => Store.GetInt(DataKeynames.countBoosterDart, 1);
        set => Store.SetInt(DataKeynames.countBoosterDart, value);
    }

    /// <summary>Today's quest counters, cleared on the first launch of a new day.</summary>
    public static int winPvPDaily
    {
        get => Store.GetInt(DataKeynames.winPvPDaily, 0);
        set => Store.SetInt(DataKeynames.winPvPDaily, value);
    }

    public static int scoreQuest
    {
        get => Store.GetInt(DataKeynames.scoreQuest, 0);
        set => Store.SetInt(DataKeynames.scoreQuest, value);
    }

    public static int mergeFishQuest
    {
        get => Store.GetInt(DataKeynames.mergeFishQuest, 0);
        set => Store.SetInt(DataKeynames.mergeFishQuest, value);
    }

    public static int countUserBooster
    {
        get => Store.GetInt(DataKeynames.countUserBooster, 0);
        set => Store.SetInt(DataKeynames.countUserBooster, value);
    }

    public static int getUltimateCombo
    {
        get => Store.GetInt(DataKeynames.getUltimateCombo, 0);
        set => Store.SetInt(DataKeynames.getUltimateCombo, value);
    }

    /// <summary>All-time counters behind the achievements.</summary>
    public static int countMergeSharks
    {
        get => Store.GetInt(DataKeynames.countMergeSharks, 0);
        set => Store.SetInt(DataKeynames.countMergeSharks, value);
    }

    public static int countMergeDolphines
    {
        get => Store.GetInt(DataKeynames.countMergeDolphines, 0);
        set => Store.SetInt(DataKeynames.countMergeDolphines, value);
    }

    public static int countMergeWhales
    {
        get => Store.GetInt(DataKeynames.countMergeWhales, 0);
        set => Store.SetInt(DataKeynames.countMergeWhales, value);
    }

    public static int countWinPvpA
    {
        get => Store.GetInt(DataKeynames.countWinPvpA, 0);
        set => Store.SetInt(DataKeynames.countWinPvpA, value);
    }

    public static int countOnTopRaceA
    {
        get => Store.GetInt(DataKeynames.countOnTopRaceA, 0);
        set => Store.SetInt(DataKeynames.countOnTopRaceA, value);
    }

    /// <summary>Best classic score ever, as the high-score achievement shows it.</summary>
    public static int scoreAchievement
    {
        get => Store.GetInt(DataKeynames.scoreAchievement, 0);
        set => Store.SetInt(DataKeynames.scoreAchievement, value);
    }

    /// <summary>A level race has been started and not yet cleared.</summary>
    public static bool race_is_on
    {
        get => GetFlag(DataKeynames.race_is_on, false);
        set => SetFlag(DataKeynames.race_is_on, value);
    }

    public static int scoreRace
    {
        get => Store.GetInt(DataKeynames.scoreRace, 0);
        set => Store.SetInt(DataKeynames.scoreRace, value);
    }

    /// <summary>Seconds left on the race clock when it was last saved.</summary>
    public static int secondsQuitSpin
    {
        get => Store.GetInt(DataKeynames.secondsQuit, 0);
        set => Store.SetInt(DataKeynames.secondsQuit, value);
    }

    /// <summary>Local date and time at which the race seconds were saved; empty when none is pending.</summary>
    public static string dateQuit
    {
        get => Store.GetString(DataKeynames.dateQuit, "");
        set => Store.SetString(DataKeynames.dateQuit, value);
    }

    /// <summary>Stores the moment as <see cref="dateQuit"/> holds it (invariant culture), made into no string: the race clock writes it every second.</summary>
    public static void SetDateQuit(DateTime moment)
    {
        Span<char> text = stackalloc char[64];
        moment.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        Store.SetString(DataKeynames.dateQuit, text[..length]);
    }

    /// <summary>The race record as raw JSON text.</summary>
    public static string dataRackingRace
    {
        get => Store.GetString(DataKeynames.dataRackingRace, "");
        set => Store.SetString(DataKeynames.dataRackingRace, value);
    }

    /// <summary>The saved board as raw JSON text; empty means no saved game.</summary>
    public static string dataSaveGame
    {
        get => Store.GetString(DataKeynames.dataSaveGame, "");
        set => Store.SetString(DataKeynames.dataSaveGame, value);
    }

    /// <summary>The score list as raw JSON text.</summary>
    public static string dataRank
    {
        get => Store.GetString(DataKeynames.dataRank, "");
        set => Store.SetString(DataKeynames.dataRank, value);
    }

    /// <summary>Rank shown for the player on the leaderboard (9999 is shown with a "+").</summary>
    public static int userRank
    {
        get => Store.GetInt(DataKeynames.userRank, 9999);
        set => Store.SetInt(DataKeynames.userRank, value);
    }

    public static int userOldScore
    {
        get => Store.GetInt(DataKeynames.userOldScore, 0);
        set => Store.SetInt(DataKeynames.userOldScore, value);
    }

    public static int topScoreRank
    {
        get => Store.GetInt(DataKeynames.topScoreRank, 1000000);
        set => Store.SetInt(DataKeynames.topScoreRank, value);
    }
    // ---- flags of keys built from an index --------------------------------------------------

    public static bool GetStatusCompleteDailyQuest(int indexQuest) => GetFlag(QuestCompleteKeys.Key(indexQuest, nameof(indexQuest)), false);

    public static void SetStatusCompleteDailyQuest(int indexQuest, bool status) => SetFlag(QuestCompleteKeys.Key(indexQuest, nameof(indexQuest)), status);

    public static bool GetStatusClaimQuest(int indexQuest) => GetFlag(ClaimQuestKeys.Key(indexQuest, nameof(indexQuest)), false);

    public static void SetStatusClaimQuest(int indexQuest, bool status) => SetFlag(ClaimQuestKeys.Key(indexQuest, nameof(indexQuest)), status);

    public static bool GetStatusCompleteAchievement(int indexAchievement, int indexlevelA) =>
        GetFlag(AchievementCompleteKeys.Key(indexAchievement, indexlevelA), false);

    public static void SetStatusCompleteAchievement(int indexAchievement, int indexlevelA, bool status) =>
        SetFlag(AchievementCompleteKeys.Key(indexAchievement, indexlevelA), status);

    public static bool GetStatusClaimAchievement(int indexAchievement, int indexlevelA) =>
        GetFlag(ClaimAchievementKeys.Key(indexAchievement, indexlevelA), false);

    public static void SetStatusClaimAchievement(int indexAchievement, int indexlevelA, bool status) =>
        SetFlag(ClaimAchievementKeys.Key(indexAchievement, indexlevelA), status);

    public static bool GetStatusFirstTimeUserBooster(int indexBooster) =>
        GetFlag(FirstTimeBoosterKeys.Key(indexBooster, nameof(indexBooster)), false);

    /// <summary>Marks the booster as tapped before; there is no way back.</summary>
    public static void SetStatusFirstTimeUserBooster(int indexBooster) =>
        SetFlag(FirstTimeBoosterKeys.Key(indexBooster, nameof(indexBooster)), true);

    // ---- JSON records -------------------------------------------------------------------------

    /// <summary>The saved classic board, or null when there is none.</summary>
    public static DataSaveGame? GetDataSaveGame()
    {
        return RecordText.Read<DataSaveGame>(DataKeynames.dataSaveGame);
    }

    /// <summary>Stores the board; null stores the empty text, which discards the saved game.</summary>
    public static void SetDataSaveGame(DataSaveGame? data)
    {
        if (data is null)
            dataSaveGame = "";
        else
            RecordText.Write(DataKeynames.dataSaveGame, data.Writable());
    }

    /// <summary>The level race record; a fresh one (no race, five blank racers) when none is stored.</summary>
    public static DataRackingRace GetDataRackingRace()
    {
        return RecordText.Read<DataRackingRace>(DataKeynames.dataRackingRace) ?? new DataRackingRace();
    }

    /// <summary>Stores the race record; the same text as assigning its JSON to <see cref="dataRackingRace"/>.</summary>
    public static void SaveDataRackingRace(DataRackingRace data)
    {
        ArgumentNullException.ThrowIfNull(data);
        RecordText.Write(DataKeynames.dataRackingRace, data);
    }

    // ---- helpers ------------------------------------------------------------------------------

    static bool GetFlag(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    // Made once: a merge reads several of them. Two indices are written side by side, so both must
    // stay single digits to keep keys apart.
    static readonly IndexedKeys QuestCompleteKeys = new(DataKeynames.questComplete, ConfigDailyQuest.QuestCount);
    static readonly IndexedKeys ClaimQuestKeys = new(DataKeynames.claimQuest, ConfigDailyQuest.QuestCount);
    static readonly IndexedKeys AchievementCompleteKeys = new(DataKeynames.achievementComplete, ConfigAchievement.AchievementCount, DataAchievement.LevelCount);
    static readonly IndexedKeys ClaimAchievementKeys = new(DataKeynames.claimAchievement, ConfigAchievement.AchievementCount, DataAchievement.LevelCount);
    static readonly IndexedKeys FirstTimeBoosterKeys = new(DataKeynames.firstTimeUserBooster, BoosterCount);

    /// <summary>The keys of a prefix followed by one index, or two written side by side.</summary>
    sealed class IndexedKeys
    {
        readonly string[] keys;
        readonly int count;
        readonly int levels;

        public IndexedKeys(string prefix, int count, int levels = 0)
        {
            this.count = count;
            this.levels = levels;
            keys = levels == 0
                ? [.. Enumerable.Range(0, count).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture))]
                : [.. Enumerable.Range(0, count * levels).Select(i =>
                    prefix + (i / levels).ToString(CultureInfo.InvariantCulture) + (i % levels).ToString(CultureInfo.InvariantCulture))];
        }

        public string Key(int index, string name)
        {
            CheckIndex(index, count, name);
            return keys[index];
        }

        public string Key(int indexAchievement, int indexlevelA)
        {
            CheckIndex(indexAchievement, count, nameof(indexAchievement));
            CheckIndex(indexlevelA, levels, nameof(indexlevelA));
            return keys[indexAchievement * levels + indexlevelA];
        }
    }

    static void CheckIndex(int index, int count, string name)
    {
        if (index < 0 || index >= count)
            throw new ArgumentOutOfRangeException(name, index, $"The index runs from 0 to {count - 1}.");
    }
}
