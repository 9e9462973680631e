using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The classic mode: one tank, the claw, the score, and the popups that end a game.</summary>
internal static class ModeBaseScene
{
    const int ComboCopies = 3;
    static readonly Vector2 ComboStart = new(0, 0.6f);
    /// <summary>High enough that the claw passes under it at the right wall, with its label above.</summary>
    static readonly Vector2 PreviewPosition = new(3.65f, 6.98f);
    const float PreviewScale = 0.72f;
    const float PreviewLabelY = 0.74f;
    /// <summary>The tutorial hand's fingertip: inside the tank, well below the danger line.</summary>
    const float HandY = 1.6f;
    const float HandCaptionY = -1.55f;

    public static void Build()
    {
        AppObjects.Create();
        // Made already when the game came through the splash; this covers a scene loaded first.
        GameArt.Prepare();
        TankBuilder.KeepPointerLayerOutOfCollisions();
        var world = new GameObject("World").Transform;
        SceneKit.WorldSprite("Background", world, SceneArt.Background, Vector2.Zero, SortingOrders.Background);
        var tank = TankBuilder.Build(world, Vector2.Zero);

        var poolFX = new GameObject("PoolFX", world).AddComponent<PoolFX>();
        poolFX.fxTemplate = GameTemplates.Flash;
        var pool = new GameObject("PoolManager", world).AddComponent<PoolManager>();
        pool.ballTemplates = GameTemplates.Fish;
        pool.poolFX = poolFX;
        pool.parentBomb = new GameObject("Bombs", world).Transform;
        tank.CatchZone.poolManager = pool;
        var selectBall = pool.GameObject.AddComponent<SelectBall>();
        selectBall.poolManager = pool;
        var poolFxPoint = new GameObject("PoolFxPoint", world).AddComponent<PoolFxPoint>();
        poolFxPoint.pointTemplates = GameTemplates.Points;

        var clickArea = new GameObject("ClickArea", world).AddComponent<ClickArea>();
        clickArea.selectBall = selectBall;
        clickArea.poolFX = poolFX;
        clickArea.poolFxPoint = poolFxPoint;
        clickArea.comboController = BuildCombo(world);
        clickArea.configPercentCreateBall = ConfigPercentCreateBall.Load("ConfigPercentCreateBall");
        clickArea.viewNextBall = BuildPreview(world);
        clickArea.carb = tank.Claw;
        clickArea.aimLine = tank.AimLine;
        clickArea.posCreateBall = tank.PosCreateBall;
        clickArea.limitPosBallLeft = tank.LimitLeft;
        clickArea.limitPosBallRight = tank.LimitRight;
        clickArea.minHangY = TankBuilder.HangY;
        clickArea.spriteBalls = Enumerable.Range(0, FishLevels.Count).Select(FishArt.Preview).ToArray();
        clickArea.parentBomb = pool.parentBomb;
        clickArea.dropArea = tank.DropArea;
        tank.DropArea.AddComponent<DropArea>().clickArea = clickArea;
        var boosterEffects = BoosterEffectsBuilder.Build(tank, clickArea);

        var canvas = SceneKit.Canvas("Canvas", SortingOrders.Hud);
        var mode = new GameObject("ModeBaseController").AddComponent<ModeBaseController>();
        mode.selectBall = selectBall;
        mode.clickArea = clickArea;
        mode.poolManager = pool;
        mode.gameOverCollider = tank.GameOver;
        mode.objWave = tank.Water;
        tank.GameOver.actionEndGame += mode.GameOver;
        mode.tutHand = BuildTutorialHand(world);
        mode.screenShort = BuildScreenShort(world, canvas);
        // The popups are built after the HUD, so they are drawn above it.
        PopupSetting? settings = null;
        BuildHud(canvas.Transform, mode, () => settings!.GameObject.SetActive(true));
        var (offer, gameOver) = EndPopupsBuilder.Build(canvas.Transform, mode, mode.screenShort);
        mode.popupContinuePlay = offer.GameObject;
        mode.popupGameOver = gameOver.GameObject;
        // Above the game-over popup, whose button opens it too.
        mode.popupRanking = gameOver.objLeaderBoard = RankingPopupBuilder.Build(canvas.Transform).GameObject;
        settings = SettingsPopupBuilder.Build(canvas.Transform, inModeScene: true);
        BoosterBarBuilder.Build(new BoosterKit(tank, clickArea, pool, canvas.Transform, [.. clickArea.viewNextBall.GameObject.GetComponentsInChildren<SpriteRenderer>()],
            FishNet: boosterEffects.FishNet));
    }

