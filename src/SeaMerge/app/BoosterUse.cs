using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The autoplayer's use of the boosters: every few drops (how many is drawn from the run's seed) it
/// taps a shown booster that can be tapped, takes the action its popup offers after reading it a
/// moment, and places a net or a dart on the highest fish. It counts the launches of a game.
/// </summary>
internal sealed class BoosterUse
{
    const int FewestDrops = 40;
    const int MostDrops = 80;
    const float ReadingSeconds = 0.6f;

    int nextAtDrop;
    int launchesAtStart;
    float popupSeen = float.NaN;

    /// <summary>Boosters launched since the game began, video-paid ones included.</summary>
    public int Launches => UserData.countUserBooster - launchesAtStart;

    public void BeginGame(int drops)
    {
        nextAtDrop = drops + Rand.Range(FewestDrops, MostDrops + 1);
        launchesAtStart = UserData.countUserBooster;
        popupSeen = float.NaN;
    }

    /// <summary>Takes the turn of a drop while a booster is being used; false when there is nothing to do.</summary>
    public bool Advance(int drops)
    {
        if (BoosterController.instance is not { } bar)
            return false;
        if (OpenPopup(bar) is { } popup)
        {
            Answer(popup);
            return true;
        }
        popupSeen = float.NaN;
        if (bar.inputBooster.GameObject.ActiveSelf)
        {
            PressTarget(bar.inputBooster);
            return true;
        }
        if (drops < nextAtDrop)
            return false;
        nextAtDrop = drops + Rand.Range(FewestDrops, MostDrops + 1);
        var usable = bar.btBoosters.Where(b => b.GameObject.ActiveInHierarchy && b.IsInteractable).ToList();
        if (usable.Count == 0)
            return false;
        UiTaps.Tap(usable[Rand.Range(0, usable.Count)]);
        return true;
    }

    static AnimationPopup? OpenPopup(BoosterController bar)
    {
        AnimationPopup[] popups = [bar.popupConfirmUseShake, bar.popupConfirmUseBomb, bar.popupConfirmUseDestroy, bar.popupConfirmUseNet,
            bar.popupConfirmUseDart, bar.popupConfirmEarnDestroy, bar.popupConfirmEarnNet];
        return popups.FirstOrDefault(p => p.GameObject.ActiveInHierarchy);
    }

    /// <summary>Once the popup is open and read, its action button.</summary>
    void Answer(AnimationPopup popup)
    {
        if (!UiTaps.IsShown(popup.GameObject))
            return;
        if (float.IsNaN(popupSeen))
            popupSeen = Time.GameTime;
        if (Time.GameTime - popupSeen < ReadingSeconds || UiTaps.Shown("Action", popup.GameObject) is not { } action || !action.IsInteractable)
            return;
        UiTaps.Tap(action);
    }

    /// <summary>On the highest released fish of the tank, or the tank's middle.</summary>
    static void PressTarget(InputBooster input)
    {
        if (input.cam is not { } cam)
            return;
        var target = input.worldArea.Center;
        if (PoolManager.instance is { } pool)
        {
            float best = float.MinValue;
            foreach (var ball in pool.Walk(new BallFilter { Side = BallSide.Player, State = BallState.Released }))
            {
                var p = ball._transform.Position;
                if (p.Y > best && input.worldArea.Contains(new Vector2(p.X, p.Y)))
                    (best, target) = (p.Y, new Vector2(p.X, p.Y));
            }
        }
        var screen = cam.WorldToScreenPoint(new Vector3(target, 0));
        Runtime.Current.Input.PushPointerDown(screen);
        Runtime.Current.Input.PushPointerUp(screen);
    }
}
