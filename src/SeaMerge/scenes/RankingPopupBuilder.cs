/*
 * Lays out the player's score popup and gives its labels and rows to a PopupRanking component.
 * Build makes the best score and then calls Row once per place, keeping the cells in place order.
 * It loads no scores: the labels hold a zero and dashes until something else writes to them.
 */
using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The player's own score list: the best score at the top, the best entries in rows under it.</summary>
internal static class RankingPopupBuilder
{
    public const int RowCount = 7;
    const float RowPitch = RankArt.RowHeight + 10;
    const float FirstRowY = 212;
    const float RankX = -300;
    /// <summary>
    /// The right edge of the score box, not its centre. The centre is 360 - 400 / 2 = 160, so
    /// right-aligned scores of different lengths end at the same x.
    /// </summary>
    const float ScoreRight = 360;
    const float ScoreWidth = 400;

    public static PopupRanking Build(Transform canvas)
    {
        var frame = PopupBuilder.Build("PopupRanking", canvas, UiArt.PanelLarge, PopupAnimationType.scale, "我的成绩", blocksDrops: true);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupRanking>();
        popup.animationPopup = frame.Animation;
        SceneKit.Text("BestCaption", panel, "最高分", 44, SceneKit.Center, new Vector2(0, 412), new Vector2(500, 60), SceneKit.TextDark.WithAlpha(0.7f));
        popup.textBestScore = SceneKit.Text("BestScore", panel, "0", 96, SceneKit.Center, new Vector2(0, 322), new Vector2(700, 110), SceneKit.TextDark);
        // Cell 0 is first place, and the array has RowCount entries even when there are fewer
        // scores.
        popup.cellRanks = Enumerable.Range(0, RowCount).Select(i => Row(panel, i)).ToArray();
        PopupBuilder.AddCloseButton(frame, popup.OnTapClose);
        return popup;
    }

    /// <summary>A row showing its place and a dash until the list fills it.</summary>
    static CellRank Row(Transform panel, int i)
    {
        // The index counts from 0 but names and places count from 1. Row 0 sits at y 212 and each
        // next one RowPitch lower.
        var strip = SceneKit.Image($"CellRank{i + 1}", panel, RankArt.Row, SceneKit.Center, new Vector2(0, FirstRowY - i * RowPitch));
        strip.RaycastTarget = false;
        var cell = strip.GameObject.AddComponent<CellRank>();
        cell.textRank = SceneKit.Text("Rank", strip.Transform, (i + 1).ToString(CultureInfo.InvariantCulture), 50, SceneKit.Center, new Vector2(RankX, 0), new Vector2(140, 70), SceneKit.TextDark);
        cell.textScore = SceneKit.Text("Score", strip.Transform, "-", 48, SceneKit.Center, new Vector2(ScoreRight - ScoreWidth / 2, 0), new Vector2(ScoreWidth, 64), SceneKit.TextDark);
        cell.textScore.Alignment = UiAlignment.MiddleRight;
        return cell;
    }
}
