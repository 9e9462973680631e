using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The daily quest popup: the five quests of the day (complete ones first, claimed ones last), the
/// overall bar of claims with the daily gift at its end, and the gift popup shown when the fifth
/// quest is claimed.
/// </summary>
public sealed class PopupDailyQuest : Component
{
    const float OverallSeconds = 0.15f;

    public HomeScreen homeScreen = null!;
    public CellQuest[] listQuest = [];
    public Image imgProcess = null!;
    /// <summary>The gift at the end of the bar, and the pictures it shows before and after the gift.</summary>
    public Image imgGift = null!;
    public Sprite spriteGifts = null!;
    public Sprite spriteGiftsComplete = null!;
    public GameObject popupGetReward = null!;
    public AnimationPopup animationPopup = null!;
    public ConfigDailyQuest configDailyQuest = new();

    protected override void OnEnable()
    {
        if (SeamlessData.instance is { } session)
            configDailyQuest = session.configDailyQuest;
        SetCellQuest();
        UpdateImgProcess();
        imgGift.Sprite = CountQuestComplete() == ConfigDailyQuest.QuestCount ? spriteGiftsComplete : spriteGifts;
        imgGift.SetNativeSize();
    }

    public void SetCellQuest()
    {
        // From index order, so the rows moved up or down end as the rule says on every opening.
        for (int i = 0; i < listQuest.Length; i++)
            listQuest[i].Transform.SetSiblingIndex(i);
        for (int i = 0; i < listQuest.Length; i++)
            listQuest[i].SetData(i, UserData.GetStatusCompleteDailyQuest(i), UserData.GetStatusClaimQuest(i), this);
    }

    public void OnTapClose()
    {
        homeScreen.SetEnableNoti();
        animationPopup.OnHide();
    }

    /// <summary>After a claim: the overall bar follows, and the fifth claim shows the gift popup.</summary>
    public void CheckAllQuestComplete()
    {
        UpdateImgProcess();
        if (CountQuestComplete() == ConfigDailyQuest.QuestCount)
            ShowPopupReward();
    }

    /// <summary>The number of claimed quests.</summary>
    public float CountQuestComplete() => DailyQuestClaim.CountClaimed();

    public void UpdateImgProcess()
    {
        imgProcess.FillAmount = 0;
        Tweens.Fill(imgProcess, CountQuestComplete() / ConfigDailyQuest.QuestCount, OverallSeconds).SetEase(Ease.InSine).SetUpdate(true);
    }

    /// <summary>Shows the gift popup; the gift itself was written with the fifth claim.</summary>
    public void ShowPopupReward() => popupGetReward.SetActive(true);

    public void ClosePopupGetReward() => popupGetReward.GetComponent<AnimationPopup>()!.OnHide();

    /// <summary>Whether the place where a quest is played exists in this build (the duel may not).</summary>
    public bool CanGo(int indexQuest) =>
        indexQuest != (int)NameQuest.winPvp || Runtime.Current.Scenes.IsRegistered(nameof(SceneTypes.ModePK));

    /// <summary>
    /// Goes where the quest is played: the duel for the duel quest, the classic game for the others,
    /// continuing the saved board when there is one, so going there never throws a board away.
    /// </summary>
    public void ActionGo(int indexQuest)
    {
        if (!CanGo(indexQuest))
            return;
        if (indexQuest == (int)NameQuest.winPvp)
        {
            SDkBridge.instance?.LoadScene(SceneTypes.ModePK, null, null);
            return;
        }
        if (SeamlessData.instance is { } session)
            session.typeRunGame = UserData.GetDataSaveGame() is null ? TypeRunGame.Start : TypeRunGame.Continue;
        SDkBridge.instance?.LoadScene(SceneTypes.ModeBase, null, null);
    }
}
