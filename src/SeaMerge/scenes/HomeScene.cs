/*
 * Assembles the home screen in one pass: shared objects and background, the title, the HomeScreen
 * component with the buttons that call it, and then the popups. Build fills the fields of
 * HomeScreen as it creates the objects, so that component can later switch buttons, dots and
 * popups through them. Objects made later on the canvas are drawn above earlier ones, so moving a
 * popup ahead of the buttons would put it underneath them.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The home screen over the sea: the title and the mascot, the play buttons (the first-play button
/// until a game is saved after it was pressed, then new game and continue), the duel button, the
/// quest, race, achievement and leaderboard buttons with their dots, the settings and the sidebar.
/// </summary>
internal static class HomeScene
{
    static readonly Vector2 Bottom = SceneKit.BottomCenter;
    /// <summary>
    /// Buttons in a pair stand at x -225 and 225 from the bottom centre, so their centres are 450
    /// apart.
    /// </summary>
    const float Column = 225;
    /// <summary>
    /// Measured upwards from the bottom edge; the duel button takes its height from this row, 720 +
    /// 200 = 920.
    /// </summary>
    const float PlayY = 720;
    const float GridTopY = 470;
    const float GridBottomY = 270;
    const float KeysY = 110;

    public static void Build()
    {
        AppObjects.Create();
        SceneKit.WorldSprite("Background", null, SceneArt.Background, Vector2.Zero, SortingOrders.Background);
        var canvas = SceneKit.Canvas("Canvas", SortingOrders.Hud).Transform;
        BuildTitle(canvas);

        var home = new GameObject("HomeScreen").AddComponent<HomeScreen>();
        // Between the title and the mascot.
        home.textHighScore = SceneKit.Text("HighScore", canvas, "", 60, SceneKit.TopCenter, new Vector2(0, -490), new Vector2(800, 80), SceneKit.TextLight, outline: true);
        // The start button stands at x 0 in the same row as the new-game and continue pair at -225
        // and 225, so only one of the two sets should be visible at a time.
        home.objBtStartGame = SceneKit.Button("StartGame", canvas, UiArt.ButtonGreen, Bottom, new Vector2(0, PlayY), home.OnTapModeBase, "开始游戏", UiArt.IconPlay).GameObject;
        home.objBtStartGame.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        home.objBtContinueGame =
        [
            SceneKit.Button("NewGame", canvas, UiArt.ButtonBlue, Bottom, new Vector2(-Column, PlayY), home.OnTapNewGame, "新游戏", UiArt.IconReplay).GameObject,
            SceneKit.Button("ContinueGame", canvas, UiArt.ButtonGreen, Bottom, new Vector2(Column, PlayY), home.OnTapContinueGame, "继续游戏", UiArt.IconPlay).GameObject,
        ];
        // Hiding the pair leaves the single start button as the starting state until HomeScreen,
        // which holds both sets, changes it.
        foreach (var button in home.objBtContinueGame)
            button.SetActive(false);
        var duel = SceneKit.Button("ModePK", canvas, UiArt.ButtonOrange, Bottom, new Vector2(0, PlayY + 200), home.OnTapModePK, "对战模式").GameObject;

        var quest = SceneKit.Button("DailyQuest", canvas, UiArt.ButtonBlue, Bottom, new Vector2(-Column, GridTopY), home.OnTapDailyQuest, "每日任务").GameObject;
        var race = SceneKit.Button("LevelRace", canvas, UiArt.ButtonBlue, Bottom, new Vector2(Column, GridTopY), home.OnTapLevelRace, "等级竞赛").GameObject;
        var achievement = SceneKit.Button("Achievement", canvas, UiArt.ButtonBlue, Bottom, new Vector2(-Column, GridBottomY), home.OnTapAchievement, "成就").GameObject;
        SceneKit.Button("Leaderboard", canvas, UiArt.ButtonBlue, Bottom, new Vector2(Column, GridBottomY), home.OnTapLeaderboard, "排行榜", UiArt.IconTrophy);
        SceneKit.Text("Keys", canvas, SettingsPopupBuilder.KeysHint, 40, Bottom, new Vector2(0, KeysY), new Vector2(900, 60), SceneKit.TextLight, outline: true);
        home.notiQuest = Dot(quest);
        home.notiRace = Dot(race);
        home.notiAchievement = Dot(achievement);

        // Built after every button, so it is drawn above them.
        PopupSetting? settings = null;
        // The lambda reads the settings variable when the button is pressed, not when it is built.
        // The variable is still null here and is filled further down, before Build returns.
        SceneKit.Button("Settings", canvas, UiArt.RoundButton, SceneKit.TopLeft, new Vector2(100, -100), () => settings!.GameObject.SetActive(true), icon: UiArt.IconGear);
        var sidebar = SceneKit.Button("Sidebar", canvas, UiArt.ButtonOrange, SceneKit.TopRight, new Vector2(-240, -100), home.OnTapSidebar, "侧边栏").GameObject;
        home.popupDailyQuest = DailyQuestPopupBuilder.Build(canvas, home);
        home.popupRace = RacePopupBuilder.Build(canvas, home);
        settings = SettingsPopupBuilder.Build(canvas, inModeScene: false);
        home.objLeaderBoard = LeaderboardPopupBuilder.Build(canvas).GameObject;
        home.popupAchievement = AchievementPopupBuilder.Build(canvas, home);
        home.objSidebar = SidebarPopupBuilder.Build(canvas).GameObject;

        // Sits on the canvas and not on the sidebar button: a component on the button itself would
        // go inactive together with it and could not bring it back.
        var visibility = canvas.GameObject.AddComponent<HomeButtonVisibility>();
        visibility.objSidebar = sidebar;
    }

    static void BuildTitle(Transform canvas)
    {
        SceneKit.Text("Title", canvas, "海洋合成", 170, SceneKit.TopCenter, new Vector2(0, -330), new Vector2(1000, 220), SceneKit.TextLight, outline: true);
        // High enough to leave room for the duel button above the play buttons.
        var mascot = SceneKit.Image("Mascot", canvas, UiArt.Mascot(true), SceneKit.Center, new Vector2(0, 230));
        mascot.RaycastTarget = false;
        // Scales towards 0.94 on both axes, 6% below full size, so the mascot keeps its
        // proportions while it pulses.
        var pulse = mascot.GameObject.AddComponent<AnimCustom>();
        pulse.optionAnim = OptionAnim.scale;
        pulse.valueScaleS = new Vector2(0.94f, 0.94f);
        pulse.timeScale = 0.9f;
    }

    /// <summary>
    /// Puts a hidden dot on a button's top-right corner and returns it for HomeScreen to switch on.
    /// As a child of the button it moves and hides with it, and with RaycastTarget off it does not
    /// take presses meant for the button below.
    /// </summary>
    static GameObject Dot(GameObject button)
    {
        var dot = SceneKit.Image("Noti", button.Transform, UiArt.NotificationDot, SceneKit.TopRight, new Vector2(-22, -18));
        dot.RaycastTarget = false;
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
