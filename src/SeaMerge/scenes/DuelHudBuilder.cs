using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The duel's HUD: the clock with its warning, each side's name and score over its tank, home and settings, and the time-out sign.</summary>
internal static class DuelHudBuilder
{
    static readonly Color Warning = Color.Hex("#E8463C");

    /// <summary>Returns the HUD's root, off until the opponent is found.</summary>
    public static GameObject Build(Transform canvas, ModePkController mode, Action openSettings)
    {
        var root = SceneKit.FullRect("GamePlayUI", canvas);
        var noti = SceneKit.Image("TimeWarning", root, UiArt.Notice, SceneKit.TopCenter, new Vector2(0, -110), new Vector2(300, 150));
        noti.Color = Warning.WithAlpha(0);
        noti.RaycastTarget = false;
        var time = SceneKit.Text("Time", root, "", 110, SceneKit.TopCenter, new Vector2(0, -100), new Vector2(300, 150), SceneKit.TextLight, outline: true);
        mode.countdown.textTime = time;
        mode.countdown.imgNoti = noti;

        float playerX = CanvasX(ModePkScene.PlayerOrigin.X);
        SceneKit.Text("PlayerName", root, "你", 54, SceneKit.TopLeft, new Vector2(playerX, -370), new Vector2(420, 70), SceneKit.TextLight, outline: true);
        mode.textPointPLayer = SceneKit.Text("PointPlayer", root, "0", 100, SceneKit.TopLeft, new Vector2(playerX, -460), new Vector2(420, 120), SceneKit.TextLight, outline: true);
        float botX = CanvasX(ModePkScene.BotOrigin.X);
        mode.textNameBot = SceneKit.Text("NameBot", root, "", 54, SceneKit.TopLeft, new Vector2(botX, -770), new Vector2(380, 70), SceneKit.TextLight, outline: true);
        mode.textPointBot = SceneKit.Text("PointBot", root, "0", 100, SceneKit.TopLeft, new Vector2(botX, -860), new Vector2(380, 120), SceneKit.TextLight, outline: true);

        SceneKit.Button("Home", root, UiArt.RoundButton, SceneKit.TopLeft, new Vector2(100, -100), mode.ActionGoHome, icon: UiArt.IconHome);
        SceneKit.Button("Settings", root, UiArt.RoundButton, SceneKit.TopRight, new Vector2(-100, -100), openSettings, icon: UiArt.IconGear);

        mode.imgTimeOut = SceneKit.Image("TimeOut", root, UiArt.Notice, SceneKit.Center, new Vector2(0, 250), new Vector2(600, 150));
        mode.imgTimeOut.RaycastTarget = false;
        SceneKit.Text("Caption", mode.imgTimeOut.Transform, "时间到!", 90, SceneKit.Center, new Vector2(0, 6), new Vector2(600, 150), SceneKit.TextLight, outline: true);
        mode.imgTimeOut.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A world x in canvas units from the left edge, for the 9-unit-wide view of a 1080-unit canvas.</summary>
    static float CanvasX(float worldX) => (worldX + 4.5f) * Canvas.ReferenceWidth / 9f;
}
