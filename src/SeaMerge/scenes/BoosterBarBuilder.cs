using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>What the booster bar of one tank is built from: that tank's pieces, where popups go, and what the dimming pushes back.</summary>
internal sealed record BoosterKit(
    Tank Tank,
    ClickArea ClickArea,
    PoolManager Pool,
    Transform PopupCanvas,
    SpriteRenderer[] DimmedSprites,
    float Scale = 1,
    GameObject? FishNet = null);

/// <summary>
/// Builds a tank's booster bar on the sand under it, on a canvas of its own (it drops under the
/// fish when the screen is dimmed), with the target area over the tank, the lid the shake puts on,
/// and the confirm and earn popups on the popup canvas, so a popup is never drawn under the fish.
/// </summary>
internal static class BoosterBarBuilder
{
    /// <summary>Under the popups of the canvas above it.</summary>
    public const int BarCanvasOrder = SortingOrders.Hud - 1;
    /// <summary>The bar's centre below the tank's origin: on the sand, under the floor.</summary>
    public const float BarY = -7.2f;
    const float ButtonSide = 150;
    const float BadgeInset = 12;
    const float LidThickness = 0.25f;
    /// <summary>The walls swing this far either way, and the lid must still cover them.</summary>
    const float LidOverhang = BoosterController.ShakeStrength + 0.25f;
    const float PairX = 200;

    /// <summary>The bar's buttons, in bar order, each with its title and what it does.</summary>
    static readonly (NameBooster Booster, string Title, string Line)[] Bar =
    [
        (NameBooster.shake, "摇一摇", "摇晃鱼缸，让鱼儿换个位置"),
        (NameBooster.dart, "旗鱼", "点击鱼缸，旗鱼会刺走一条鱼"),
        (NameBooster.bomb, "炸弹", "放下一颗炸弹，炸掉周围的鱼"),
        (NameBooster.net, "渔网", "点击鱼缸，用渔网捞走一片鱼"),
        (NameBooster.destroy, "随机消除", "随机消除五条鱼，并得到它们的分数"),
    ];

    public static BoosterController Build(BoosterKit kit)
    {
        var tank = kit.Tank;
        var canvas = SceneKit.Canvas("BoosterCanvas", BarCanvasOrder);
        // Drawn in the world's pass, so that while dimming its order puts the black under the fish.
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        BuildDimming(canvas, kit.DimmedSprites);
        var input = BuildTargetInput(canvas, kit);

        var bar = SceneKit.Rect("BoosterBar", canvas.Transform, Vector2.Zero, Vector2.Zero,
            new Vector2(Bar.Length * ButtonSide + (Bar.Length - 1) * BoosterController.BarSpacing, ButtonSide));
        bar.LocalScale = new Vector3(kit.Scale, kit.Scale, 1);
        var layout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        layout.Spacing = BoosterController.BarSpacing;
        var pin = bar.GameObject.AddComponent<PinToWorld>();
        pin.canvas = canvas;
        pin.worldPoint = tank.Root.Position + new Vector3(0, BarY * kit.Scale, 0);

        var controller = bar.GameObject.AddComponent<BoosterController>();
        controller.barGroup = bar.GameObject.AddComponent<CanvasGroup>();
        controller.clickArea = kit.ClickArea;
        controller.poolManager = kit.Pool;
        controller.levelBorder = tank.LevelBorder;
        controller.gameOverCollider = tank.GameOver;
        controller.deadLineCollision = tank.DeadLine;
        controller.borderTopCollision = BuildLid(tank.Root);
        controller.inputBooster = input;

        var buttons = new List<Button>();
        foreach (var (booster, _, _) in Bar)
        {
            var button = BuildButton(bar, controller, booster, out var count, out var ads);
            buttons.Add(button);
            SetLabels(controller, booster, count, ads);
        }
        controller.btBoosters = buttons.ToArray();
        controller.listBtBooster = buttons.Select(b => b.Transform).ToArray();
        BuildPopups(kit.PopupCanvas, controller);
        return controller;
    }

