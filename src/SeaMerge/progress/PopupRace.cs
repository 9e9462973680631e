using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The level race popup of the home screen: before a race, the start view with freshly drawn bots;
/// during and after one, the race view with the clock, the five racers in place order and, for a
/// top-three finish, the reward button. The clock itself runs in the session object.
/// </summary>
public sealed class PopupRace : Component
{
    public const string EndedClock = "00:00";

    public static PopupRace? instance;

    public HomeScreen? homeScreen;
    public GameObject confirmRace = null!;
    public GameObject rackingRace = null!;
    public Text textTimeCounter = null!;
    public CellRackingRace cellRacePlayer = null!;
    /// <summary>Row i shows bot i of the record.</summary>
    public CellRackingRace[] cellRaceBot = [];
    public ConfigRace configRace = new();
    public GameObject objBtContinue = null!;
    public GameObject objBtGetReward = null!;
    public GameObject popupGetReward = null!;
    /// <summary>The reward pictures, shown from the first on.</summary>
    public GameObject[] listReward = [];
    public GameObject imgDescribe = null!;
    public GameObject imgEndTime = null!;
    /// <summary>The bot names, separated by ";"; the session's name list when none is given.</summary>
    public string strListNames = "";
    /// <summary>The place pictures, index = place 0..4.</summary>
    public Sprite[] spriteRank = [];
    public List<string> listPlayerNames = new();
    public float timePass;
    /// <summary>The player's place 0..4; -1 until the rows were ranked.</summary>
    public int rankPlayer = -1;
    public AnimationPopup animationPopup = null!;
    /// <summary>Where the row in first place sits; each place below is one step lower.</summary>
    public System.Numerics.Vector2 firstRowPosition;
    public float rowStep;

    protected override void Awake()
    {
        instance = this;
        if (SeamlessData.instance is { } session)
        {
            configRace = session.configRace;
            if (strListNames.Length == 0)
                strListNames = string.Join(ConfigNameBot.Separator, session.configNameBot.names);
        }
        listPlayerNames = GetListPlayerName();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        if (SeamlessData.instance is { } session && session.textCounter == textTimeCounter)
            session.textCounter = null;
    }

    // ---- opening ------------------------------------------------------------------------------

    public void OnPopup()
    {
        GameObject.SetActive(true);
        var race = UserData.GetDataRackingRace();
        bool completed = race.raceCompleteed;
        bool running = UserData.race_is_on;
        confirmRace.SetActive(!running);
        rackingRace.SetActive(running);
        if (running)
        {
            SetDataCellRace();
            if (completed)
                textTimeCounter.Value = EndedClock;
            else
                UpadteCounter();
        }
        else
        {
            ResetCell();
        }
        bool reward = completed && rankPlayer is >= 0 and <= 2;
        objBtGetReward.SetActive(reward);
        objBtContinue.SetActive(!reward);
        bool endTime = completed && rankPlayer >= 3;
        imgDescribe.SetActive(!endTime);
        imgEndTime.SetActive(endTime);
    }

    // ---- the race -----------------------------------------------------------------------------

    public void StartRace()
    {
        // A second press while the view changes starts nothing more.
        if (UserData.race_is_on)
            return;
        EventController.instance?.LogEvent(ConstEventName.start_race_btn_interact);
        UserData.scoreRace = 0;
        UserData.race_is_on = true;
        UserData.secondsQuitSpin = configRace.timeCompleted;
        // A moment left by an earlier race must not be deducted from this one.
        UserData.dateQuit = "";
        SelectRackingForCell();
        confirmRace.SetActive(false);
        rackingRace.SetActive(true);
        objBtGetReward.SetActive(false);
        objBtContinue.SetActive(true);
        SeamlessData.instance?.StartTimer();
        ResetCell();
    }

    /// <summary>Called by the session object when the clock ends the race.</summary>
    public void ActionEndRace()
    {
        SetDataCellRace();
        if (rankPlayer >= 3)
        {
            imgDescribe.SetActive(false);
            imgEndTime.SetActive(true);
        }
        else
        {
            objBtGetReward.SetActive(true);
            objBtContinue.SetActive(false);
        }
        textTimeCounter.Value = EndedClock;
        homeScreen?.SetEnableNoti();
    }

    public void OnTapContinue()
    {
        if (UserData.GetDataRackingRace().raceCompleteed)
        {
            ResetDataRace();
            homeScreen?.SetEnableNoti();
        }
        animationPopup.OnHide();
    }

