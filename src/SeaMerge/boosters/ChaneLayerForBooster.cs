using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Dims the screen round the tank while a booster is aimed: a black image fades in on its own
/// canvas, which drops under the fish, and the listed sprites go behind the black.
/// </summary>
public sealed class ChaneLayerForBooster : Component
{
    const float DimAlpha = 0.75f;
    const float FadeSeconds = 0.25f;
    /// <summary>The canvas's order while dimming: above the sea and the glass, under the fish.</summary>
    public const int DimmedCanvasOrder = 0;
    const int PushedBackOrder = -1;

    public static ChaneLayerForBooster? instance;

    public Image bgBlack = null!;
    public SpriteRenderer[] sprites = [];
    public Canvas canvasMain = null!;
    public int oldLayerCanvas;
    public List<int> oldLayerSprite = new();

    Action hideBlack = null!;

    protected override void Awake()
    {
        instance = this;
        canvasMain = GetComponent<Canvas>()!;
        oldLayerCanvas = canvasMain.SortingOrder;
        foreach (var sprite in sprites)
            oldLayerSprite.Add(sprite.SortingOrder);
        hideBlack = () => bgBlack.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void ChangeLayer()
    {
        Tweens.Kill(bgBlack);
        bgBlack.GameObject.SetActive(true);
        Tweens.Fade(bgBlack, DimAlpha, FadeSeconds).SetEase(Ease.InSine);
        canvasMain.SortingOrder = DimmedCanvasOrder;
        foreach (var sprite in sprites)
            sprite.SortingOrder = PushedBackOrder;
    }

    public void ReturnLayer()
    {
        Tweens.Kill(bgBlack);
        Tweens.Fade(bgBlack, 0, FadeSeconds).SetEase(Ease.InSine).OnComplete(hideBlack);
        canvasMain.SortingOrder = oldLayerCanvas;
        for (int i = 0; i < sprites.Length && i < oldLayerSprite.Count; i++)
            sprites[i].SortingOrder = oldLayerSprite[i];
    }
}
