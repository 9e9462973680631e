using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The first scene a player sees: the title over the sea, a popping fish, a spinner and the loading text.</summary>
internal static class SplashScene
{
    /// <summary>
    /// From the splash's first frame, one pop of the fish (shrink 0.1 s, grow 0.2 s): it is seen, and
    /// the home screen still follows within a second of the launch.
    /// </summary>
    const float MinShowSeconds = 0.3f;

    public static void Build()
    {
        AppObjects.Create();
        StartupClock.Mark("services made");
        GameArt.Prepare();
        SceneKit.WorldSprite("Background", null, SceneArt.Background, Vector2.Zero, SortingOrders.Background);
        var canvas = SceneKit.Canvas("Canvas", SortingOrders.Hud).Transform;
        SceneKit.Text("Title", canvas, "海洋合成", 170, SceneKit.TopCenter, new Vector2(0, -420), new Vector2(1000, 220), SceneKit.TextLight, outline: true);

        var fish = SceneKit.Image("IconFish", canvas, FishArt.Preview(0), SceneKit.Center, new Vector2(0, 60), new Vector2(220, 220));
        fish.PreserveAspect = true;
        fish.RaycastTarget = false;
        var spinner = SceneKit.Image("CircleBar", canvas, UiArt.Spinner, SceneKit.BottomCenter, new Vector2(0, 520));
        spinner.RaycastTarget = false;
        var loading = SceneKit.Text("TextLoading", canvas, "", 64, SceneKit.BottomCenter, new Vector2(0, 360), new Vector2(280, 90), SceneKit.TextLight, outline: true);
        // Left-aligned in a box as wide as the longest text, so the dots grow without moving the word.
        loading.Alignment = UiAlignment.MiddleLeft;

        var splash = new GameObject("SplashScreen").AddComponent<SplashScreen>();
        splash.circleBar = spinner.Transform;
        splash.textLoading = loading;
        splash.iconFish = fish;
        splash.spriteFishs = Enumerable.Range(0, FishLevels.Count).Select(FishArt.Preview).ToArray();
        splash.minShowSeconds = MinShowSeconds;
    }
}
