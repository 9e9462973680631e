using System.Numerics;
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Duel;

/// <summary>A duel booted headless; <see cref="Start"/> goes through the search so the duel runs.</summary>
public sealed class DuelFixture : IDisposable
{
    /// <summary>From the tap on the find button until the gameplay objects are on, with a frame to spare.</summary>
    public const float SearchSeconds = 4.1f + 0.25f + 0.05f;

    public DuelFixture(int seed = 7, int screenWidth = 540, int screenHeight = 960)
    {
        Game = new GameHost(seed, screenWidth: screenWidth, screenHeight: screenHeight).Boot(nameof(SceneTypes.ModePK));
        SoundController.instance!.SetStatusSound();
    }

    public GameHost Game { get; }
    public PopupFindBot Find => Game.Get<PopupFindBot>();
    public ModePkController Mode => ModePkController.instance!;
    public BotController Bot => BotController.instance!;
    public PoolManager Pool => PoolManager.instance!;
    public Countdown Clock => Mode.countdown;

    public DuelFixture Start()
    {
        Find.OnTapFind();
        Game.Seconds(SearchSeconds);
        return this;
    }

    /// <summary>The world point of a spot given in the bot's tank's own units.</summary>
    public static Vector2 InBotTank(float x, float y) => ModePkScene.BotOrigin + new Vector2(x, y) * ModePkScene.BotScale;

    public static Vector2 InPlayerTank(float x, float y) => ModePkScene.PlayerOrigin + new Vector2(x, y) * ModePkScene.PlayerScale;

    /// <summary>A released fish of that level on that side, at that point, with that scale.</summary>
    public Ball Place(int level, Vector2 at, int layer, float scale)
    {
        var ball = Pool.GetComponent<SelectBall>()!.GetBall(at, level, scale, layer).GetComponent<Ball>()!;
        ball.SetData(level);
        ball.ActiveRb(false);
        return ball;
    }

    public Ball PlaceBot(int level, float x, float y) => Place(level, InBotTank(x, y), Ball.BotLayer, ModePkScene.BotScale);

    public Ball PlacePlayer(int level, float x, float y) => Place(level, InPlayerTank(x, y), Ball.PlayerLayer, ModePkScene.PlayerScale);

    public void Seconds(float seconds) => Game.Seconds(seconds);

    public void Frames(int count = 1) => Game.Frames(count);

    public void Dispose() => Game.Dispose();
}
