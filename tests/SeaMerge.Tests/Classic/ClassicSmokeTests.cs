/*
 * Plays twenty drops through real presses and releases and checks only that fish pile up and
 * points are scored.
 */
using System.Numerics;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Classic;

public sealed class ClassicSmokeTests : IDisposable
{
    readonly GameHost game = new GameHost(seed: 6).Boot("ModeBase");

    public void Dispose() => game.Dispose();

    [Fact]
    public void DroppingFishFillsTheTankAndScores()
    {
        var click = game.Get<ClickArea>();
        Assert.NotNull(click.ballSelectEd);
        for (int i = 0; i < 20; i++)
        {
            // The drops cycle through x = -1, 0 and 1, so fish land on each other and merge, which
            // is why far fewer than twenty may remain.
            game.Press(new Vector2(-1 + (i % 3), 0));
            game.Release();
            game.Seconds(0.6f);
        }
        game.Seconds(3);
        var pool = game.Get<PoolManager>();
        Assert.True(pool.CountAllBall() > 5, $"only {pool.CountAllBall()} fish on the board");
        Assert.True(game.Get<ModeBaseController>().point > 0);
    }
}
