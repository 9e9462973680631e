using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The autoplayer's stop at the daily quests on the home screen: it opens the quest popup when
/// something can be claimed, claims every completed quest there and, on the scripted window run,
/// skips the others by watching their videos, so the fifth claim shows the gift, which it takes;
/// then it closes the popup and prints what it claimed in one line. At most one tap a frame, each
/// step waiting for its screen and its screenshot.
/// </summary>
internal sealed class QuestVisit
{
    enum Step
    {
        Open,
        Work,
        TakeGift,
        Close,
        Closing,
        Done,
    }

    const float TapPause = 0.3f;
    // A video that never started (none available) is given up after this long.
    const float VideoWait = 6f;

    readonly ShotPlan shots;
    readonly bool scripted;
    readonly List<string> claimed = new();
    Step step;
    float nextTap;
    CellQuest? skipping;
    float skipUntil;

    /// <param name="scripted">The scripted window run: the unfinished quests are skipped too, by their videos, and the screenshots waited for.</param>
    public QuestVisit(ShotPlan shots, bool scripted)
    {
        this.shots = shots;
        this.scripted = scripted;
    }

    public bool Done => step == Step.Done;

    /// <summary>One frame of the visit.</summary>
    public void Advance()
    {
        var popup = Runtime.Current.Scenes.FindAll<PopupDailyQuest>(includeInactive: true).FirstOrDefault();
        if (popup is null || Time.UnscaledTime < nextTap)
            return;
        switch (step)
        {
            case Step.Open:
                if (!scripted && !popup.homeScreen.CheckShowNotiQuestComplete())
                {
                    step = Step.Done;
                    return;
                }
                Tap(UiTaps.Shown("DailyQuest"));
                step = Step.Work;
                break;
            case Step.Work when UiTaps.IsShown(popup.GameObject) && !Awaits(ShotPlan.Quests):
                Work(popup);
                break;
            case Step.TakeGift when UiTaps.IsShown(popup.popupGetReward) && !Awaits(ShotPlan.Gift):
                Tap(UiTaps.Shown("Take", popup.popupGetReward));
                step = Step.Close;
                break;
            case Step.Close when !popup.popupGetReward.ActiveSelf && UiTaps.IsShown(popup.GameObject):
                Tap(UiTaps.Shown("Close", popup.GameObject));
                step = Step.Closing;
                break;
            // A closing popup swallows presses: the home screen is usable once it has gone.
            case Step.Closing when !popup.GameObject.ActiveSelf:
                Log.Info(claimed.Count == 0 ? "autoplay claimed no daily quest" : "autoplay claimed daily quests: " + string.Join(", ", claimed));
                step = Step.Done;
                break;
        }
    }

    void Work(PopupDailyQuest popup)
    {
        if (skipping is { } row && !UserData.GetStatusClaimQuest(row.indexQuest) && Time.UnscaledTime < skipUntil)
            return;
        skipping = null;
        foreach (var cell in popup.listQuest)
        {
            if (cell.btClaim.GameObject.ActiveInHierarchy && cell.btClaim.IsInteractable)
            {
                claimed.Add(cell.GetNameQuest());
                Tap(cell.btClaim);
                return;
            }
        }
        foreach (var cell in popup.listQuest)
        {
            if (scripted && cell.btGo.GameObject.ActiveInHierarchy && cell.btGo.IsInteractable && !claimed.Contains(Skipped(cell)))
            {
                claimed.Add(Skipped(cell));
                skipping = cell;
                skipUntil = Time.UnscaledTime + VideoWait;
                Tap(cell.btGo);
                return;
            }
        }
        step = popup.popupGetReward.ActiveSelf ? Step.TakeGift : Step.Close;
    }

    bool Awaits(string shot) => scripted && shots.Pending(shot);

    static string Skipped(CellQuest cell) => cell.GetNameQuest() + " (skipped)";

    void Tap(Button? button)
    {
        if (button is null)
            return;
        UiTaps.Tap(button);
        nextTap = Time.UnscaledTime + TapPause;
    }
}
