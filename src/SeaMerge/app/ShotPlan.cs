namespace SeaMerge;

/// <summary>The moments a scripted window run photographs: the start, a combo, the danger line, the game-over popup.</summary>
internal sealed class ShotPlan
{
    const float StartAfter = 1.5f;
    // Long enough for the sign to blink in or the popup to settle, short enough to catch it.
    const float Settle = 0.35f;
    static readonly string[] Moments = ["start", "combo", "danger", "gameover"];

    readonly HashSet<string> taken = new();
    readonly Dictionary<string, float> since = new();

    public bool Done => taken.Count == Moments.Length;

    /// <summary>The shot to take now, if a wanted moment has lasted long enough to look right.</summary>
    public string? Next(ModeBaseController mode, float gameSeconds)
    {
        foreach (var moment in Moments)
        {
            if (taken.Contains(moment))
                continue;
            if (!IsHappening(moment, mode, gameSeconds))
            {
                since.Remove(moment);
                continue;
            }
            if (!since.TryGetValue(moment, out float start))
            {
                since[moment] = gameSeconds;
                continue;
            }
            if (moment == "start" || gameSeconds - start >= Settle)
            {
                taken.Add(moment);
                return moment;
            }
        }
        return null;
    }

    static bool IsHappening(string moment, ModeBaseController mode, float gameSeconds) => moment switch
    {
        "start" => gameSeconds >= StartAfter,
        "combo" => Engine.Runtime.Current.Scenes.FindAll<ImgCombo>(includeInactive: false).Count > 0,
        "danger" => !mode.gameOverCollider.isLose && DangerShown(),
        _ => mode.popupGameOver.ActiveSelf && mode.popupGameOver.GetComponent<AnimationPopup>() is { isAnimationCompleted: true },
    };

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