    static void BuildDimming(Canvas canvas, SpriteRenderer[] sprites)
    {
        var black = SceneKit.FullRect("BgBlack", canvas.Transform).GameObject.AddComponent<Image>();
        black.Color = Color.Black.WithAlpha(0);
        // The bomb is aimed through the dimming.
        black.RaycastTarget = false;
        black.GameObject.SetActive(false);
        var dim = canvas.GameObject.AddComponent<ChaneLayerForBooster>();
        dim.bgBlack = black;
        dim.sprites = sprites;
    }

    /// <summary>A see-through area over the inside of the tank; as a UI graphic it takes the press before the drop area can.</summary>
    static InputBooster BuildTargetInput(Canvas canvas, BoosterKit kit)
    {
        var area = SceneKit.FullRect("InputBooster", canvas.Transform).GameObject;
        area.AddComponent<Image>().Color = Color.Clear;
        var input = area.AddComponent<InputBooster>();
        input.fishNet = kit.FishNet;
        var origin = kit.Tank.Root.Position;
        var min = new Vector2(origin.X - TankBuilder.InnerHalfWidth * kit.Scale, origin.Y + TankBuilder.FloorTop * kit.Scale);
        var max = new Vector2(origin.X + TankBuilder.InnerHalfWidth * kit.Scale, origin.Y + TankBuilder.WallTop * kit.Scale);
        input.worldArea = RectF.FromMinMax(min, max);
        area.SetActive(false);
        return input;
    }

    /// <summary>A lid on the walls' top, wide enough for the shaken walls; off at rest.</summary>
    static GameObject BuildLid(Transform tankRoot)
    {
        var lid = new GameObject("BorderTop", tankRoot);
        lid.Transform.LocalPosition = new Vector3(0, TankBuilder.WallTop + LidThickness / 2, 0);
        lid.AddComponent<BoxCollider2D>().Size = new Vector2(SceneArt.TankInnerWidth + 2 * (SceneArt.TankWallThickness + LidOverhang), LidThickness);
        lid.SetActive(false);
        return lid;
    }

    static Button BuildButton(RectTransform bar, BoosterController controller, NameBooster booster, out Text count, out GameObject ads)
    {
        var button = SceneKit.Button("Booster_" + booster, bar, UiArt.RoundButton, Vector2.Zero, Vector2.Zero, TapOf(controller, booster),
            icon: BoosterArt.Icon(booster), size: new Vector2(ButtonSide, ButtonSide));
        var badge = SceneKit.Image("CountBadge", button.Transform, BoosterArt.CountBadge, SceneKit.TopRight, new Vector2(-BadgeInset, -BadgeInset));
        badge.RaycastTarget = false;
        count = SceneKit.Text("Count", badge.Transform, "1", 38, SceneKit.Center, new Vector2(0, 2), badge.RectTransform.SizeDelta, SceneKit.TextLight, outline: true);
        var video = SceneKit.Image("VideoBadge", button.Transform, BoosterArt.VideoBadge, SceneKit.TopRight, new Vector2(-BadgeInset - 6, -BadgeInset));
        video.RaycastTarget = false;
        ads = video.GameObject;
        return button;
    }

    static Action TapOf(BoosterController c, NameBooster booster) => booster switch
    {
        NameBooster.shake => c.OnTapShake,
        NameBooster.bomb => c.OnTapBomb,
        NameBooster.destroy => c.OnTapRandomDestroy,
        NameBooster.net => c.OnTapNet,
        _ => c.OnTapDart,
    };

