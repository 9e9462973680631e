using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The duel's moments for the scripted window run: the search, the opponent found, the duel under way, the time-out, the result.</summary>
internal static class DuelShots
{
    /// <summary>Seconds of duel before the picture of both tanks at play.</summary>
    const float PlayedFor = 9f;

    public static string? Moment()
    {
        if (ModePkController.instance is not { } duel)
        {
            var find = Runtime.Current.Scenes.FindAll<PopupFindBot>().FirstOrDefault();
            if (find is null || !find.GameObject.ActiveSelf)
                return null;
            if (find.viewName.GameObject.ActiveSelf)
                return find.viewName.LocalScale.X >= 1 ? ShotPlan.DuelFound : null;
            return find.textWait.GameObject.ActiveSelf ? ShotPlan.DuelSearch : null;
        }
        if (UiTaps.IsShown(duel.popupEndGame.GameObject))
            return duel.userWin ? ShotPlan.DuelWin : ShotPlan.DuelLose;
        if (duel.imgTimeOut.GameObject.ActiveSelf)
            return ShotPlan.DuelTimeOut;
        return !duel.stopPlay && duel.countdown.currentTime <= DuelVisit.ScriptedSeconds - PlayedFor ? ShotPlan.Duel : null;
    }
}
