using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// One row of the daily quest popup: what the quest asks, its bar, and its buttons: claim once it
/// is complete, skip by a rewarded video while it is not, and a small button that goes where the
/// quest is played. A claimed row shows its done badge and sits at the bottom of the list.
/// </summary>
public sealed class CellQuest : Component
{
    const float BarSeconds = 0.1f;
    const string SkipPlacement = "popup_daily_quest";
    static readonly Color Spent = new(0.62f, 0.66f, 0.72f, 1);

    public Button btGo = null!;
    public Button btClaim = null!;
    /// <summary>Goes where the quest is played; shown on unfinished rows whose place exists.</summary>
    public Button btAction = null!;
    public GameObject imgComplete = null!;
    public Image imgProcess = null!;
    public Text textQuest = null!;
    public Text textProcess = null!;
    public PopupDailyQuest popupDailyQuest = null!;
    public int indexQuest;

    public void SetData(int indexQuest, bool statusComplete, bool statusClaim, PopupDailyQuest popupDailyQuest)
    {
        this.indexQuest = indexQuest;
        this.popupDailyQuest = popupDailyQuest;
        textQuest.Value = QuestTexts.Describe((NameQuest)indexQuest, popupDailyQuest.configDailyQuest);
        btGo.GameObject.SetActive(!statusComplete);
        btClaim.GameObject.SetActive(statusComplete);
        ShowButton(btClaim, !statusClaim);
        ShowButton(btGo, !statusClaim);
        btAction.GameObject.SetActive(!statusComplete && !statusClaim && popupDailyQuest.CanGo(indexQuest));
        imgComplete.SetActive(statusClaim);
        if (statusComplete && !statusClaim)
            Transform.SetAsFirstSibling();
        if (statusClaim)
            Transform.SetAsLastSibling();
        UpdateUIProcess();
    }

    public void UpdateUIProcess()
    {
        var c = popupDailyQuest.configDailyQuest;
        (int value, int target) = (NameQuest)indexQuest switch
        {
            NameQuest.winPvp => (UserData.winPvPDaily, c.countWinPvP),
            NameQuest.getScore => (BestScoreToday(), c.point),
            NameQuest.mergeFish => (UserData.mergeFishQuest, c.countFishMerge),
            // The bar is full after one use, whatever the quest's target.
            NameQuest.useBooster => (UserData.countUserBooster, 1),
            _ => (UserData.getUltimateCombo, c.countUltimateCombo),
        };
        // A complete quest shows a full bar, whatever its counter said since (the score is of one game).
        int shown = UserData.GetStatusCompleteDailyQuest(indexQuest) ? target : Math.Min(value, target);
        textProcess.Value = QuestTexts.Progress(shown, target);
        Tweens.Fill(imgProcess, (float)shown / target, BarSeconds).SetEase(Ease.InSine).SetUpdate(true);
    }

    public void OnTapSkip()
    {
        if (UserData.GetStatusClaimQuest(indexQuest))
            return;
        EventController.instance?.LogEvent(ConstEventName.daily_quest_skip_btn_interact, "name_quest", GetNameQuest());
        SDkBridge.instance?.ShowRewarded(SkipPlacement, ActionClaim, null);
    }

    public void OnTapClaim() => ActionClaim();

    /// <summary>Claims the row's quest; a row already claimed (a second tap, a late video) does nothing.</summary>
    public void ActionClaim()
    {
        var result = DailyQuestClaim.Claim(indexQuest);
        if (result == QuestClaimResult.None)
            return;
        EventController.instance?.LogEvent(ConstEventName.daily_quest_claim_btn_interact);
        imgComplete.SetActive(true);
        ShowButton(btClaim, false);
        ShowButton(btGo, false);
        btAction.GameObject.SetActive(false);
        Transform.SetAsLastSibling();
        popupDailyQuest.CheckAllQuestComplete();
    }

    public void OnTapAction() => popupDailyQuest.ActionGo(indexQuest);

    /// <summary>The quest's name, such as "winPvp"; empty for an index that is no quest.</summary>
    public string GetNameQuest() =>
        indexQuest is >= 0 and < ConfigDailyQuest.QuestCount ? ((NameQuest)indexQuest).ToString() : "";

    // The best classic score of the day, kept as the current game's best rises past it.
    static int BestScoreToday()
    {
        if (UserData.curentScore > UserData.scoreQuest)
            UserData.scoreQuest = UserData.curentScore;
        return UserData.scoreQuest;
    }

    static void ShowButton(Button button, bool usable)
    {
        button.Interactable = usable;
        button.GetComponent<Image>()!.Color = usable ? Color.White : Spent;
    }
}
