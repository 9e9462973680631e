/*
 * Builds the duel's opening and closing popups and wires each to the component that drives it.
 * BuildFindBot receives the playfield and HUD objects and stores them on its PopupFindBot, and
 * lays out the waiting widgets and the found-opponent view in the same area of the panel.
 * BuildEndGame gives PopupEndGame the duel controller, the screenshot source and the texts and
 * images it fills with the result. In both, the component is added before the buttons, because
 * their handlers are methods of that instance.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The duel's two popups: the search for an opponent, shown as the scene opens, and the result.</summary>
internal static class DuelPopupsBuilder
{
    const float PairX = 200;

    public static PopupFindBot BuildFindBot(Transform canvas, GameObject objGamePlay, GameObject uiGamePlay)
    {
        var frame = PopupBuilder.Build("PopupFindBot", canvas, UiArt.PanelSmall, PopupAnimationType.scale, "对战模式", blocksDrops: true);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupFindBot>();
        popup.animationPopup = frame.Animation;
        // Stored, not touched: this builder leaves both gameplay objects in whatever state they
        // arrive.
        popup.objGamePlay = objGamePlay;
        popup.uiGamePlay = uiGamePlay;
        popup.circleLoading = SceneKit.Image("Spinner", panel, UiArt.Spinner, SceneKit.Center, new Vector2(0, 90)).Transform;
        // Starts on the first of the wait texts but hidden, so the popup has to activate it as
        // well as change its wording.
        popup.textWait = SceneKit.Text("Wait", panel, PopupFindBot.WaitTexts[0], 60, SceneKit.Center, new Vector2(0, -60), new Vector2(600, 80), SceneKit.TextDark);
        popup.textWait.GameObject.SetActive(false);
        // Covers heights -160 to 160, the area where the spinner (90) and the wait text (-60)
        // stand. It is therefore switched off below, and showing it calls for hiding those two.
        var view = SceneKit.Rect("ViewName", panel, SceneKit.Center, new Vector2(0, 0), new Vector2(800, 320));
        SceneKit.Text("Label", view, "找到对手", 54, SceneKit.Center, new Vector2(0, 80), new Vector2(700, 80), SceneKit.TextDark);
        popup.textNameBot = SceneKit.Text("Name", view, "", 90, SceneKit.Center, new Vector2(0, -30), new Vector2(800, 120), SceneKit.TextDark);
        view.GameObject.SetActive(false);
        popup.viewName = view;
        // Only the button's Transform is kept; its tap is already bound to OnTapFind.
        popup.transformBtFind = SceneKit.Button("Find", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, -180), popup.OnTapFind, "寻找对手", UiArt.IconPlay, UiArt.PanelButtonSize).Transform;
        PopupBuilder.AddCloseButton(frame, popup.OnTapClose);
        return popup;
    }

    public static PopupEndGame BuildEndGame(Transform canvas, ModePkController mode, ScreenShort screenShort, Vector2 pictureSize)
    {
        // The title given here is just the starting one; the text is looked up below so that it
        // can change with the result.
        var frame = PopupBuilder.Build("PopupEndGame", canvas, UiArt.PanelLarge, PopupAnimationType.moveDown, PopupEndGame.Titles[1], blocksDrops: true);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupEndGame>();
        popup.modePkController = mode;
        popup.screenShort = screenShort;
        // Finds the title by the child names "Ribbon" and "Title" that the frame must contain. The
        // null checks are suppressed, so renaming either child breaks this line when the popup is
        // built, not when a duel ends.
        popup.textTitle = panel.Find("Ribbon")!.Find("Title")!.GetComponent<Text>()!;
        // Order matters to whoever indexes this array: 0 is Mascot(false), 1 is Mascot(true). The
        // mascot image below starts with the picture of entry 1.
        popup.spriteOctopus = [UiArt.Mascot(false), UiArt.Mascot(true)];
        SceneKit.Text("Player", panel, "你", 50, SceneKit.Center, new Vector2(-230, 400), new Vector2(380, 70), SceneKit.TextDark);
        popup.textNameBot = SceneKit.Text("NameBot", panel, "", 50, SceneKit.Center, new Vector2(230, 400), new Vector2(380, 70), SceneKit.TextDark);
        SceneKit.Text("Versus", panel, "VS", 60, SceneKit.Center, new Vector2(0, 350), new Vector2(120, 80), SceneKit.TextDark);
        popup.textScorePlayer = SceneKit.Text("ScorePlayer", panel, "0", 90, SceneKit.Center, new Vector2(-230, 310), new Vector2(380, 110), SceneKit.TextDark);
        popup.textScoreBot = SceneKit.Text("ScoreBot", panel, "0", 90, SceneKit.Center, new Vector2(230, 310), new Vector2(380, 110), SceneKit.TextDark);
        // The extra 26 leaves a border of 13 on each side of the centred picture, whatever size
        // the caller passes.
        var frameBack = SceneKit.Image("PictureFrame", panel, null, SceneKit.Center, new Vector2(110, 20), pictureSize + new Vector2(26, 26));
        frameBack.Color = SceneKit.Outline.WithAlpha(0.85f);
        popup.imgScreenShort = SceneKit.Image("Picture", frameBack.Transform, null, SceneKit.Center, Vector2.Zero, pictureSize);
        // A shot of another shape is fitted without stretching, and the frame's colour shows in
        // the rest.
        popup.imgScreenShort.PreserveAspect = true;
        popup.imgOctopus = SceneKit.Image("Mascot", panel, UiArt.Mascot(true), SceneKit.Center, new Vector2(-300, 30));
        popup.imgOctopus.RaycastTarget = false;
        // Scaled instead of sized, so the picture keeps its proportions at half its own size.
        popup.imgOctopus.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var size = UiArt.PanelButtonSize;
        SceneKit.Button("Replay", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(-PairX, -300), popup.OnTapRePlay, "再来一局", UiArt.IconReplay, size);
        SceneKit.Button("Home", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(PairX, -300), popup.OnTapHome, "主页", UiArt.IconHome, size);
        // Never shown (there is no share facility on the desktop), so it may sit under the pair.
        popup.btnShare = SceneKit.Button("Share", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(0, -450), popup.OnTapShare, "分享", size: size).GameObject;
        return popup;
    }
}
