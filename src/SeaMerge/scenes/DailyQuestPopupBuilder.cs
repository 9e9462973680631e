/*
 * Assembles the daily quest interface out of engine objects and leaves the running of it to the
 * components it attaches. Build makes the frame and its PopupDailyQuest first, because the rows,
 * the close button and the gift popup all take that component or one of its methods. Each row
 * becomes a CellQuest that holds its own index, its popup and its widgets. The builder keeps no
 * changing state, so later updates go through the references stored on the popup and its cells.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The daily quest popup of the home screen: the overall bar with the gift at its end over a list
/// of the five quest rows, and the gift popup above it.
/// </summary>
internal static class DailyQuestPopupBuilder
{
    const float RowWidth = 820;
    const float RowHeight = 142;
    const float RowSpacing = 10;
    /// <summary>
    /// Skip and Claim are both centred here. At 200 wide they span 210 to 410, which ends exactly
    /// at the row's right edge (820 / 2 = 410).
    /// </summary>
    const float ButtonX = 310;
    static readonly Vector2 ButtonSize = new(200, 96);

    public static PopupDailyQuest Build(Transform canvas, HomeScreen home)
    {
        var frame = PopupBuilder.Build("PopupDailyQuest", canvas, UiArt.PanelLarge, PopupAnimationType.scale, "每日任务", blocksDrops: false);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupDailyQuest>();
        popup.homeScreen = home;
        popup.animationPopup = frame.Animation;
        // Both pictures are stored so that the popup can swap them on imgGift, which starts with
        // the same Gift(false) picture.
        popup.spriteGifts = QuestArt.Gift(false);
        popup.spriteGiftsComplete = QuestArt.Gift(true);

        SceneKit.Image("Track", panel, QuestArt.BarTrack, SceneKit.Center, new Vector2(-70, 395), new Vector2(580, 44)).RaycastTarget = false;
        // Same place and size as the track made just before it, so the unfilled part of the bar
        // shows the track. Move or resize the two together.
        popup.imgProcess = Bar(panel, new Vector2(-70, 395), new Vector2(580, 44));
        popup.imgGift = SceneKit.Image("Gift", panel, QuestArt.Gift(false), SceneKit.Center, new Vector2(300, 395));
        popup.imgGift.RaycastTarget = false;
        SceneKit.Text("GiftHint", panel, "领取全部任务，打开每日礼包", 36, SceneKit.Center, new Vector2(-70, 330), new Vector2(600, 50), SceneKit.TextDark.WithAlpha(0.75f));

        // Height for five rows, the four gaps between them and the 5 + 5 of padding: 710 + 40 + 10
        // = 760. The five is written out here while the loop below runs to QuestCount, so a change
        // of that count needs this size looked at too.
        var viewport = SceneKit.Rect("Quests", panel, SceneKit.Center, new Vector2(0, -110), new Vector2(RowWidth, 5 * RowHeight + 4 * RowSpacing + 10));
        var list = viewport.GameObject.AddComponent<ScrollView>();
        list.Layout.Spacing = RowSpacing;
        list.Layout.Padding = new UiPadding(0, 0, 5, 5);
        // Sized by the config's quest count, and each cell's indexQuest equals its place in this
        // array, counted from zero.
        popup.listQuest = new CellQuest[ConfigDailyQuest.QuestCount];
        for (int i = 0; i < popup.listQuest.Length; i++)
            popup.listQuest[i] = Row(list.Content, i, popup);

        PopupBuilder.AddCloseButton(frame, popup.OnTapClose);
        // The gift popup hangs on the canvas, not inside this panel, and its root is kept here so
        // that the quest popup can reach it.
        popup.popupGetReward = BuildGift(canvas, popup);
        return popup;
    }

    static CellQuest Row(Transform content, int index, PopupDailyQuest popup)
    {
        // Every row is created at zero, since the list's layout stacks them with its spacing and
        // padding.
        var row = SceneKit.Image($"Quest{index}", content, QuestArt.Row, SceneKit.Center, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var cell = row.GameObject.AddComponent<CellQuest>();
        cell.popupDailyQuest = popup;
        cell.indexQuest = index;
        var t = row.Transform;
        cell.textQuest = SceneKit.Text("Quest", t, "", 42, SceneKit.Center, new Vector2(-155, 28), new Vector2(470, 56), SceneKit.TextDark);
        cell.textQuest.Alignment = UiAlignment.MiddleLeft;
        SceneKit.Image("Track", t, QuestArt.BarTrack, SceneKit.Center, new Vector2(-230, -32), new Vector2(320, 30)).RaycastTarget = false;
        cell.imgProcess = Bar(t, new Vector2(-230, -32), new Vector2(320, 30));
        // Fits between the bar, which ends at -230 + 160 = -70, and the round button, which starts
        // at 160 - 48 = 112: the text's box runs from -60 to 110.
        cell.textProcess = SceneKit.Text("Progress", t, "", 30, SceneKit.Center, new Vector2(25, -32), new Vector2(170, 44), SceneKit.TextDark);
        cell.btAction = SceneKit.Button("Go", t, UiArt.RoundButton, SceneKit.Center, new Vector2(160, 0), cell.OnTapAction, icon: UiArt.IconPlay, size: new Vector2(96, 96));
        ((RectTransform)cell.btAction.Transform.Find("Icon")!).SizeDelta = new Vector2(56, 56);
        // Field and object names cross here: btGo holds the object "Skip", while the object "Go"
        // above is btAction. Skip and Claim share one position, so only one of them can be visible
        // at a time without covering the other.
        cell.btGo = SceneKit.Button("Skip", t, UiArt.ButtonOrange, SceneKit.Center, new Vector2(ButtonX, 0), cell.OnTapSkip, "跳过", QuestArt.VideoBadge, ButtonSize);
        cell.btClaim = SceneKit.Button("Claim", t, UiArt.ButtonGreen, SceneKit.Center, new Vector2(ButtonX, 0), cell.OnTapClaim, "领取", size: ButtonSize);
        var done = SceneKit.Image("Done", t, QuestArt.Done, SceneKit.Center, new Vector2(ButtonX + 90, 38), new Vector2(76, 76));
        done.RaycastTarget = false;
        cell.imgComplete = done.GameObject;
        // Starts hidden; the cell keeps the object, not the image, to switch the mark on.
        done.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>A bar's fill, growing from the left.</summary>
    static Image Bar(Transform parent, Vector2 position, Vector2 size)
    {
        var fill = SceneKit.Image("Fill", parent, QuestArt.BarFill, SceneKit.Center, position, size);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Empty until the owner sets a share from 0 to 1; at 0.5 the left half of the bar is
        // filled.
        fill.FillAmount = 0;
        return fill;
    }

    static GameObject BuildGift(Transform canvas, PopupDailyQuest popup)
    {
        var frame = PopupBuilder.Build("PopupGetReward", canvas, UiArt.PanelSmall, PopupAnimationType.scale, "每日礼包", blocksDrops: false);
        var panel = frame.Panel;
        var gift = SceneKit.Image("Gift", panel, QuestArt.Gift(true), SceneKit.Center, new Vector2(0, 110));
        gift.RaycastTarget = false;
        gift.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        // Fixed text that is not read from any config, so it has to be edited by hand when the
        // rewards change.
        SceneKit.Text("Rewards", panel, "获得：炸弹 +1、剑鱼 +1、摇晃 +1", 46, SceneKit.Center, new Vector2(0, -50), new Vector2(820, 70), SceneKit.TextDark);
        var take = SceneKit.Button("Take", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, -190), popup.ClosePopupGetReward, "收下", size: UiArt.PanelButtonSize);
        // AddCloseButton is not called for this popup, so the Take button is the one given to
        // CloseOnEscape, and both ways out end in ClosePopupGetReward.
        frame.Root.AddComponent<CloseOnEscape>().closeButton = take;
        return frame.Root;
    }
}
