/*
 * Builds the home screen's achievement popup and the two reward popups it opens, as objects with
 * their references and button handlers already wired. Build makes the list first, because both
 * reward popups take it as a reference, and then stores them back on it, so the links run both
 * ways. The rows are only described here, as one prefab per achievement handed to the list
 * together with the scroll content that holds them. Progress, score and booster counts start as
 * empty texts for the popup and cell components to fill.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The achievement list over the home screen, with its two reward popups above it: the claim's
/// (claim, bonus by video, close) and the bonus's (what both gave, and a close).
/// </summary>
internal static class AchievementPopupBuilder
{
    const float RowSpacing = 16;
    const float IconSide = 120;
    /// <summary>
    /// Half the distance between the claim and bonus buttons, which sit at -200 and 200 around the
    /// panel's centre.
    /// </summary>
    const float PairX = 200;

    public static PopupAchievement Build(Transform canvas, HomeScreen home)
    {
        var frame = PopupBuilder.Build("PopupAchievement", canvas, UiArt.PanelLarge, PopupAnimationType.scale, "成就", blocksDrops: false);
        var popup = frame.Root.AddComponent<PopupAchievement>();
        popup.homeScreen = home;
        popup.animationPopup = frame.Animation;
        // Under the ribbon, within the panel's light inside.
        var content = UiArt.PanelContent(UiArt.PanelLarge);
        // Both edges are measured from the panel's centre, so the viewport's position is their
        // midpoint and its height their difference. A content area from -500 to 500 would give 390
        // and -480: centre -45, height 870.
        float top = content.Max.Y - 110, bottom = content.Min.Y + 20;
        var viewport = SceneKit.Rect("Scroll", frame.Panel, SceneKit.Center, new Vector2(0, (top + bottom) / 2), new Vector2(AchievementArt.RowWidth + 20, top - bottom));
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Layout.Spacing = RowSpacing;
        scroll.Layout.ChildAlignment = UiAlignment.UpperCenter;
        scroll.Layout.Padding = new UiPadding(0, 0, 10, 10);
        popup.holderCells = scroll.Content;
        // Enum.GetValues sorts by value, so the prefabs follow the enum's numbers and not the
        // order of its source lines.
        popup.cells = Enum.GetValues<NameAchievement>().Select(Row).ToArray();
        PopupBuilder.AddCloseButton(frame, popup.OnTapClose);

        popup.popupGetReward = RewardPopup(canvas, "PopupGetReward", "成就奖励", popup, isBonus: false);
        popup.popupGetRewardBonus = RewardPopup(canvas, "PopupGetRewardBonus", "额外奖励", popup, isBonus: true);
        return popup;
    }

    static Prefab Row(NameAchievement name) => new("CellAchievement_" + name, go =>
    {
        // The null-forgiving mark relies on the ui: true argument at the end of this call, which
        // asks for a UI object.
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(AchievementArt.RowWidth, AchievementArt.RowHeight);
        go.AddComponent<Image>().Sprite = AchievementArt.Row;
        // Across the row the icon spans -370 to -250 and the claim button 180 to 370; the bar has
        // to fit between them.
        var icon = SceneKit.Image("Icon", go.Transform, RowIcon(name), SceneKit.Center, new Vector2(-310, 0), new Vector2(IconSide, IconSide));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The white trophy would vanish on the light card.
        if (name is NameAchievement.kingArena or NameAchievement.kingRace)
            icon.Color = UiPainter.Blue.Darker(0.2f);
        var text = SceneKit.Text("Process", go.Transform, "", 40, SceneKit.Center, new Vector2(-30, 30), new Vector2(AchievementArt.BarWidth + 20, 60), SceneKit.TextDark);
        SceneKit.Image("Bar", go.Transform, AchievementArt.BarTrack, SceneKit.Center, new Vector2(-30, -35)).RaycastTarget = false;
        // Same centre as the track and created after it, so the fill covers the track as far as
        // its horizontal fill amount reaches.
        var fill = SceneKit.Image("Fill", go.Transform, AchievementArt.BarFill, SceneKit.Center, new Vector2(-30, -35));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // Added before the claim button, whose handler is bound to this very cell.
        var cell = go.AddComponent<CellAchievement>();
        cell.nameAchievement = name;
        cell.textProcess = text;
        cell.sliderProcess = fill;
        cell.btClaim = SceneKit.Button("Claim", go.Transform, UiArt.ButtonGreen, SceneKit.Center, new Vector2(275, 0), cell.OnTapClaim, "领取", size: new Vector2(190, 110));
    }, ui: true);

    /// <summary>
    /// The three animals take the top three fish levels: with a top level of 10, sharks show 8,
    /// dolphins 9 and whales 10. A new achievement falls through to the white trophy, and Row tints
    /// that only for the two names it lists.
    /// </summary>
    static Sprite RowIcon(NameAchievement name) => name switch
    {
        NameAchievement.kingSharks => FishArt.Get(FishLevels.Top - 2, (int)TypeEmotionBall.normal),
        NameAchievement.kingDolphines => FishArt.Get(FishLevels.Top - 1, (int)TypeEmotionBall.normal),
        NameAchievement.kingWhales => FishArt.Get(FishLevels.Top, (int)TypeEmotionBall.normal),
        NameAchievement.highScore => UiArt.Star(true),
        _ => UiArt.IconTrophy,
    };

    static PopupGetAchievement RewardPopup(Transform canvas, string name, string title, PopupAchievement list, bool isBonus)
    {
        var frame = PopupBuilder.Build(name, canvas, UiArt.PanelSmall, PopupAnimationType.scale, title, blocksDrops: false);
        var popup = frame.Root.AddComponent<PopupGetAchievement>();
        popup.popupAchievement = list;
        popup.animationPopup = frame.Animation;
        var panel = frame.Panel;
        SceneKit.Text("ScoreCaption", panel, "排名分", 44, SceneKit.Center, new Vector2(-120, 170), new Vector2(240, 80), SceneKit.TextDark);
        popup.textScore = SceneKit.Text("Score", panel, "", 80, SceneKit.Center, new Vector2(110, 170), new Vector2(300, 100), SceneKit.TextLight, outline: true);
        // Five tiles of 150 with four gaps of 10 take 790 of the 820 width.
        var row = SceneKit.Rect("Boosters", panel, SceneKit.Center, new Vector2(0, 0), new Vector2(820, 220));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        var boosters = Enum.GetValues<NameBooster>();
        // Sized by the number of boosters but indexed by enum value, so the values must run from 0
        // without gaps, or the loop below would write outside the arrays.
        popup.imgBoosters = new GameObject[boosters.Length];
        popup.textCountBooster = new Text[boosters.Length];
        foreach (var booster in boosters)
            (popup.imgBoosters[(int)booster], popup.textCountBooster[(int)booster]) = BoosterTile(row, booster);
        var size = UiArt.PanelButtonSize;
        if (isBonus)
        {
            SceneKit.Button("Ok", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, -200), popup.OnTapClose, "太棒了", size: size);
            PopupBuilder.AddCloseButton(frame, popup.OnTapClose);
        }
        else
        {
            SceneKit.Button("Claim", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(-PairX, -200), popup.BtClaim, "领取", size: size);
            SceneKit.Button("Bonus", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(PairX, -200), popup.BonusReward, "看视频", UiArt.IconPlay, size);
            // This close goes through the list, unlike the bonus popup's, where both buttons call
            // the popup's own handler.
            PopupBuilder.AddCloseButton(frame, list.ClosePopupGetReward);
        }
        return popup;
    }

    /// <summary>A booster's tile: its picture, and its count under it.</summary>
    static (GameObject Tile, Text Count) BoosterTile(Transform row, NameBooster booster)
    {
        // The position stays zero because the row's layout group places the tiles.
        var tile = SceneKit.Rect("Booster_" + booster, row, SceneKit.Center, Vector2.Zero, new Vector2(150, 220));
        BoosterPicture.Add("Picture", tile, booster, new Vector2(0, 30));
        var count = SceneKit.Text("Count", tile, "", 46, SceneKit.Center, new Vector2(0, -80), new Vector2(150, 60), SceneKit.TextDark);
        return (tile.GameObject, count);
    }
}