    static void BuildHud(Transform canvas, ModeBaseController mode, Action openSettings)
    {
        mode.textPoint = SceneKit.Text("Score", canvas, "0", 120, SceneKit.TopCenter, new Vector2(0, -88), new Vector2(600, 150), SceneKit.TextLight, outline: true);
        mode.textHighScore = SceneKit.Text("HighScore", canvas, "", 42, SceneKit.TopCenter, new Vector2(0, -172), new Vector2(600, 56), SceneKit.TextLight, outline: true);
        SceneKit.Button("Home", canvas, UiArt.RoundButton, SceneKit.TopLeft, new Vector2(100, -100), mode.OnTapHome, icon: UiArt.IconHome);
        SceneKit.Button("Leaderboard", canvas, UiArt.RoundButton, SceneKit.TopLeft, new Vector2(265, -100), mode.OnTapLeaderboard, icon: UiArt.IconTrophy);
        // Between the score and the next-fish bubble.
        SceneKit.Button("Settings", canvas, UiArt.RoundButton, SceneKit.TopRight, new Vector2(-280, -100), openSettings, icon: UiArt.IconGear);
    }

    static ComboController BuildCombo(Transform world)
    {
        var root = new GameObject("ComboController", world);
        var combo = root.AddComponent<ComboController>();
        int steps = ComboController.TopStep - 1;
        combo.CollectionCombo = new TypeCombo[steps];
        combo.posEnd = new Transform[steps];
        for (int i = 0; i < steps; i++)
        {
            int step = i + 2;
            var end = new GameObject($"ComboEnd{step}", root.Transform).Transform;
            end.LocalPosition = new Vector3(ComboStart.X, ComboStart.Y + 1.4f + 0.1f * i, 0);
            combo.posEnd[i] = end;
            var copies = new ImgCombo[ComboCopies];
            for (int c = 0; c < ComboCopies; c++)
            {
                var picture = new GameObject($"Combo{step}", root.Transform);
                picture.Transform.LocalPosition = new Vector3(ComboStart, 0);
                SceneKit.WorldSprite("Picture", picture.Transform, SceneArt.Combo(step), Vector2.Zero, SortingOrders.Combo);
                copies[c] = picture.AddComponent<ImgCombo>();
                picture.SetActive(false);
            }
            combo.CollectionCombo[i] = new TypeCombo { combo = copies };
        }
        return combo;
    }

    static ViewNextBall BuildPreview(Transform world)
    {
        var bubble = SceneKit.WorldSprite("NextBall", world, SceneArt.PreviewBubble, PreviewPosition, SortingOrders.TankFront);
        bubble.Transform.LocalScale = new Vector3(PreviewScale, PreviewScale, 1);
        SceneKit.WorldSprite("Label", bubble.Transform, SceneArt.PreviewLabel, new Vector2(0, PreviewLabelY / PreviewScale), SortingOrders.TankFront);
        var icon = SceneKit.WorldSprite("Icon", bubble.Transform, FishArt.Preview(0), Vector2.Zero, SortingOrders.TankFront + 1);
        var preview = bubble.GameObject.AddComponent<ViewNextBall>();
        preview.renderIcon = icon;
        return preview;
    }

    static GameObject BuildTutorialHand(Transform world)
    {
        var hand = SceneKit.WorldSprite("TutorialHand", world, SceneArt.TutorialHand, new Vector2(0, HandY), SortingOrders.Tutorial);
        var ring = SceneKit.WorldSprite("Ring", hand.Transform, SceneArt.TutorialRing, Vector2.Zero, SortingOrders.Tutorial - 1).Transform;
        ring.LocalScale = Vector3.Zero;
        SceneKit.WorldSprite("Caption", hand.Transform, SceneArt.TutorialCaption, new Vector2(0, HandCaptionY), SortingOrders.Tutorial);
        var tutorial = hand.GameObject.AddComponent<ToturialHand>();
        tutorial.circle = ring;
        tutorial.posL = Guide(world, "HandLeft", -2.4f);
        tutorial.posR = Guide(world, "HandRight", 2.4f);
        tutorial.posC = Guide(world, "HandCentre", 0);
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    static Transform Guide(Transform parent, string name, float x)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = new Vector3(x, HandY, 0);
        return t;
    }

    /// <summary>The picture of the tank on the end popups is taken by a camera of its own.</summary>
    static ScreenShort BuildScreenShort(Transform world, Canvas canvas)
    {
        var go = new GameObject("CamGameOver", world);
        go.Transform.Position = new Vector3(0, -0.9f, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 6.3f;
        camera.BackgroundColor = AppObjects.Water;
        camera.TargetTexture = new RenderTexture(405, 540);
        go.SetActive(false);
        var shot = new GameObject("ScreenShort", world).AddComponent<ScreenShort>();
        shot.canvas = canvas;
        shot.camGameOver = camera;
        return shot;
    }
}
