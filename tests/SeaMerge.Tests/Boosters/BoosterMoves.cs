using System.Numerics;
using SeaMerge.Engine;
using SeaMerge.Tests.Classic;

namespace SeaMerge.Tests.Boosters;

/// <summary>The effects driven directly, as the booster flow launches them.</summary>
internal static class BoosterMoves
{
    public static Bomb HoldBomb(this ClassicFixture game)
    {
        Assert.True(game.Click.SwitchBallToBomb());
        return Assert.IsType<Bomb>(game.Click.ball);
    }

    /// <summary>A bomb put in the claw and dropped at x.</summary>
    public static Bomb DropBomb(this ClassicFixture game, float x)
    {
        var bomb = game.HoldBomb();
        game.Game.Press(new Vector2(x, 0));
        game.Game.Release();
        game.Frames(2);
        Assert.True(bomb.isFall);
        return bomb;
    }

    /// <summary>Frames until the condition holds; the game time then.</summary>
    public static float Until(this ClassicFixture game, Func<bool> condition, float atMostSeconds)
    {
        for (int frames = game.Game.Host.FramesFor(atMostSeconds); frames > 0; frames--)
        {
            if (condition())
                return game.Game.Host.GameTime;
            game.Frames();
        }
        Assert.Fail($"not within {atMostSeconds} s");
        return 0;
    }

    /// <summary>The net switched on at a point, as the target input places it.</summary>
    public static GameObject PlaceNet(this ClassicFixture game, Vector2 at)
    {
        var net = game.Game.Get<FishNet>().GameObject;
        net.Transform.Position = new Vector3(at, 0);
        net.SetActive(true);
        return net;
    }

    public static Swordfish Dart => SwordFishController.instance!.swordfishes[0];

    public static int Explosions(this ClassicFixture game) => game.Game.Played.Count(name => name == "Explosion");
}
