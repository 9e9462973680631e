using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The autoplayer's duel: it presses find, plays its tank through the pointer as in a classic
/// game, prints one line when the duel ends, and then replays (the scripted run, until it has
/// photographed a win and a loss) or goes home. In the scripted run each duel lasts
/// <see cref="ScriptedSeconds"/> s, and a duel after a won one is left unplayed, so it is lost.
/// </summary>
internal sealed class DuelVisit
{
    public const float ScriptedSeconds = 20;
    const float DropInterval = 0.45f;
    const float AimMargin = 0.7f;
    const float AnswerPause = 1f;

    readonly ShotPlan shots;
    readonly Func<bool> isScripted;
    ModePkController? mode;
    PopupFindBot? find;
    bool summarised;
    bool idle;
    float nextDrop;
    float answerAt;
    bool releasePending;
    Vector2 pressedAt;
    readonly RandomSource hand;

    /// <param name="isScripted">whether the run photographs its road (known once the player is set up)</param>
    public DuelVisit(ShotPlan shots, Func<bool> isScripted, RandomSource hand)
    {
        this.shots = shots;
        this.isScripted = isScripted;
        this.hand = hand;
    }

    bool Scripted => isScripted();

    public int Duels { get; private set; }

    public void Advance()
    {
        if (releasePending)
        {
            Runtime.Current.Input.PushPointerUp(pressedAt);
            releasePending = false;
        }
        var popup = Runtime.Current.Scenes.FindAll<PopupFindBot>().FirstOrDefault();
        if (popup != find && popup is not null)
            Begin(popup);
        if (ModePkController.instance is not { } duel)
        {
            if (find is not null && UiTaps.IsShown(find.GameObject) && UiTaps.Shown("Find", find.GameObject) is { } button && find.transformBtFind.LocalScale.X >= 1)
                UiTaps.Tap(button);
            return;
        }
        if (duel != mode)
            Started(duel);
        if (duel.stopPlay)
            AnswerResult(duel);
        else if (!idle)
            Drop();
    }

    void Begin(PopupFindBot popup)
    {
        find = popup;
        mode = null;
        summarised = false;
    }

    /// <summary>
    /// The scripted road's duels are short: through the duel's remote tunable, set before its scene
    /// is built, so that a recording of the duel carries it.
    /// </summary>
    public void BeforeDuel()
    {
        if (Scripted)
            GameServiceController.instance.gameConfig.remoteConfig.timeout_pvp = (int)ScriptedSeconds;
    }

    void Started(ModePkController duel)
    {
        mode = duel;
        // The Scripted run wants a loss too: a duel after a won one is left to the bot.
        idle = Scripted && !shots.Pending(ShotPlan.DuelWin) && shots.Pending(ShotPlan.DuelLose);
        nextDrop = Time.GameTime + 0.5f;
    }

    void Drop()
    {
        var click = ClickArea.instance;
        if (click is null || click.ballSelectEd is null || click.dontClick || Time.GameTime < nextDrop || Camera.Main is not { } cam)
            return;
        float centre = ModePkScene.PlayerOrigin.X;
        float half = TankBuilder.InnerHalfWidth * ModePkScene.PlayerScale - AimMargin;
        pressedAt = cam.WorldToScreenPoint(new Vector3(centre + hand.Range(-half, half), ModePkScene.PlayerOrigin.Y, 0));
        Runtime.Current.Input.PushPointerDown(pressedAt);
        releasePending = true;
        nextDrop = Time.GameTime + DropInterval;
    }

    void AnswerResult(ModePkController duel)
    {
        if (!UiTaps.IsShown(duel.popupEndGame.GameObject))
            return;
        if (!summarised)
        {
            summarised = true;
            Duels++;
            answerAt = Time.GameTime + AnswerPause;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"autoplay duel {Duels}: player {duel.pointPlayer}, bot {duel.pointBot}, {(duel.userWin ? "won" : "lost")} by {(duel.endedByTime ? "time" : "overflow")}"));
        }
        if (Time.GameTime < answerAt || (Scripted && shots.Pending(duel.userWin ? ShotPlan.DuelWin : ShotPlan.DuelLose)))
            return;
        answerAt = float.MaxValue;
        bool again = Scripted && !shots.Done;
        UiTaps.Tap(UiTaps.Shown(again ? "Replay" : "Home", duel.popupEndGame.GameObject)!);
    }
}
