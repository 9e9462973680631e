using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The duel: the player's tank on the left, larger, with its boosters, and the bot's smaller tank
/// on the right, their floors level; the clock, both scores and the opponent's name above them;
/// the search for an opponent first, the result last.
/// </summary>
internal static class ModePkScene
{
    public static readonly Vector2 PlayerOrigin = new(-1.93f, -1.6f);
    public const float PlayerScale = 0.64f;
    public static readonly Vector2 BotOrigin = new(2.62f, -2.98f);
    public const float BotScale = 0.42f;
    public const int BotSlots = 6;
    /// <summary>The end picture frames both tanks, from the booster bar to the bubble.</summary>
    static readonly Vector2 PictureCentre = new(0.1f, -1.9f);
    const float PictureSize = 4.6f;
    const int PicturePixels = 540;

    public static void Build()
    {
        AppObjects.Create();
        GameArt.Prepare();
        TankBuilder.KeepPointerLayerOutOfCollisions();
        var world = new GameObject("World").Transform;
        SceneKit.WorldSprite("Background", world, SceneArt.Background, Vector2.Zero, SortingOrders.Background);
        var pools = PoolKit.Build(world);
        // Off until the opponent is found: the controller, the clock, the player's hand and the bot begin then.
        var gamePlay = new GameObject("GamePlay", world);
        gamePlay.SetActive(false);
        var mode = new GameObject("ModePkController", gamePlay.Transform).AddComponent<ModePkController>();
        var player = PlayerTankKit.Build(world, pools, PlayerOrigin, PlayerScale, isModePk: true, handParent: gamePlay.Transform);
        player.Tank.DeadLine.isModeBase = false;
        var botRoot = new GameObject("Bot", world).Transform;
        var (botTank, bot) = BotTankKit.Build(botRoot, pools, BotOrigin, BotScale, BotSlots, gamePlay.Transform);
        bot.controller = mode;

        var canvas = SceneKit.Canvas("Canvas", SortingOrders.Hud);
        mode.clickArea = player.ClickArea;
        mode.botController = bot;
        mode.poolManager = pools.Pool;
        mode.objWave = player.Tank.Water;
        mode.objWave1 = botTank.Water;
        mode.objBot = botRoot;
        player.Tank.GameOver.actionEndGame += () => mode.ActionGameOver(false);
        botTank.GameOver.actionEndGame += () => mode.ActionGameOver(true);
        mode.screenShort = ScreenShortBuilder.Build(world, canvas, PictureCentre, PictureSize, PicturePixels, PicturePixels);
        mode.countdown = gamePlay.AddComponent<Countdown>();
        mode.countdown.modePkController = mode;

        PopupSetting? settings = null;
        var ui = DuelHudBuilder.Build(canvas.Transform, mode, () => settings!.GameObject.SetActive(true));
        mode.popupEndGame = DuelPopupsBuilder.BuildEndGame(canvas.Transform, mode, mode.screenShort, new Vector2(380, 380));
        settings = SettingsPopupBuilder.Build(canvas.Transform, inModeScene: true);
        BoosterBarBuilder.Build(new BoosterKit(player.Tank, player.ClickArea, pools.Pool, canvas.Transform, player.DimmedSprites, PlayerScale, player.Effects.FishNet));
        var find = DuelPopupsBuilder.BuildFindBot(canvas.Transform, gamePlay, ui);
        find.GameObject.SetActive(true);
    }
}
