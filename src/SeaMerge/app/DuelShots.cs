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
            if (find is null || !UiTaps.IsShown(find.GameObject))
                return null;
            if (find.viewName.GameObject.ActiveSelf)
                return find.viewName.LocalScale.X >= 1 ? ShotPlan.DuelFound : null;
            return find.textWait.GameObject.ActiveSelf ? ShotPlan.DuelSearch : null;
        }
        // The result once it has opened (and shows its picture); nothing while it opens.
        if (duel.popupEndGame.GameObject.ActiveSelf)
            return UiTaps.IsShown(duel.popupEndGame.GameObject) && duel.popupEndGame.imgScreenShort.Sprite is not null
                ? duel.userWin ? ShotPlan.DuelWin : ShotPlan.DuelLose
                : null;
        if (duel.imgTimeOut.GameObject.ActiveSelf)
            return ShotPlan.DuelTimeOut;
        return !duel.stopPlay && duel.countdown.currentTime <= DuelVisit.ScriptedSeconds - PlayedFor ? ShotPlan.Duel : null;
    }
}
