/*
 * Builds the offer to continue and the game-over result, and links them so that the first can lead
 * to the second. Build makes the game-over popup first because the offer stores its GameObject.
 * Each popup component gets its texts and button handlers here and fills in scores later. The mode
 * controller and the screenshot source go only to the game-over popup; the offer knows nothing but
 * its own widgets, its animation and the popup that follows it.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The two popups that follow a lost classic game.</summary>
internal static class EndPopupsBuilder
{
    /// <summary>How far from the middle the two buttons of a pair stand.</summary>
    const float PairX = 200;

    /// <summary>
    /// The tuple lists the popups in the order the player meets them, which is the reverse of the
    /// order they are built in.
    /// </summary>
    public static (PopupContinuePlay Continue, PopupGameOver GameOver) Build(Transform canvas, ModeBaseController mode, ScreenShort screenShort)
    {
        var gameOver = BuildGameOver(canvas, mode, screenShort);
        var offer = BuildContinue(canvas, gameOver.GameObject);
        return (offer, gameOver);
    }

    static PopupContinuePlay BuildContinue(Transform canvas, GameObject popupGameOver)
    {
        var frame = PopupBuilder.Build("PopupContinuePlay", canvas, UiArt.PanelSmall, PopupAnimationType.scale, "继续挑战?", blocksDrops: true);
        var panel = frame.Panel;
        var offer = frame.Root.AddComponent<PopupContinuePlay>();
        offer.animationPopup = frame.Animation;
        // The reference to the next popup, needed when the offer ends without a continued game.
        offer.popupGameOver = popupGameOver;
        SceneKit.Text("Label", panel, "得分", 56, SceneKit.Center, new Vector2(0, 200), new Vector2(600, 70), SceneKit.TextDark);
        // Shows "0" until the offer writes the score. Its box, 45 to 165 in height, meets the
        // label's lower edge at 165 and stays above the hint, whose box ends at 35.
        offer.textScore = SceneKit.Text("Score", panel, "0", 110, SceneKit.Center, new Vector2(0, 105), new Vector2(700, 120), SceneKit.TextDark);
        SceneKit.Text("Hint", panel, "观看视频，清除小鱼继续游戏", 44, SceneKit.Center, new Vector2(0, 5), new Vector2(820, 60), SceneKit.TextDark);
        // Side by side: one above the other they would not fit between the hint and the panel's frame.
        SceneKit.Button("NoThanks", panel, UiArt.ButtonBlue, SceneKit.Center, new Vector2(-PairX, -165), offer.BtNoThanks, "不用了", size: UiArt.PanelButtonSize);
        // Both answers go to the offer's own methods, and no close button is added here, so the
        // player is asked to pick one of the two.
        SceneKit.Button("Continue", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(PairX, -165), offer.BtContinue, "继续", UiArt.IconPlay, UiArt.PanelButtonSize);
        return offer;
    }

    static PopupGameOver BuildGameOver(Transform canvas, ModeBaseController mode, ScreenShort screenShort)
    {
        var frame = PopupBuilder.Build("PopupGameOver", canvas, UiArt.PanelLarge, PopupAnimationType.moveDown, "游戏结束", blocksDrops: true);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupGameOver>();
        popup.modeBaseController = mode;
        popup.screenShort = screenShort;
        SceneKit.Text("Label", panel, "得分", 56, SceneKit.Center, new Vector2(-250, 370), new Vector2(300, 80), SceneKit.TextDark);
        popup.textScore = SceneKit.Text("Score", panel, "0", 100, SceneKit.Center, new Vector2(80, 370), new Vector2(520, 120), SceneKit.TextDark);
        popup.textBest = SceneKit.Text("Best", panel, "", 44, SceneKit.Center, new Vector2(0, 280), new Vector2(600, 60), SceneKit.TextDark);
        // Stands at the same point as the best-score text above, so the two would overlap if both
        // were visible with content. The best text starts empty.
        popup.objNewRecord = NewRecordBadgeBuilder.Build(panel, new Vector2(0, 280));
        // Leaves a border of 13 at the sides and 14 above and below the 264 by 352 picture.
        // Centred at 45, the frame reaches up to 235, just under the best-score line, whose box
        // starts at 250.
        var frameBack = SceneKit.Image("PictureFrame", panel, null, SceneKit.Center, new Vector2(0, 45), new Vector2(290, 380));
        frameBack.Color = SceneKit.Outline.WithAlpha(0.85f);
        popup.imgScreenShort = SceneKit.Image("Picture", frameBack.Transform, null, SceneKit.Center, Vector2.Zero, new Vector2(264, 352));
        // The picture's box is 3 to 4; a screenshot of another shape keeps its proportions and
        // leaves part of the frame's colour visible.
        popup.imgScreenShort.PreserveAspect = true;
        var size = UiArt.PanelButtonSize;
        SceneKit.Button("Replay", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(-PairX, -230), popup.OnTapRePlay, "再玩一次", UiArt.IconReplay, size);
        SceneKit.Button("Leaderboard", panel, UiArt.ButtonBlue, SceneKit.Center, new Vector2(PairX, -230), popup.OnTapLeaderBoard, "排行榜", UiArt.IconTrophy, size);
        // Unlike Replay and Leaderboard, this button calls the mode controller directly, so the
        // popup's own code gets no say when the player leaves for home.
        SceneKit.Button("Home", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(0, -395), mode.OnTapHome, "主页", UiArt.IconHome, size);
        // Never shown (there is no share facility on the desktop), so it may share the home button's place.
        popup.btnShare = SceneKit.Button("Share", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(0, -395), popup.OnTapShare, "分享", size: size).GameObject;
        return popup;
    }
}
