using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The autoplayer's use of the boosters: every so many drops (how many is drawn from the run's seed)
/// it taps a shown booster it has not tried yet this game, takes the action its popup offers after
/// reading it a moment, and places a net or a dart on the highest fish. A booster whose effect the
/// scene does not hold (no bomb to put in the claw, no net, no swordfish) is left alone. It counts
/// the launches of a game.
/// </summary>
internal sealed class BoosterUse(RandomSource hand)
{
    const int FewestDrops = 15;
    const int MostDrops = 40;
    const float ReadingSeconds = 0.6f;

    int nextAtDrop;
    int launchesAtStart;
    float popupSeen = float.NaN;
    readonly HashSet<Button> tried = new();
    BoosterController? popupsOf;
    AnimationPopup[] popups = [];

    /// <summary>Boosters launched since the game began, video-paid ones included.</summary>
    public int Launches => UserData.countUserBooster - launchesAtStart;

    public void BeginGame(int drops)
    {
        nextAtDrop = drops + hand.Range(FewestDrops, MostDrops + 1);
        launchesAtStart = UserData.countUserBooster;
        popupSeen = float.NaN;
        tried.Clear();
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
        nextAtDrop = drops + hand.Range(FewestDrops, MostDrops + 1);
        return TapOneUntried(bar);
    }

    // Apart from the turn taken every frame, so that its list and its lambda are made only when a booster is chosen.
    bool TapOneUntried(BoosterController bar)
    {
        var usable = bar.btBoosters.Where(b => b.GameObject.ActiveInHierarchy && b.IsInteractable && !tried.Contains(b) && CanRun(bar, b)).ToList();
        if (usable.Count == 0)
            return false;
        var button = usable[hand.Range(0, usable.Count)];
        tried.Add(button);
        Log.Info($"autoplay taps the booster {button.GameObject.Name}");
        UiTaps.Tap(button);
        return true;
    }

    /// <summary>The bar's buttons are named after their boosters.</summary>
    static bool CanRun(BoosterController bar, Button button) => button.GameObject.Name switch
    {
        "Booster_" + nameof(NameBooster.bomb) => bar.clickArea.bombTemplate is not null,
        "Booster_" + nameof(NameBooster.net) => bar.inputBooster.fishNet is not null,
        "Booster_" + nameof(NameBooster.dart) => SwordFishController.instance is not null,
        _ => true,
    };

    /// <summary>Asked every frame: the bar's popups are gathered once per bar, not anew each time.</summary>
    AnimationPopup? OpenPopup(BoosterController bar)
    {
        if (bar != popupsOf)
        {
            popupsOf = bar;
            popups = [bar.popupConfirmUseShake, bar.popupConfirmUseBomb, bar.popupConfirmUseDestroy, bar.popupConfirmUseNet,
                bar.popupConfirmUseDart, bar.popupConfirmEarnDestroy, bar.popupConfirmEarnNet];
        }
        foreach (var popup in popups)
        {
            if (popup.GameObject.ActiveInHierarchy)
                return popup;
        }
        return null;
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
    internal static void PressTarget(InputBooster input)
    {
        if (input.cam is not { } cam)
            return;
        var screen = cam.WorldToScreenPoint(new Vector3(HighestFish(input.worldArea), 0));
        Runtime.Current.Input.PushPointerDown(screen);
        Runtime.Current.Input.PushPointerUp(screen);
    }

    /// <summary>The highest released fish of the player's tank inside the area, else the area's middle.</summary>
    internal static Vector2 HighestFish(RectF area)
    {
        var target = area.Center;
        if (PoolManager.instance is { } pool)
        {
            float best = float.MinValue;
            foreach (var ball in pool.Walk(new BallFilter { Side = BallSide.Player, State = BallState.Released }))
            {
                var p = ball._transform.Position;
                if (p.Y > best && area.Contains(new Vector2(p.X, p.Y)))
                    (best, target) = (p.Y, new Vector2(p.X, p.Y));
            }
        }
        return target;
    }
}
