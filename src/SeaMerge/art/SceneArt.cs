using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The world sprites around the fish, at <see cref="PixelsPerUnit"/> unless a member says otherwise.
/// The tank is three pieces: two walls standing on a floor (placed at the tank's centre, the
/// walls' centres half a wall thickness outside the inner width), with a faint back pane inside.
/// </summary>
public static class SceneArt
{
    public const float PixelsPerUnit = 100f;

    public const float ViewWidth = 9f;
    public const float ViewHeight = 16f;
    public const float TankInnerWidth = 7.2f;
    public const float TankInnerHeight = 10f;
    public const float TankWallThickness = 0.25f;

    /// <summary>The points a merge of each level scores, as the floating pictures show them.</summary>

    static readonly Vector2 BottomCentre = new(0.5f, 0f);

    static readonly Lazy<Sprite> background = Make("sea_background", ViewWidth, ViewHeight, SeaBackdropPainter.Paint);
    static readonly Lazy<Sprite> tankWall = Make("tank_wall", TankWallThickness, TankInnerHeight + TankWallThickness, TankPainter.Bar);
    static readonly Lazy<Sprite> tankFloor = Make("tank_floor", TankInnerWidth + 2 * TankWallThickness, TankWallThickness, TankPainter.Bar);
    static readonly Lazy<Sprite> tankBack = Make("tank_back", TankInnerWidth, TankInnerHeight, TankPainter.Back);
    static readonly Lazy<Sprite> claw = Make("claw", 1.2f, 1.0f, PropPainter.Claw, BottomCentre);
    static readonly Lazy<Sprite> aimLine = Make("aim_line", 0.06f, 9f, PropPainter.AimLine);
    static readonly Lazy<Sprite> dangerLine = Make("danger_line", TankInnerWidth, 0.08f, PropPainter.DangerLine);
    static readonly Lazy<Sprite> warning = Make("warning_sign", 0.8f, 0.8f, PropPainter.Warning);
    static readonly Lazy<Sprite> mergeFlash = Make("merge_flash", 1.6f, 1.6f, BurstPainter.MergeFlash);
    static readonly Lazy<Sprite> hand = Make("tutorial_hand", 1.2f, 1.2f, PropPainter.Hand,
        new Vector2(PropPainter.HandTip.X / 120f, 1 - PropPainter.HandTip.Y / 120f));
    static readonly Lazy<Sprite> handRing = Make("tutorial_ring", 1f, 1f, PropPainter.Ring);
    static readonly Lazy<Sprite> previewBubble = Make("preview_bubble", 1.4f, 1.4f, PropPainter.PreviewBubble);
    static readonly Lazy<Sprite> previewLabel = Make("preview_label", 1.5f, 0.5f, p => BadgePainter.Caption(p, "下一个"));
    static readonly Lazy<Sprite> tutorialCaption = Make("tutorial_caption", 4f, 0.55f, p => BadgePainter.Caption(p, "滑动瞄准，松手放下"));
    static readonly Lazy<Sprite> bomb = new(() => Sprite.Draw("bomb", (int)(2 * BombRadius * FishArt.PixelsPerUnit),
        (int)(2 * BombRadius * FishArt.PixelsPerUnit), PropPainter.Bomb, FishArt.PixelsPerUnit));
    static readonly Lazy<Sprite> explosion = Make("explosion", 3f, 3f, BurstPainter.Explosion);
    static readonly Lazy<Sprite> fuseSpark = Make("fuse_spark", FuseSparkSize, FuseSparkSize, PropPainter.FuseSpark);
    static readonly Lazy<Sprite> fishNet = Make("fish_net", 2 * NetRadius, 2 * NetRadius, EffectPainter.Net);
    static readonly Lazy<Sprite> swordfish = Make("swordfish", SwordfishWidth, SwordfishHeight, EffectPainter.Swordfish,
        new Vector2(0.5f + EffectPainter.SwordfishCentre.X / EffectPainter.SwordfishWidthUnits, 0.5f - EffectPainter.SwordfishCentre.Y / 2));
    static readonly SpriteShelf points = new(FishLevels.Count, level => Draw($"points_{level:00}", 1.4f, 0.7f,
        p => BadgePainter.Points(p, level, FishLevels.Points[level])));
    static readonly SpriteShelf combos = new(BadgePainter.LastComboStep - BadgePainter.FirstComboStep + 1,
        i => Draw($"combo_{i + BadgePainter.FirstComboStep}", 3.2f, 1.6f, p => BadgePainter.Combo(p, i + BadgePainter.FirstComboStep)));

    /// <summary>Physics radius of the bomb; its sprite is drawn at the fish's <see cref="FishArt.PixelsPerUnit"/>.</summary>
    public const float BombRadius = 0.5f;

    /// <summary>Reach of the bomb's blast, as far as its explosion picture goes.</summary>
    public const float BlastRadius = 1.5f;

