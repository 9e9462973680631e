using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The home screen: the buttons that start a classic game (new or continued) or a duel and open
/// the quest, race, achievement, leaderboard and sidebar popups, with a dot on the quest,
/// achievement and race buttons while something can be claimed, and the best score once there is
/// one. Every time it is shown it reads the store again, so the dots, the best score and the start
/// or continue buttons match it.
/// </summary>
public sealed class HomeScreen : Component
{
    const string HighScoreCaption = "最高分 ";

    /// <summary>The achievements whose claimable levels light the dot; the arena and race ones do not.</summary>
    static readonly NameAchievement[] DottedAchievements =
        [NameAchievement.highScore, NameAchievement.kingSharks, NameAchievement.kingDolphines, NameAchievement.kingWhales];

    public GameObject notiQuest = null!;
    public GameObject notiAchievement = null!;
    public GameObject notiRace = null!;
    public GameObject objBtStartGame = null!;
    public GameObject[] objBtContinueGame = [];
    public GameObject? objSidebar;
    public GameObject? objLeaderBoard;
    public PopupDailyQuest? popupDailyQuest;
    public PopupRace? popupRace;
    public PopupAchievement? popupAchievement;
    public Text textHighScore = null!;

    protected override void OnEnable()
    {
        var session = SeamlessData.instance;
        if (session is not null && session.showPopupRate)
            session.showPopupRate = false;
        session?.SetStatusCheckInternet();
        SetEnableNoti();
        ShowHighScore();
        if (UserData.GetDataSaveGame() is null)
            return;
        bool firstPlay = UserData.first_click_start_game;
        objBtStartGame.SetActive(firstPlay);
        foreach (var button in objBtContinueGame)
            button.SetActive(!firstPlay);
    }

    public void SetEnableNoti()
    {
        notiQuest.SetActive(CheckShowNotiQuestComplete());
        notiAchievement.SetActive(CheckShowNotiAchievementComplete());
        notiRace.SetActive(UserData.GetDataRackingRace().raceCompleteed);
    }

    /// <summary>The best score of the score list; hidden until a game has ended.</summary>
    void ShowHighScore()
    {
        var ranks = LibraryRank.GetLibraryRankAscending().collectionRank;
        textHighScore.GameObject.SetActive(ranks.Count > 0);
        if (ranks.Count > 0)
            textHighScore.Value = HighScoreCaption + ranks[0].score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>True when some quest of the day is done and its reward not yet taken.</summary>
    public bool CheckShowNotiQuestComplete()
    {
        for (int i = 0; i < ConfigDailyQuest.QuestCount; i++)
        {
            if (UserData.GetStatusCompleteDailyQuest(i) && !UserData.GetStatusClaimQuest(i))
                return true;
        }
        return false;
    }

    /// <summary>True when some level of the score or merge achievements is reached and not yet claimed.</summary>
    public bool CheckShowNotiAchievementComplete()
    {
        foreach (var achievement in DottedAchievements)
        {
            for (int level = 0; level < DataAchievement.LevelCount; level++)
            {
                if (UserData.GetStatusCompleteAchievement((int)achievement, level) && !UserData.GetStatusClaimAchievement((int)achievement, level))
                    return true;
            }
        }
        return false;
    }

    public void OnTapModeBase()
    {
        UserData.first_click_start_game = false;
        LogTap(ConstEventName.tap_to_play_interact);
        Load(SceneTypes.ModeBase);
    }

    public void OnTapNewGame() => StartClassic(TypeRunGame.Start);

    public void OnTapContinueGame() => StartClassic(TypeRunGame.Continue);

    public void OnTapModePK()
    {
        LogTap(ConstEventName.pvp_interact);
        Load(SceneTypes.ModePK);
    }

    public void OnTapDailyQuest()
    {
        LogTap(ConstEventName.daily_interact);
        popupDailyQuest?.GameObject.SetActive(true);
    }

    public void OnTapLevelRace()
    {
        LogTap(ConstEventName.level_race_interact);
        popupRace?.OnPopup();
    }

    public void OnTapAchievement()
    {
        LogTap(ConstEventName.achievement_interact);
        popupAchievement?.GameObject.SetActive(true);
    }

    public void OnTapLeaderboard()
    {
        LogTap(ConstEventName.home_leaderboard_btn_interact);
        objLeaderBoard?.SetActive(true);
    }

    public void OnTapSidebar() => objSidebar?.SetActive(true);

    void StartClassic(TypeRunGame how)
    {
        LogTap(ConstEventName.tap_to_play_interact);
        if (SeamlessData.instance is { } session)
            session.typeRunGame = how;
        Load(SceneTypes.ModeBase);
    }

    static void LogTap(string eventName) => EventController.instance?.LogEvent(eventName);

    static void Load(SceneTypes scene) => SDkBridge.instance?.LoadScene(scene, null, null);
}
