using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The autoplayer's visit to the achievement list on the home screen: it opens the list, claims
/// every claimable row (every other one by the bonus video, while a video is to be had), closes
/// the list and logs one line of what it claimed. Each step waits for the popup it needs, and for
/// the screenshot of it when the run takes one.
/// </summary>
internal sealed class AchievementVisit
{
    enum Step
    {
        Open,
        PickRow,
        TakeReward,
        AwaitBonus,
        CloseBonus,
        Close,
        Leave,
        Done,
    }

    readonly Func<string, bool> shotPending;
    readonly List<string> claimed = new();
    Step step = Step.Done;
    CellAchievement? row;

    /// <param name="shotPending">Whether a screenshot of that moment is still to be taken.</param>
    public AchievementVisit(Func<string, bool> shotPending) => this.shotPending = shotPending;

    public bool Done => step == Step.Done;

    /// <summary>Something can be claimed: a level reached and not claimed.</summary>
    public static bool Worthwhile()
    {
        for (int a = 0; a < ConfigAchievement.AchievementCount; a++)
        {
            for (int l = 0; l < DataAchievement.LevelCount; l++)
            {
                if (AchievementClaim.IsClaimable(a, l))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Starts again at a new home screen, if there is something to claim there.</summary>
    public void Reset()
    {
        step = Worthwhile() ? Step.Open : Step.Done;
        claimed.Clear();
    }

    /// <summary>The highest row on the list that can be claimed: it is in view.</summary>
    static CellAchievement? TopClaimable(PopupAchievement list)
    {
        var holder = list.holderCells;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).GameObject.GetComponent<CellAchievement>() is { } cell && cell.GameObject.ActiveSelf && cell.btClaim.Interactable)
                return cell;
        }
        return null;
    }

    /// <summary>One frame of the visit: at most one tap.</summary>
    public void Advance()
    {
        if (Runtime.Current.Scenes.FindAll<HomeScreen>().FirstOrDefault()?.popupAchievement is not { } list)
            return;
        var reward = list.popupGetReward;
        var bonus = list.popupGetRewardBonus;
        switch (step)
        {
            case Step.Open when UiTaps.Shown("Achievement") is { } button:
                UiTaps.Tap(button);
                step = Step.PickRow;
                break;
            case Step.PickRow when UiTaps.IsShown(list.GameObject) && !reward.GameObject.ActiveSelf && !bonus.GameObject.ActiveSelf && !shotPending(ShotPlan.Achievements):
                row = TopClaimable(list);
                if (row is null)
                {
                    step = Step.Close;
                    break;
                }
                UiTaps.Tap(row.btClaim);
                step = Step.TakeReward;
                break;
            case Step.TakeReward when UiTaps.IsShown(reward.GameObject) && !shotPending(ShotPlan.Reward):
                bool byVideo = claimed.Count % 2 == 0 && SDkBridge.instance?.IsRewardReady() == true;
                claimed.Add($"{row!.nameAchievement} {row.indexLevelA}{(byVideo ? " (bonus)" : "")}");
                UiTaps.Tap(UiTaps.Shown(byVideo ? "Bonus" : "Claim", reward.GameObject)!);
                step = byVideo ? Step.AwaitBonus : Step.PickRow;
                break;
            case Step.AwaitBonus when UiTaps.IsShown(bonus.GameObject) && !shotPending(ShotPlan.Bonus):
                UiTaps.Tap(UiTaps.Shown("Ok", bonus.GameObject)!);
                step = Step.PickRow;
                break;
            // The video did not pay (its popup is still up and no advertisement covers it): the base reward, then.
            case Step.AwaitBonus when UiTaps.IsShown(reward.GameObject):
                claimed[^1] = $"{row!.nameAchievement} {row.indexLevelA}";
                UiTaps.Tap(UiTaps.Shown("Claim", reward.GameObject)!);
                step = Step.PickRow;
                break;
            case Step.Close when UiTaps.IsShown(list.GameObject):
                UiTaps.Tap(UiTaps.Shown("Close", list.GameObject)!);
                Log.Info($"autoplay claimed {claimed.Count} achievement levels: {string.Join(", ", claimed)}");
                step = Step.Leave;
                break;
            // Gone, so the home screen's buttons take presses again.
            case Step.Leave when !list.GameObject.ActiveSelf:
                step = Step.Done;
                break;
        }
    }
}
