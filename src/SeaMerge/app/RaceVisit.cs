using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The autoplayer's errand at the race popup on the home screen: it starts a race when none runs
/// and, when one has ended, takes its reward (or clears it with Continue). Each step waits for the
/// screen it needs and, in a scripted run, for its screenshot. Unscripted, it starts the next race
/// right after clearing one, so every home visit leaves a race running.
/// </summary>
internal sealed class RaceVisit
{
    enum Step
    {
        Open,
        Answer,
        CloseReward,
        Close,
        Leave,
        Done,
    }

    readonly ShotPlan shots;
    readonly Func<bool> scripted;
    Step step = Step.Done;

    public RaceVisit(ShotPlan shots, Func<bool> scripted)
    {
        this.shots = shots;
        this.scripted = scripted;
    }

    public bool Done => step == Step.Done;

    /// <summary>The stored race has ended and waits for its reward or Continue.</summary>
    public static bool RaceEnded() => UserData.race_is_on && UserData.GetDataRackingRace().raceCompleteed;

    static bool Needed() => !UserData.race_is_on || RaceEnded();

    /// <summary>Called as the home screen comes up: there is something to do when no race runs or one has ended.</summary>
    public void NewVisit() => step = Needed() ? Step.Open : Step.Done;

    /// <summary>The race popup's moment for the screenshots of a scripted run, if one is on the screen.</summary>
    public static string? Moment()
    {
        if (Runtime.Current.Scenes.FindAll<HomeScreen>().FirstOrDefault()?.popupRace is not { } popup)
            return null;
        if (UiTaps.IsShown(popup.popupGetReward))
            return ShotPlan.RaceReward;
        if (!UiTaps.IsShown(popup.GameObject))
            return null;
        if (popup.confirmRace.ActiveSelf)
            return ShotPlan.RaceStart;
        // A race ended out of the places shows its standings alone: that is its result.
        if (EndedWithoutReward(popup))
            return ShotPlan.RaceReward;
        return SeamlessData.instance is { RaceClockRunning: true } ? ShotPlan.Racing : null;
    }

    /// <summary>One frame of the visit: at most one tap.</summary>
    public void Advance()
    {
        if (Runtime.Current.Scenes.FindAll<HomeScreen>().FirstOrDefault()?.popupRace is not { } popup)
            return;
        var root = popup.GameObject;
        switch (step)
        {
            case Step.Open when UiTaps.Shown("LevelRace") is { } button:
                UiTaps.Tap(button);
                step = Step.Answer;
                break;
            case Step.Answer when UiTaps.IsShown(root) && !Waiting(ShotPlan.RaceStart, popup.confirmRace.ActiveSelf)
                && !Waiting(ShotPlan.RaceReward, EndedWithoutReward(popup)):
                if (popup.confirmRace.ActiveSelf)
                {
                    UiTaps.Tap(UiTaps.Shown("StartRace", root)!);
                    step = Step.Close;
                }
                else if (UiTaps.Shown("GetReward", root) is { } reward)
                {
                    UiTaps.Tap(reward);
                    step = Step.CloseReward;
                }
                else
                {
                    UiTaps.Tap(UiTaps.Shown("ContinueRace", root)!);
                    step = Step.Leave;
                }
                break;
            case Step.CloseReward when UiTaps.IsShown(popup.popupGetReward) && !Waiting(ShotPlan.RaceReward, true):
                UiTaps.Tap(UiTaps.Shown("RewardOk", popup.popupGetReward)!);
                step = Step.Close;
                break;
            case Step.Close when UiTaps.IsShown(root) && !popup.popupGetReward.ActiveSelf && !Waiting(ShotPlan.Racing, SeamlessData.instance is { RaceClockRunning: true }):
                UiTaps.Tap(UiTaps.Shown("Close", root)!);
                step = Step.Leave;
                break;
            // A press while the popup closes would be swallowed by it.
            case Step.Leave when !root.ActiveSelf:
                step = NextVisit();
                break;
            case Step.Open or Step.Leave or Step.Done:
                break;
        }
    }

    static bool EndedWithoutReward(PopupRace popup) => RaceEnded() && UiTaps.Shown("GetReward", popup.GameObject) is null;

    bool Waiting(string shot, bool onScreen) => scripted() && onScreen && shots.Pending(shot);

    // Unscripted, a cleared race is followed by a new one once the popup has closed.
    Step NextVisit() => !scripted() && Needed() ? Step.Open : Step.Done;
}
