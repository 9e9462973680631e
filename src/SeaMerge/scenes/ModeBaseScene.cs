/*
 * Builds the classic game scene and connects its parts: the pools, the player's tank that draws on
 * them, then the HUD, the popups and the booster bar. ModeBaseController is the hub: it receives
 * the drop control, the fish pool, the water and the game-over collider, and its own methods serve
 * as button handlers. The order matters, because later builders take earlier results as arguments
 * and later canvas objects are drawn above earlier ones.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The classic mode: one tank, the claw, the score, and the popups that end a game.</summary>
internal static class ModeBaseScene
{
    /// <summary>The tutorial hand's fingertip: inside the tank, well below the danger line.</summary>
    const float HandY = 1.6f;
    /// <summary>
    /// Relative to the hand, whose child the caption is: with the hand at 1.6 the caption is at
    /// about y 0.05 in the world.
    /// </summary>
    const float HandCaptionY = -1.55f;

    public static void Build()
    {
        AppObjects.Create();
        // Made already when the game came through the splash; this covers a scene loaded first.
        GameArt.Prepare();
        TankBuilder.KeepPointerLayerOutOfCollisions();
        var world = new GameObject("World").Transform;
        SceneKit.WorldSprite("Background", world, SceneArt.Background, Vector2.Zero, SortingOrders.Background);
        var pools = PoolKit.Build(world);
        var player = PlayerTankKit.Build(world, pools, Vector2.Zero);
        var (tank, clickArea, pool) = (player.Tank, player.ClickArea, pools.Pool);

        var canvas = SceneKit.Canvas("Canvas", SortingOrders.Hud);
        // Created before the HUD and the end popups, since both are given this object to wire
        // their buttons to.
        var mode = new GameObject("ModeBaseController").AddComponent<ModeBaseController>();
        mode.selectBall = pools.SelectBall;
        mode.clickArea = clickArea;
        mode.poolManager = pool;
        mode.gameOverCollider = tank.GameOver;
        mode.objWave = tank.Water;
        // The collider reports the end of a game through this action; += adds the controller
        // without replacing handlers that are already there.
        tank.GameOver.actionEndGame += mode.GameOver;
        mode.tutHand = BuildTutorialHand(world);
        // Has to exist before the end popups, which take it as an argument.
        mode.screenShort = ScreenShortBuilder.Build(world, canvas, new Vector2(0, -0.9f), 6.3f, 405, 540);
        // The popups are built after the HUD, so they are drawn above it.
        PopupSetting? settings = null;
        // The settings popup does not exist yet, so the HUD gets a lambda that looks the variable
        // up on a press; passing its game object directly would fail on null here.
        BuildHud(canvas.Transform, mode, () => settings!.GameObject.SetActive(true));
        var (offer, gameOver) = EndPopupsBuilder.Build(canvas.Transform, mode, mode.screenShort);
        mode.popupContinuePlay = offer.GameObject;
        mode.popupGameOver = gameOver.GameObject;
        // Above the game-over popup, whose button opens it too.
        mode.popupRanking = gameOver.objLeaderBoard = RankingPopupBuilder.Build(canvas.Transform).GameObject;
        settings = SettingsPopupBuilder.Build(canvas.Transform, inModeScene: true);
        // FishNet is passed by name to skip the scale before it, which stays at its default, as it
        // did when the tank was built; the duel passes its own scale there.
        BoosterBarBuilder.Build(new BoosterKit(tank, clickArea, pool, canvas.Transform, player.DimmedSprites, FishNet: player.Effects.FishNet));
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

    /// <summary>
    /// Returns the hand switched off, for the mode controller to show. The ring and the caption are
    /// children of the hand and follow it, while the three guides hang under the world, so they
    /// stay in place when the hand moves between them.
    /// </summary>
    static GameObject BuildTutorialHand(Transform world)
    {
        var hand = SceneKit.WorldSprite("TutorialHand", world, SceneArt.TutorialHand, new Vector2(0, HandY), SortingOrders.Tutorial);
        // One sorting order below the hand, so the ring appears behind the fingertip.
        var ring = SceneKit.WorldSprite("Ring", hand.Transform, SceneArt.TutorialRing, Vector2.Zero, SortingOrders.Tutorial - 1).Transform;
        // At zero scale the ring is invisible until something enlarges it.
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
}
