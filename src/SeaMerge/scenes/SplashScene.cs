using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The first scene a player sees.</summary>
public static class SplashScene
{
    public static void Build()
    {
        SessionObjects.Create();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 8;
        var canvasObject = new GameObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        var title = GameObject.CreateUI("Title", canvasObject.Transform);
        var rect = title.RectTransform!;
        rect.SizeDelta = new Vector2(1000, 200);
        rect.AnchoredPosition = new Vector2(0, 200);
        var text = title.AddComponent<Text>();
        text.Value = "海洋合成";
        text.FontSize = 120;
        text.Color = Color.White;
        var loading = GameObject.CreateUI("Loading", canvasObject.Transform);
        loading.RectTransform!.SizeDelta = new Vector2(1000, 100);
        var loadingText = loading.AddComponent<Text>();
        loadingText.Value = "加载中...";
        loadingText.FontSize = 60;
        loadingText.Color = Color.White;
    }
}
