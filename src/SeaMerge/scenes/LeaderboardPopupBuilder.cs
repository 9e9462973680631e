/*
 * Builds the leaderboard popup on a PopupBuilder frame and returns its controller with the fields
 * filled. The player's box has two number texts that the controller holds; the list is a viewport
 * with a VirtualList and a ScrollerTest, which gets the row prefab and the row count. A row made
 * from that prefab carries a CellTest pointing back to the same controller, where the three medal
 * sprites are kept.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The leaderboard popup of the home screen: the player's total and rank in a box at the top, and
/// under it the scrolling list of made-up players, medals on the first three.
/// </summary>
internal static class LeaderboardPopupBuilder
{
    /// <summary>Rows of the list: deep enough to scroll, short enough that the scores stay far above zero.</summary>
    public const int RowCount = 50;
    const float RowSpacing = 10;
    const float PlayerBoxY = 355;
    const float ColumnX = 200;
    /// <summary>
    /// The list's edges are measured from the panel's centre: 255 and -485 give a viewport 740
    /// high, centred at y -115.
    /// </summary>
    const float ListTop = 255;
    const float ListBottom = -485;
    const float MedalX = -330;
    /// <summary>
    /// The name runs from x -250 to 90 and the score from 125 to 375, which leaves 35 free between
    /// them; widening either column by more than that makes them overlap.
    /// </summary>
    const float NameLeft = -250;
    const float NameWidth = 340;
    const float ScoreRight = 375;
    const float ScoreWidth = 250;

    public static LeaderBoardController Build(Transform canvas)
    {
        var frame = PopupBuilder.Build("PopupLeaderBoard", canvas, UiArt.PanelLarge, PopupAnimationType.scale, "排行榜", blocksDrops: true);
        var panel = frame.Panel;
        var board = frame.Root.AddComponent<LeaderBoardController>();
        board.animationPopup = frame.Animation;
        board.imgRank1 = RankArt.Medal(1);
        board.imgRank2 = RankArt.Medal(2);
        board.imgRank3 = RankArt.Medal(3);

        var mine = SceneKit.Image("Mine", panel, RankArt.PlayerBox, SceneKit.Center, new Vector2(0, PlayerBoxY));
        mine.RaycastTarget = false;
        board.textUserScore = Column(mine.Transform, "Score", "我的总分", -ColumnX);
        board.textUserRank = Column(mine.Transform, "Rank", "我的排名", ColumnX);

        var viewport = SceneKit.Rect("List", panel, SceneKit.Center, new Vector2(0, (ListTop + ListBottom) / 2), new Vector2(RankArt.RowWidth, ListTop - ListBottom));
        var list = viewport.GameObject.AddComponent<VirtualList>();
        // Must agree with the height the row prefab sets in its SizeDelta, which is why both read
        // RankArt.RowHeight; otherwise the rows would not fit the steps of the list.
        list.RowHeight = RankArt.RowHeight;
        list.Spacing = RowSpacing;
        var scroller = viewport.GameObject.AddComponent<ScrollerTest>();
        scroller.list = list;
        scroller.totalCount = RowCount;
        scroller.cell = Row(board);
        board.scrollerTest = scroller;

        PopupBuilder.AddCloseButton(frame, board.OnTapClose);
        return board;
    }

    /// <summary>A caption over a large number, in one half of the player's box.</summary>
    static Text Column(Transform box, string name, string caption, float x)
    {
        // The caption never changes after this, so only the number's text is returned for the
        // controller to keep.
        SceneKit.Text(name + "Caption", box, caption, 40, SceneKit.Center, new Vector2(x, 42), new Vector2(340, 56), SceneKit.TextDark.WithAlpha(0.7f));
        return SceneKit.Text(name, box, "0", 64, SceneKit.Center, new Vector2(x, -30), new Vector2(360, 80), SceneKit.TextDark);
    }

    /// <summary>
    /// The callback takes the RectTransform for granted, so this prefab has to be made with ui set,
    /// unlike the fish and points prefabs that live in the world.
    /// </summary>
    static Prefab Row(LeaderBoardController board) => new("CellTest", go =>
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(RankArt.RowWidth, RankArt.RowHeight);
        var strip = go.AddComponent<Image>();
        strip.Sprite = RankArt.Row;
        strip.RaycastTarget = false;
        var cell = go.AddComponent<CellTest>();
        cell.leaderBoard = board;
        // The medal and the rank number share one spot, so a cell should show only one of them;
        // Medal(1) is just the sprite the image starts with.
        cell.imgRank = SceneKit.Image("Medal", go.Transform, RankArt.Medal(1), SceneKit.Center, new Vector2(MedalX, 0));
        cell.imgRank.RaycastTarget = false;
        cell.textRank = SceneKit.Text("Rank", go.Transform, "", 50, SceneKit.Center, new Vector2(MedalX, 0), new Vector2(120, 70), SceneKit.TextDark);
        // Positions refer to the centre of the text box, so the left edge is moved by half the
        // width: -250 + 170 = -80.
        cell.textName = SceneKit.Text("Name", go.Transform, "", 44, SceneKit.Center, new Vector2(NameLeft + NameWidth / 2, 0), new Vector2(NameWidth, 64), SceneKit.TextDark);
        cell.textName.Alignment = UiAlignment.MiddleLeft;
        // Here the right edge is fixed, 375 - 125 = 250, and the right alignment makes scores of
        // different lengths end at the same x.
        cell.textScore = SceneKit.Text("Score", go.Transform, "", 44, SceneKit.Center, new Vector2(ScoreRight - ScoreWidth / 2, 0), new Vector2(ScoreWidth, 64), SceneKit.TextDark);
        cell.textScore.Alignment = UiAlignment.MiddleRight;
    }, ui: true);
}
