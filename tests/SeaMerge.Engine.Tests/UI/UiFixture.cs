using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

/// <summary>
/// A booted empty scene on the default 540 × 960 screen, where one canvas unit is half a pixel,
/// with builders for canvases and boxes placed by their lower-left corner in canvas units.
/// </summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(options);
        Host.Register("S", () => { });
        Host.Boot("S");
    }

    protected HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>Canvas units to pixels on the default screen.</summary>
    protected static Vector2 Px(float x, float y) => new(x * 0.5f, y * 0.5f);

    protected static Canvas NewCanvas(string name = "Canvas", int order = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var canvas = new GameObject(name, ui: true).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.RenderMode = mode;
        return canvas;
    }

    /// <summary>A rectangle anchored at its parent's lower-left corner, its own lower-left at (x, y).</summary>
    protected static RectTransform Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    protected static Image ImageBox(Transform parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).GameObject.AddComponent<Image>();

    protected void Press(Vector2 screen) => Host.PressScreen(screen);

    protected void DragTo(Vector2 screen)
    {
        Host.Runtime.Input.PushPointerMove(screen);
        Host.Frames();
    }

    protected void Release(Vector2 screen) => Host.ReleaseScreen(screen);

    protected static void AssertRect(RectF expected, RectF actual)
    {
        const int digits = 3;
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Width, actual.Width, digits);
        Assert.Equal(expected.Height, actual.Height, digits);
    }

    protected static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
