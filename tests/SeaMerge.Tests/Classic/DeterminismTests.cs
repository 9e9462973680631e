using System.Numerics;

namespace SeaMerge.Tests.Classic;

/// <summary>A seed and the same inputs give the same game: what a replay and a duel's fairness rest on.</summary>
public sealed class DeterminismTests
{
    const int Drops = 45;

    /// <summary>Every released fish (level and exact position, in pool order) and the score after the scripted drops.</summary>
    static (string Board, int Score) Play(int seed)
    {
        using var game = new ClassicFixture(seed);
        for (int i = 0; i < Drops; i++)
        {
            // Drops swept across the tank, the same for every seed.
            float x = -3f + (i * 1.7f) % 6f;
            game.Game.Press(new Vector2(x, 0));
            game.Game.Release();
            game.Seconds(0.6f);
        }
        game.Seconds(2);
        var board = string.Join(";", game.Pool.GetAllBallActive().Select(b =>
            $"{b.idBall}@{BitConverter.SingleToInt32Bits(b._transform.Position.X):x8},{BitConverter.SingleToInt32Bits(b._transform.Position.Y):x8}"));
        return (board, game.Mode.point);
    }

    [Fact]
    public void TheSameSeedAndDropsEndOnTheSameBoardAndScore_AnotherSeedDiffers()
    {
        var first = Play(seed: 11);
        var again = Play(seed: 11);
        var other = Play(seed: 12);
        Assert.NotEqual(0, first.Score);
        Assert.Equal(first, again);
        Assert.NotEqual(first.Board, other.Board);
    }
}
