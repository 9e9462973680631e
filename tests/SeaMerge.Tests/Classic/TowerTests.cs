using System.Numerics;

namespace SeaMerge.Tests.Classic;

/// <summary>Fish dropped again and again on one spot pile up as a real tower would: it leans and topples.</summary>
public sealed class TowerTests
{
    const int Fish = 12;

    /// <summary>Twelve fish dropped at the centre, levels 0 and 1 in turn, so no two that touch in a column merge.</summary>
    static List<Vector2> DropColumn(int seed)
    {
        using var game = new ClassicFixture(seed);
        for (int i = 0; i < Fish; i++)
        {
            // The preview's level is the one after the fish about to fall.
            game.Click.indexBallSelected = (i + 1) % 2;
            game.Game.Press(Vector2.Zero);
            game.Game.Release();
            game.Seconds(1.2f);
        }
        game.Seconds(3);
        return game.Pool.GetAllBallActive().Select(b => new Vector2(b._transform.Position.X, b._transform.Position.Y)).ToList();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void AColumnDroppedOnOneSpotTopples_TheSameWayForOneSeed(int seed)
    {
        var fish = DropColumn(seed);

        float spread = fish.Max(p => p.X) - fish.Min(p => p.X);
        // A column that stood would keep every fish on the drop line.
        Assert.True(spread > 2 * FishArt.Radius(1), $"the column still stands: its fish spread over {spread} units");
        Assert.Equal(fish, DropColumn(seed));
    }
}
