namespace SeaMerge;

/// <summary>The moments a scripted window run photographs: the start, a combo, the danger line, the game-over popup.</summary>
internal sealed class ShotPlan
{
    const float StartAfter = 1.5f;
    const float Settle = 0.6f;

    readonly HashSet<string> taken = new();
    float seenAt = -1;
    string? seen;

    public bool Done => taken.Count == 4;

    /// <summary>The shot to take now, if a wanted moment has lasted long enough to look right.</summary>
    public string? Next(ModeBaseController mode, float gameSeconds)
    {
        string? moment = Moment(mode, gameSeconds);
        if (moment is null || taken.Contains(moment))
        {
            seen = null;
            return null;
        }
        if (moment != seen)
        {
            seen = moment;
            seenAt = gameSeconds;
            return null;
        }
        if (gameSeconds - seenAt < (moment == "start" ? 0 : Settle))
            return null;
        taken.Add(moment);
        seen = null;
        return moment;
    }

    static string? Moment(ModeBaseController mode, float gameSeconds)
    {
        if (mode.popupGameOver.ActiveSelf && mode.popupGameOver.GetComponent<AnimationPopup>() is { isAnimationCompleted: true })
            return "gameover";
        if (Engine.Runtime.Current.Scenes.FindAll<ImgCombo>(includeInactive: false).Count > 0)
            return "combo";
        if (mode.gameOverCollider.isLose)
            return null;
        if (DangerShown())
            return "danger";
        return gameSeconds >= StartAfter ? "start" : null;
    }

    static bool DangerShown()
    {
        foreach (var line in Engine.Runtime.Current.Scenes.FindAll<DeadLineCollision>())
        {
            if (line.touchBall)
                return true;
        }
        return false;
    }
}
