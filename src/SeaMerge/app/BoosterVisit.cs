using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A go at the boosters during the first game, for the scripted window run: the water is switched
/// on in the settings, as a player does, and photographed with a splash; then the bar, and the
/// shake, the bomb (held in the claw under the dimming, then its blast), the net and the dart, each
/// tapped on the bar, confirmed in its popup, aimed like a player aims it, photographed at its
/// moment and waited out until the game is playable again. The player's drops go on only while
/// the visit waits for a splash.
/// </summary>
internal sealed class BoosterVisit
{
    public const string Bar = "bar";
    public const string Water = "water";
    public const string Shake = "shake";
    public const string BombHeld = "bomb";
    public const string Explosion = "explosion";
    public const string Net = "net";
    public const string Dart = "dart";

    public static readonly IReadOnlyList<string> Shots = [Water, Bar, Shake, BombHeld, Explosion, Net, Dart];

    /// <summary>A wave point this far from its rest makes a splash worth a picture.</summary>
    const float SplashDepth = 0.1f;
    const float ShakeSwing = 0.15f;
    /// <summary>Game seconds into each moment: the dimming faded in, the blast grown, the net thrown, the dart's bill coming down.</summary>
    const float DimmedAfter = 0.35f;
    const float BlastAfter = 0.12f;
    const float NetAfter = 0.05f;
    const float DartAfter = 0.55f;
    /// <summary>A tap or a drop that changed nothing in this long is made again.</summary>
    const float RetryAfter = 1f;

    enum Step
    {
        OpenSettings,
        SwitchWaterOn,
        CloseSettings,
        Splash,
        Bar,
        Tap,
        Confirm,
        Aim,
        Aimed,
        Photograph,
        DropBomb,
        ReleaseBomb,
        PhotographBlast,
        WaitForEnd,
        Done,
    }

    static readonly NameBooster[] Boosters = [NameBooster.shake, NameBooster.bomb, NameBooster.net, NameBooster.dart];

    readonly ShotPlan shots;
    Step step;
    int booster;
    float since;
    float tappedAt;
    Vector3 wallsAtRest;
    Vector2 pressedAt;
    float blastSeen = float.NaN;
    string? lastMoment;

    public BoosterVisit(ShotPlan shots) => this.shots = shots;

    public bool Done => step == Step.Done;

    NameBooster Current => Boosters[booster];

    /// <summary>One frame of the visit, at most one tap; false while the player's drops may go on.</summary>
    public bool Advance()
    {
        if (BoosterController.instance is not { } bar)
            return false;
        var settings = Runtime.Current.Scenes.FindAll<PopupSetting>(includeInactive: true).First();
        switch (step)
        {
            case Step.OpenSettings when UiTaps.Shown("Settings") is { } gear && !AnimationPopup.AnyOpen:
                UiTaps.Tap(gear);
                since = Time.GameTime;
                step = Step.SwitchWaterOn;
                break;
            // Something over the screen then (the race's notice, an advertisement) took the tap: tap again.
            case Step.SwitchWaterOn when !settings.GameObject.ActiveSelf && Time.GameTime - since > RetryAfter:
                step = Step.OpenSettings;
                break;
            case Step.SwitchWaterOn when UiTaps.IsShown(settings.GameObject):
                if (UiTaps.Shown("WaveOff", settings.GameObject) is { } off)
                    UiTaps.Tap(off);
                // The settings hold game time: a lost tap is told on real time.
                tappedAt = Time.UnscaledTime;
                step = Step.CloseSettings;
                break;
            case Step.CloseSettings when UiTaps.Shown("WaveOn", settings.GameObject) is null && Time.UnscaledTime - tappedAt > RetryAfter:
                step = Step.SwitchWaterOn;
                break;
            case Step.CloseSettings when UiTaps.Shown("WaveOn", settings.GameObject) is not null:
                UiTaps.Tap(UiTaps.Shown("Close", settings.GameObject)!);
                step = Step.Splash;
                break;
            case Step.Splash:
                if (!shots.Pending(Water))
                    step = Step.Bar;
                // The player's next drops make the splash.
                return false;
            case Step.Bar when !shots.Pending(Bar):
                step = Step.Tap;
                break;
            case Step.Tap when Playable(bar):
                wallsAtRest = bar.levelBorder.LocalPosition;
                UiTaps.Tap(bar.btBoosters.First(b => b.GameObject.Name == "Booster_" + Current));
                since = Time.GameTime;
                step = Step.Confirm;
                break;
            // An advertisement that came up just then took the tap: tap again.
            case Step.Confirm when !UsePopup(bar).GameObject.ActiveSelf && Time.GameTime - since > RetryAfter:
                step = Step.Tap;
                break;
            case Step.Confirm when UsePopup(bar) is var popup && UiTaps.IsShown(popup.GameObject):
                UiTaps.Tap(UiTaps.Shown("Action", popup.GameObject)!);
                step = Step.Aim;
                break;
            case Step.Aim:
                Aim(bar);
                break;
            case Step.Aimed:
                Aimed(bar);
                break;
            case Step.Photograph when !shots.Pending(ShotOf(Current)):
                step = Current == NameBooster.bomb ? Step.DropBomb : Step.WaitForEnd;
                break;
            case Step.DropBomb when Camera.Main is { } cam:
                pressedAt = cam.WorldToScreenPoint(new Vector3(BoosterUse.HighestFish(bar.inputBooster.worldArea).X, 0, 0));
                Runtime.Current.Input.PushPointerDown(pressedAt);
                step = Step.ReleaseBomb;
                break;
            case Step.ReleaseBomb:
                Runtime.Current.Input.PushPointerUp(pressedAt);
                since = Time.GameTime;
                step = Step.PhotographBlast;
                break;
            case Step.PhotographBlast when bar.clickArea.HoldsBomb && Time.GameTime - since > RetryAfter:
                step = Step.DropBomb;
                break;
            case Step.PhotographBlast when !shots.Pending(Explosion):
                step = Step.WaitForEnd;
                break;
            case Step.WaitForEnd when Playable(bar):
                booster++;
                step = booster < Boosters.Length ? Step.Tap : Step.Done;
                break;
        }
        return true;
    }

