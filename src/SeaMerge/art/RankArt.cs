using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The pictures of the leaderboard and the score list, in pixels of the reference canvas like <see cref="UiArt"/>.</summary>
public static class RankArt
{
    /// <summary>The width of a row of either list.</summary>
    public const int RowWidth = 800;
    public const int RowHeight = 96;
    public const int MedalSide = 96;
    public const int PlayerBoxHeight = 170;

    static readonly Lazy<Sprite>[] medals =
    [
        Make("ui_medal_1", MedalSide, MedalSide, p => RankPainter.Medal(p, 1)),
        Make("ui_medal_2", MedalSide, MedalSide, p => RankPainter.Medal(p, 2)),
        Make("ui_medal_3", MedalSide, MedalSide, p => RankPainter.Medal(p, 3)),
    ];

    static readonly Lazy<Sprite> row = Make("ui_rank_row", RowWidth, RowHeight, p => RankPainter.Strip(p, Color.Hex("#EAF6FD"), Color.Hex("#BFE3F7")));
    static readonly Lazy<Sprite> playerBox = Make("ui_rank_player", RowWidth, PlayerBoxHeight, p => RankPainter.Strip(p, Color.Hex("#FFF4D6"), Color.Hex("#FFD36B")));

    /// <summary>The medal of place 1, 2 or 3.</summary>
    public static Sprite Medal(int place) => medals[place - 1].Value;

    /// <summary>The strip behind one row.</summary>
    public static Sprite Row => row.Value;

    /// <summary>The warmer box around the player's own total and rank.</summary>
    public static Sprite PlayerBox => playerBox.Value;

    public static IEnumerable<Sprite> All() => [Medal(1), Medal(2), Medal(3), Row, PlayerBox];

    static Lazy<Sprite> Make(string name, int width, int height, Action<IPainter> paint) =>
        new(() => Sprite.Draw(name, width, height, paint, UiArt.PixelsPerUnit));
}
