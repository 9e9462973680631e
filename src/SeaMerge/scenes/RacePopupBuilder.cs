/*
 * Assembles the level race popup and the reward popup over it, then hands their objects to a
 * PopupRace component that runs them afterwards. Build lays a start view and a race view over the
 * same panel, with the rows in a container of their own that both views share. BuildRow makes one
 * row for the player and one for each bot, and BuildReward makes the second popup and returns its
 * root and its pictures. Button presses go to methods of PopupRace, except the two closing
 * buttons, which call their frame's animation directly.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The level race popup of the home screen, with its reward popup over it.</summary>
internal static class RacePopupBuilder
{
    const float RowWidth = 780;
    const float RowHeight = 96;
    /// <summary>
    /// Measured from centre to centre: rows 96 high leave a gap of 12. Keep it above RowHeight, or
    /// neighbouring rows overlap.
    /// </summary>
    const float RowStep = 108;
    /// <summary>
    /// BuildRow puts each row at this point, so they start on top of one another. The popup
    /// receives the point and RowStep as the data for spreading them.
    /// </summary>
    static readonly Vector2 FirstRow = new(0, 200);
    const float BarWidth = 290;
    /// <summary>
    /// Centred here, the bar runs from -105 to 185 in the row, which keeps it clear of the points
    /// box that begins at 190. Widening it means moving its neighbours.
    /// </summary>
    const float BarX = 40;
    /// <summary>
    /// The start, continue and reward buttons share this place, so two of them active together
    /// would cover each other.
    /// </summary>
    const float ButtonY = -385;
    static readonly Color RowTint = Color.Hex("#E4F3FB");
    static readonly Color PlayerTint = Color.Hex("#FFEFB8");

    /// <summary>The boosters in the order places earn them: a net from third place on, a shake from second, a bomb for first.</summary>
    static readonly NameBooster[] Rewards = [NameBooster.net, NameBooster.shake, NameBooster.bomb];
    static readonly Color BarBack = Color.Hex("#C5DCEC");
    static readonly Color BarFill = Color.Hex("#4FC06A");

    /// <summary>
    /// Creates both popups under the canvas and returns the race popup, which reaches the reward
    /// popup through its own fields. The home screen must already exist, as the popup and the
    /// handler below both keep it.
    /// </summary>
    public static PopupRace Build(Transform canvas, HomeScreen home)
    {
        var frame = PopupBuilder.Build("PopupRace", canvas, UiArt.PanelLarge, PopupAnimationType.scale, "等级竞赛", blocksDrops: false);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupRace>();
        popup.animationPopup = frame.Animation;
        popup.homeScreen = home;
        popup.spriteRank = RaceArt.Medals();
        popup.firstRowPosition = FirstRow;
        popup.rowStep = RowStep;
        // The handler runs at the end of showing as well as of hiding, and the flag tells which.
        // Only the end of hiding calls the home screen, so opening the popup does not. This is an
        // assignment, so a later one would replace it.
        frame.Animation.onCompleted = shown =>
        {
            if (!shown)
                home.SetEnableNoti();
        };

        // This caption and the time-up caption below occupy the same spot. The second is switched
        // off at once, so the popup starts with the invitation alone.
        popup.imgDescribe = SceneKit.Text("Describe", panel, "与四位对手比赛得分，前三名赢取道具！", 44, SceneKit.Center, new Vector2(0, 395), new Vector2(800, 70), SceneKit.TextDark).GameObject;
        popup.imgEndTime = SceneKit.Text("EndTime", panel, "时间到！这次没能进入前三名", 44, SceneKit.Center, new Vector2(0, 395), new Vector2(800, 70), SceneKit.TextDark).GameObject;
        popup.imgEndTime.SetActive(false);

        // The rows hang from the panel and not from either view, so switching between the start
        // view and the race view leaves them in place.
        var rows = SceneKit.FullRect("Rows", panel);
        popup.cellRacePlayer = BuildRow(rows, "Player", isPlayer: true);
        // One row per bot, in index order, so the array length follows BotCount. Bot names are
        // left empty here and must be filled in before the rows mean anything to a player.
        popup.cellRaceBot = [.. Enumerable.Range(0, DataRackingRace.BotCount).Select(i => BuildRow(rows, $"Bot{i}", isPlayer: false))];

        // The start view: a press starts the race.
        var confirm = SceneKit.FullRect("ConfirmRace", panel);
        popup.confirmRace = confirm.GameObject;
        SceneKit.Text("Hint", confirm, "比赛开始后，经典模式的得分计入竞赛", 36, SceneKit.Center, new Vector2(0, 315), new Vector2(800, 56), SceneKit.TextDark);
        SceneKit.Button("StartRace", confirm, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, ButtonY), popup.StartRace, "开始竞赛", UiArt.IconPlay);

        // The race view: the clock and the end buttons.
        var racing = SceneKit.FullRect("RackingRace", panel);
        popup.rackingRace = racing.GameObject;
        SceneKit.Text("ClockLabel", racing, "剩余时间", 40, SceneKit.Center, new Vector2(-95, 315), new Vector2(220, 60), SceneKit.TextDark);
        // Empty until a time is written to it, so no made-up value can appear first.
        popup.textTimeCounter = SceneKit.Text("Clock", racing, "", 52, SceneKit.Center, new Vector2(95, 315), new Vector2(180, 70), UiPainter.Orange.Darker(0.2f));
        popup.objBtContinue = SceneKit.Button("ContinueRace", racing, UiArt.ButtonBlue, SceneKit.Center, new Vector2(0, ButtonY), popup.OnTapContinue, "继续").GameObject;
        popup.objBtGetReward = SceneKit.Button("GetReward", racing, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, ButtonY), popup.OnTapGetReward, "领取奖励").GameObject;
        // Hidden so that the continue button alone holds the shared place at the start.
        popup.objBtGetReward.SetActive(false);
        // With this view off and the start view left on, the popup first offers the button that
        // starts a race.
        racing.GameObject.SetActive(false);

        // Closing bypasses PopupRace and goes straight to the animation, so work that belongs to
        // closing has its place in the completion handler above.
        PopupBuilder.AddCloseButton(frame, frame.Animation.OnHide);
        (popup.popupGetReward, popup.listReward) = BuildReward(canvas);
        return popup;
    }

    /// <summary>
    /// Player and bot rows differ only in tint, starting name and the isPlayer flag. Positions
    /// inside a row are measured from its centre, so the row moves as one piece.
    /// </summary>
    static CellRackingRace BuildRow(Transform parent, string name, bool isPlayer)
    {
        var back = SceneKit.Image(name, parent, null, SceneKit.Center, FirstRow, new Vector2(RowWidth, RowHeight));
        back.Color = isPlayer ? PlayerTint : RowTint;
        back.RaycastTarget = false;
        var row = back.Transform;
        var cell = back.GameObject.AddComponent<CellRackingRace>();
        cell.isPlayer = isPlayer;
        cell.imgRack = SceneKit.Image("Rank", row, RaceArt.Medals()[0], SceneKit.Center, new Vector2(-335, 0), new Vector2(80, 80));
        cell.namePlayer = SceneKit.Text("Name", row, isPlayer ? "我" : "", 38, SceneKit.Center, new Vector2(-195, 0), new Vector2(190, 60), SceneKit.TextDark);
        var bar = SceneKit.Image("Bar", row, null, SceneKit.Center, new Vector2(BarX, 0), new Vector2(BarWidth, 30));
        bar.Color = BarBack;
        cell.imgProcess = SceneKit.Image("Fill", bar.Transform, null, SceneKit.Center, Vector2.Zero, new Vector2(BarWidth, 30));
        cell.imgProcess.Color = BarFill;
        // The fill keeps the bar's full width of 290 and FillAmount sets how much of it is drawn:
        // 0 draws nothing, 0.5 draws 145.
        cell.imgProcess.Type = ImageType.Filled;
        cell.imgProcess.FillMethod = FillMethod.Horizontal;
        cell.imgProcess.FillAmount = 0;
        // Zero-sized markers at the two ends of the bar, x -145 and 145. They are children of the
        // bar, as the star is, so their positions can be compared directly. The star starts at the
        // left one, matching a fill of 0.
        cell.posProcesMin = SceneKit.Rect("Min", bar.Transform, SceneKit.Center, new Vector2(-BarWidth / 2, 0), Vector2.Zero);
        cell.posProcesMax = SceneKit.Rect("Max", bar.Transform, SceneKit.Center, new Vector2(BarWidth / 2, 0), Vector2.Zero);
        var focus = SceneKit.Image("Focus", bar.Transform, UiArt.Star(true), SceneKit.Center, new Vector2(-BarWidth / 2, 0), new Vector2(48, 48));
        cell.focusProcess = focus.Transform;
        cell.textProcess = SceneKit.Text("Points", row, "0", 34, SceneKit.Center, new Vector2(290, 0), new Vector2(200, 60), SceneKit.TextDark);
        // Has to follow the last picture added to the row, since a later one would be missed.
        // Labels need no such step, as SceneKit.Text turns their raycasts off itself.
        foreach (var graphic in back.GameObject.GetComponentsInChildren<Image>())
            graphic.RaycastTarget = false;
        return cell;
    }

    /// <summary>The reward popup: one picture per booster earned, and a button that closes it.</summary>
    static (GameObject Root, GameObject[] Pictures) BuildReward(Transform canvas)
    {
        // Made on the same canvas after the race popup, which places it above that popup in
        // drawing order.
        var frame = PopupBuilder.Build("PopupGetReward", canvas, UiArt.PanelSmall, PopupAnimationType.scale, "获得奖励", blocksDrops: false);
        var panel = frame.Panel;
        SceneKit.Text("Caption", panel, "竞赛奖励已放入道具栏", 46, SceneKit.Center, new Vector2(0, 170), new Vector2(800, 70), SceneKit.TextDark);
        // A row that keeps the pictures shown centred, however many a place earns.
        var row = SceneKit.Rect("Rewards", panel, SceneKit.Center, new Vector2(0, 10), new Vector2(760, 210));
        // The group places the tiles, which is why each is created at zero. All three take 3 * 200
        // + 2 * 30 = 660 of the 760 available.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        // Index i here matches Rewards[i]: 0 is the net, 1 the shake, 2 the bomb. Code that picks
        // pictures by index depends on that order.
        var pictures = new GameObject[Rewards.Length];
        for (int i = 0; i < Rewards.Length; i++)
        {
            var tile = SceneKit.Rect($"Reward{i}", row, SceneKit.Center, Vector2.Zero, new Vector2(200, 210));
            BoosterPicture.Add("Picture", tile, Rewards[i], new Vector2(0, 25));
            SceneKit.Text("Count", tile, "x1", 42, SceneKit.Center, new Vector2(0, -78), new Vector2(200, 56), SceneKit.TextDark);
            // The whole tile is returned, so switching it off hides the picture and its count
            // together.
            pictures[i] = tile.GameObject;
        }
        SceneKit.Button("RewardOk", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, -175), frame.Animation.OnHide, "好的");
        return (frame.Root, pictures);
    }
}
