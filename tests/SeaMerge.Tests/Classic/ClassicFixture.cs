using System.Numerics;
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Classic;

/// <summary>A classic game booted headless, with shortcuts to put fish on the board.</summary>
public sealed class ClassicFixture : IDisposable
{
    public const float Floor = -6f;

    public ClassicFixture(int seed = 7, string? dataFolder = null, int screenWidth = 540, int screenHeight = 960)
    {
        Game = new GameHost(seed, dataFolder, screenWidth, screenHeight).Boot(nameof(SceneTypes.ModeBase));
        // The splash applies the sound settings when loading ends; here the game starts in the tank.
        SoundController.instance!.SetStatusSound();
    }

    public GameHost Game { get; }
    public ModeBaseController Mode => ModeBaseController.instance!;
    public ClickArea Click => ClickArea.instance!;
    public PoolManager Pool => PoolManager.instance!;

    /// <summary>A released fish of that level, falling from where it is put.</summary>
    public Ball Place(int level, float x, float y)
    {
        var ball = Click.selectBall.GetBall(new Vector2(x, y), level, 1, Ball.PlayerLayer).GetComponent<Ball>()!;
        ball.SetData(level);
        ball.ActiveRb(false);
        return ball;
    }

    /// <summary>A released fish of that level resting on the floor at x.</summary>
    public Ball PlaceOnFloor(int level, float x) => Place(level, x, Floor + FishArt.Radius(level) + 0.01f);

    public int Count(int level) => Pool.GetAllBallActive().Count(b => b.idBall == level);

    public int CountAll() => Pool.GetAllBallActive().Count;

    public void Seconds(float seconds) => Game.Seconds(seconds);

    public void Frames(int count = 1) => Game.Frames(count);

    public void Dispose() => Game.Dispose();
}