    public void OnTapGetReward()
    {
        // Only a completed race pays, once: the reward clears it.
        if (!UserData.GetDataRackingRace().raceCompleteed)
            return;
        objBtGetReward.SetActive(false);
        objBtContinue.SetActive(true);
        if (rankPlayer >= 3)
            return;
        OnReward();
        UserData.countOnTopRaceA += 1;
        SeamlessData.instance?.UpDateProcessAchievement(NameAchievement.kingRace);
        ResetDataRace();
        homeScreen?.SetEnableNoti();
    }

    void OnReward()
    {
        popupGetReward.SetActive(true);
        foreach (var picture in listReward)
            picture.SetActive(false);
        for (int i = 0; i < listReward.Length - rankPlayer; i++)
            listReward[i].SetActive(true);
        UserData.countBoosterNet += 1;
        if (rankPlayer <= 1)
            UserData.countBoosterShake += 1;
        if (rankPlayer == 0)
            UserData.countBoosterBomb += 1;
    }

    public void ResetDataRace()
    {
        UserData.scoreRace = 0;
        var race = UserData.GetDataRackingRace();
        race.raceCompleteed = false;
        race.over_the_progress = false;
        UserData.SaveDataRackingRace(race);
        UserData.race_is_on = false;
        UserData.dateQuit = "";
        UserData.secondsQuitSpin = 0;
    }

    // ---- the rows -----------------------------------------------------------------------------

    /// <summary>Draws four bots, each a different speed of the configuration and a random name, and stores them.</summary>
    void SelectRackingForCell()
    {
        UpadteCounter();
        var race = UserData.GetDataRackingRace();
        var pool = new List<float>(configRace.speedRace);
        for (int i = 0; i < DataRackingRace.BotCount; i++)
        {
            int index = GetIndexRandom(pool.Count);
            race.cellBot[i].speedRace = pool[index];
            race.cellBot[i].name = SetRandomPlayerName();
            pool.RemoveAt(index);
        }
        UserData.SaveDataRackingRace(race);
    }

    /// <summary>No race yet: new bots, everyone at 0, the player shown first.</summary>
    void ResetCell()
    {
        SelectRackingForCell();
        var race = UserData.GetDataRackingRace();
        timePass = 0;
        cellRacePlayer.SetupUI(this, 0, 0, "");
        for (int i = 0; i < cellRaceBot.Length; i++)
            cellRaceBot[i].SetupUI(this, 0, 0, race.cellBot[i].name);
        InsertionSortCell([cellRacePlayer, .. cellRaceBot]);
    }

    /// <summary>A race running or ended: the bots at the race's elapsed seconds, ahead of the player on equal points.</summary>
    void SetDataCellRace()
    {
        var race = UserData.GetDataRackingRace();
        timePass = SeamlessData.instance?.RaceElapsed(race) ?? 0;
        for (int i = 0; i < cellRaceBot.Length; i++)
            cellRaceBot[i].SetupUI(this, race.cellBot[i].speedRace, timePass, race.cellBot[i].name);
        cellRacePlayer.SetupUI(this, 0, 0, "");
        InsertionSortCell([.. cellRaceBot, cellRacePlayer]);
    }

    /// <summary>Puts the rows in place order, highest points first (equal points keep the list's order), with their place pictures.</summary>
    void InsertionSortCell(List<CellRackingRace> inputCell)
    {
        var order = RaceStanding.Order(inputCell.Select(c => (int)c.pointMe).ToArray());
        for (int k = 0; k < order.Length; k++)
        {
            var cell = inputCell[order[k]];
            if (cell.isPlayer)
                rankPlayer = k;
            cell.GameObject.RectTransform!.AnchoredPosition = firstRowPosition - new System.Numerics.Vector2(0, k * rowStep);
            cell.SetSpriteRank(spriteRank[k]);
        }
    }

    /// <summary>Attaches the clock text to the session's race clock.</summary>
    void UpadteCounter()
    {
        if (SeamlessData.instance is not { } session)
            return;
        session.textCounter = textTimeCounter;
        if (session.RaceClockRunning)
            session.ShowClock();
    }

    List<string> GetListPlayerName() => [.. strListNames.Split(ConfigNameBot.Separator)];

    string SetRandomPlayerName() => listPlayerNames[GetIndexRandom(listPlayerNames.Count)];

    static int GetIndexRandom(int max) => Rand.Range(0, max);
}