    static void SetLabels(BoosterController c, NameBooster booster, Text count, GameObject ads)
    {
        switch (booster)
        {
            case NameBooster.shake: (c.textCountShake, c.iconAdsShake) = (count, ads); break;
            case NameBooster.bomb: (c.textCountBomb, c.iconAdsBomb) = (count, ads); break;
            case NameBooster.destroy: (c.textCountDestroy, c.iconAdsDestroy) = (count, ads); break;
            case NameBooster.net: (c.textCountNet, c.iconAdsNet) = (count, ads); break;
            default: (c.textCountDart, c.iconAdsDart) = (count, ads); break;
        }
    }

    static void BuildPopups(Transform canvas, BoosterController c)
    {
        foreach (var (booster, title, line) in Bar)
        {
            var (use, cancel) = UseButtonsOf(c, booster);
            var popup = Popup(canvas, "PopupConfirmUse_" + booster, booster, title, line, null, "使用", null, use, cancel);
            switch (booster)
            {
                case NameBooster.shake: c.popupConfirmUseShake = popup; break;
                case NameBooster.bomb: c.popupConfirmUseBomb = popup; break;
                case NameBooster.destroy: c.popupConfirmUseDestroy = popup; break;
                case NameBooster.net: c.popupConfirmUseNet = popup; break;
                default: c.popupConfirmUseDart = popup; break;
            }
        }
        const string EarnHint = "观看视频，免费使用一次";
        c.popupConfirmEarnDestroy = Popup(canvas, "PopupConfirmEarn_destroy", NameBooster.destroy, "随机消除", Line(NameBooster.destroy), EarnHint,
            "看视频", UiArt.IconPlay, c.BtEarnDestroy, c.BtCancelEarnDestroy);
        c.popupConfirmEarnNet = Popup(canvas, "PopupConfirmEarn_net", NameBooster.net, "渔网", Line(NameBooster.net), EarnHint,
            "看视频", UiArt.IconPlay, c.BtEarnNet, c.BtCancelEarnNet);
    }

    static string Line(NameBooster booster) => Bar.First(b => b.Booster == booster).Line;

    static (Action Use, Action Cancel) UseButtonsOf(BoosterController c, NameBooster booster) => booster switch
    {
        NameBooster.shake => (c.BtUseShake, c.BtCancelUseShake),
        NameBooster.bomb => (c.BtUseBomb, c.BtCancelUseBomb),
        NameBooster.destroy => (c.BtUseDestroy, c.BtCancelUseDestroy),
        NameBooster.net => (c.BtUseNet, c.BtCancelUseNet),
        _ => (c.BtUseDart, c.BtCancelUseDart),
    };

    /// <summary>A booster's popup: its picture, what it does, and a close and an action button side by side; Esc closes it.</summary>
    static AnimationPopup Popup(Transform canvas, string name, NameBooster booster, string title, string line, string? hint,
        string actionCaption, Sprite? actionIcon, Action onAction, Action onClose)
    {
        var frame = PopupBuilder.Build(name, canvas, UiArt.PanelSmall, PopupAnimationType.scale, title, blocksDrops: true);
        var panel = frame.Panel;
        BoosterPicture.Add("Picture", panel, booster, new Vector2(0, 150));
        float lineY = hint is null ? 0 : 25;
        SceneKit.Text("Line", panel, line, 46, SceneKit.Center, new Vector2(0, lineY), new Vector2(820, 60), SceneKit.TextDark);
        if (hint is not null)
            SceneKit.Text("Hint", panel, hint, 40, SceneKit.Center, new Vector2(0, -45), new Vector2(820, 56), SceneKit.TextDark);
        var size = UiArt.PanelButtonSize;
        var close = SceneKit.Button("Close", panel, UiArt.ButtonBlue, SceneKit.Center, new Vector2(-PairX, -175), onClose, "关闭", size: size);
        SceneKit.Button("Action", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(PairX, -175), onAction, actionCaption, actionIcon, size);
        frame.Root.AddComponent<CloseOnEscape>().closeButton = close;
        return frame.Animation;
    }
}