    /// <summary>
    /// Once the launch is in, a net or a dart is placed on the highest fish (the popup still closing
    /// would swallow the press, so it waits for it); the shake and the bomb need no aim.
    /// </summary>
    void Aim(BoosterController bar)
    {
        if (AnimationPopup.AnyOpen)
            return;
        bool launched = Current switch
        {
            NameBooster.shake => !bar.btBoosters[0].IsInteractable,
            NameBooster.bomb => bar.clickArea.HoldsBomb,
            _ => bar.inputBooster.GameObject.ActiveSelf,
        };
        if (!launched)
            return;
        if (Current is NameBooster.net or NameBooster.dart)
        {
            BoosterUse.PressTarget(bar.inputBooster);
            step = Step.Aimed;
            return;
        }
        since = Time.GameTime;
        step = Step.Photograph;
    }

    /// <summary>The press lands in this frame's input: the target area has gone once it took it.</summary>
    void Aimed(BoosterController bar)
    {
        if (bar.inputBooster.GameObject.ActiveSelf)
        {
            step = Step.Aim;
            return;
        }
        since = Time.GameTime;
        step = Step.Photograph;
    }

    /// <summary>
    /// The shot wanted now: a moment that held in the last frame too, since a screenshot saves the
    /// frame last drawn (a splash or a swing may be over a frame later).
    /// </summary>
    public string? Moment()
    {
        var now = MomentNow();
        var held = now is not null && now == lastMoment ? now : null;
        lastMoment = now;
        return held;
    }

    string? MomentNow()
    {
        if (BoosterController.instance is not { } bar)
            return null;
        float lasted = Time.GameTime - since;
        return step switch
        {
            Step.Splash when Splashing() => Water,
            Step.Bar when Playable(bar) => Bar,
            Step.Photograph => Current switch
            {
                NameBooster.shake when Vector3.Distance(bar.levelBorder.LocalPosition, wallsAtRest) > ShakeSwing => Shake,
                NameBooster.bomb when lasted >= DimmedAfter => BombHeld,
                NameBooster.net when lasted >= NetAfter && bar.inputBooster.fishNet is { ActiveSelf: true } => Net,
                NameBooster.dart when lasted >= DartAfter && SwordFishController.instance is { } darts && darts.swordfishes[0].GameObject.ActiveSelf => Dart,
                _ => null,
            },
            Step.PhotographBlast when Blasting(bar.clickArea.parentBomb) => Explosion,
            _ => null,
        };
    }

    /// <summary>A bomb's blast has been showing long enough to have grown.</summary>
    bool Blasting(Transform bombs)
    {
        bool showing = false;
        foreach (var child in bombs.Children)
            showing |= child.GameObject.GetComponent<Bomb>() is { objFX.ActiveSelf: true };
        if (!showing)
            return false;
        if (float.IsNaN(blastSeen))
            blastSeen = Time.GameTime;
        return Time.GameTime - blastSeen >= BlastAfter;
    }

    static string ShotOf(NameBooster booster) => booster switch
    {
        NameBooster.shake => Shake,
        NameBooster.bomb => BombHeld,
        NameBooster.net => Net,
        _ => Dart,
    };

    static bool Splashing()
    {
        if (ModeBaseController.instance?.objWave?.GetComponent<WaterShapeController>() is not { IsBuilt: true } water || !water.GameObject.ActiveInHierarchy)
            return false;
        foreach (var spring in water.springs)
        {
            if (spring.target_height - spring.Transform.LocalPosition.Y > SplashDepth)
                return true;
        }
        return false;
    }

    /// <summary>No popup, the bar answering, the screen bright and a fish in the claw, free to drop.</summary>
    static bool Playable(BoosterController bar) =>
        !AnimationPopup.AnyOpen && bar.btBoosters.All(b => b.IsInteractable) && ChaneLayerForBooster.instance is { bgBlack.GameObject.ActiveSelf: false }
        && bar.clickArea is { ballSelectEd: not null, ball: Ball, dontClick: false };

    /// <summary>Each booster is new to the player here, so each tap opens its confirm-use popup.</summary>
    AnimationPopup UsePopup(BoosterController bar) => Current switch
    {
        NameBooster.shake => bar.popupConfirmUseShake,
        NameBooster.bomb => bar.popupConfirmUseBomb,
        NameBooster.net => bar.popupConfirmUseNet,
        _ => bar.popupConfirmUseDart,
    };
}
