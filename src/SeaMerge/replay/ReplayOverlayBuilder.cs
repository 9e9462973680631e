using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The replay's thin band along the bottom of the screen: a caption, and along its top a bar of its progress.</summary>
internal static class ReplayOverlayBuilder
{
    // Under the advertisement's stand-in, over everything else.
    const int Order = SortingOrders.Hud + 200;

    public static ReplayOverlay Create(ReplayPlayer player, float speed)
    {
        var canvas = SceneKit.Canvas("ReplayCanvas", Order);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var band = SceneKit.Image("ReplayBand", canvas.Transform, null, SceneKit.BottomCenter, new Vector2(0, 24), new Vector2(1080, 48));
        band.Color = new Color(0, 0, 0, 0.55f);
        band.RaycastTarget = false;
        var bar = SceneKit.Image("ReplayProgress", band.Transform, null, SceneKit.TopCenter, new Vector2(0, -3), new Vector2(1080, 6));
        bar.Color = Color.Hex("#FFD34E");
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        bar.RaycastTarget = false;
        var caption = SceneKit.Text("ReplayCaption", band.Transform, "回放", 30, SceneKit.Center, new Vector2(0, -2), new Vector2(1000, 44), SceneKit.TextLight, outline: true);
        var overlay = canvas.GameObject.AddComponent<ReplayOverlay>();
        overlay.player = player;
        overlay.speed = speed;
        overlay.caption = caption;
        overlay.progress = bar;
        return overlay;
    }
}