    const float FuseSparkSize = 0.7f;

    /// <summary>Radius of the fish net's hoop, and of its catching circle.</summary>
    public const float NetRadius = 1.2f;

    const float SwordfishWidth = 2.8f;
    const float SwordfishHeight = 2 * SwordfishWidth / EffectPainter.SwordfishWidthUnits;

    /// <summary>From the swordfish's pivot (its body's centre) to the tip of its bill, in world units.</summary>
    public static readonly float SwordfishBillReach =
        Vector2.Distance(EffectPainter.SwordfishCentre, EffectPainter.SwordfishBillTip) * SwordfishHeight / 2;

    /// <summary>Where the fuse's spark sits from the bomb's centre, in world units of a bomb at scale 1.</summary>
    public static readonly Vector2 FuseTip = new(PropPainter.FuseTip.X * BombRadius, -PropPainter.FuseTip.Y * BombRadius);

    /// <summary>The sea behind everything, the whole 9 × 16 view.</summary>
    public static Sprite Background => background.Value;

    /// <summary>One side wall, 0.25 × 10.25: it stands on the floor, so it spans the inner height plus the floor.</summary>
    public static Sprite TankWall => tankWall.Value;

    /// <summary>The floor, 7.7 × 0.25: the inner width plus both walls.</summary>
    public static Sprite TankFloor => tankFloor.Value;

    /// <summary>A faint glass pane for the inside of the tank, 7.2 × 10.</summary>
    public static Sprite TankBack => tankBack.Value;

    /// <summary>The claw, 1.2 × 1.0, pivot at its bottom centre where the fish hangs.</summary>
    public static Sprite Claw => claw.Value;

    public static Sprite AimLine => aimLine.Value;
    public static Sprite DangerLine => dangerLine.Value;
    public static Sprite Warning => warning.Value;
    public static Sprite MergeFlash => mergeFlash.Value;

    /// <summary>The tutorial's pointing hand, pivot at the fingertip.</summary>
    public static Sprite TutorialHand => hand.Value;

    public static Sprite TutorialRing => handRing.Value;
    /// <summary>What the tutorial hand shows, written under it.</summary>
    public static Sprite TutorialCaption => tutorialCaption.Value;

    public static Sprite PreviewBubble => previewBubble.Value;

    /// <summary>"下一个", over the next-fish bubble.</summary>
    public static Sprite PreviewLabel => previewLabel.Value;
    public static Sprite Bomb => bomb.Value;
    public static Sprite Explosion => explosion.Value;

    /// <summary>The burning end of the bomb's fuse, drawn over the bomb so it can flicker.</summary>
    public static Sprite FuseSpark => fuseSpark.Value;

    /// <summary>The fish net, as wide as its catching circle.</summary>
    public static Sprite FishNet => fishNet.Value;

    /// <summary>The swordfish of the dart, bill to the left, pivot at its body's centre.</summary>
    public static Sprite Swordfish => swordfish.Value;

    /// <summary>The floating "+N" of a merge of this level.</summary>
    public static Sprite Points(int level) => FishLevels.IsLevel(level)
        ? points[level]
        : throw new ArgumentOutOfRangeException(nameof(level), level, $"A fish level is 0 to {FishLevels.Top}.");

    /// <summary>The combo badge of a step, 2 to 7.</summary>
    public static Sprite Combo(int step) => step is >= BadgePainter.FirstComboStep and <= BadgePainter.LastComboStep
        ? combos[step - BadgePainter.FirstComboStep]
        : throw new ArgumentOutOfRangeException(nameof(step), step,
            $"A combo step is {BadgePainter.FirstComboStep} to {BadgePainter.LastComboStep}.");

    /// <summary>Every sprite of the scene, for loading them all at once.</summary>
    public static IEnumerable<Sprite> All()
    {
        Sprite[] single = [Background, TankWall, TankFloor, TankBack, Claw, AimLine, DangerLine, Warning, MergeFlash,
            TutorialHand, TutorialRing, TutorialCaption, PreviewBubble, PreviewLabel, Bomb, Explosion, FuseSpark, FishNet, Swordfish];
        return single
            .Concat(Enumerable.Range(0, points.Count).Select(i => points[i]))
            .Concat(Enumerable.Range(0, combos.Count).Select(i => combos[i]));
    }

    static Sprite Draw(string name, float width, float height, Action<IPainter> paint, Vector2? pivot = null) =>
        Sprite.Draw(name, (int)MathF.Round(width * PixelsPerUnit), (int)MathF.Round(height * PixelsPerUnit), paint, PixelsPerUnit, pivot);

    static Lazy<Sprite> Make(string name, float width, float height, Action<IPainter> paint, Vector2? pivot = null) =>
        new(() => Draw(name, width, height, paint, pivot));
}
