using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// What the player sees of a simulated advertisement: the screen dimmed under a card titled "广告"
/// with a picture, the seconds left and a close button, in the look the game handed over
/// (<see cref="OverlayLook"/>), on an overlay canvas above every popup. The card sits in the middle
/// of the screen, clear of the game's score and buttons at the top. The canvas is modal: while it
/// covers the screen no key nor press reaches the game beneath, and game time stands still, as it
/// does under an advertisement on a phone.
/// </summary>
public sealed class SimulatedAdPanel : Component
{
    /// <summary>The reason game time is held while an advertisement is up.</summary>
    public const string PauseHold = "advertisement";

    /// <summary>Above every popup canvas of the game.</summary>
    public const int SortingOrder = 30000;

    /// <summary>Said on the card of a rewarded video.</summary>
    public const string RewardHint = "看完视频即可获得奖励";

    const float DimAlpha = 0.72f;
    static readonly Vector2 CardSize = new(900, 1100);
    static readonly Vector2 TitleSize = new(760, 150);
    static readonly Vector2 PictureSize = new(360, 360);
    static readonly Vector2 ButtonSize = new(380, 140);

    static SimulatedAdPanel? s_shown;

    Text seconds = null!;
    Text hint = null!;

    /// <summary>A simulated advertisement covers the screen now (asked every frame, so no scene search).</summary>
    public static bool AnyShown => s_shown is not null;

    /// <summary>The card in the middle of the screen.</summary>
    public RectTransform Card { get; private set; } = null!;

    /// <summary>The close button; pressing it ends the advertisement early.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The seconds left, as shown.</summary>
    public string SecondsShown => seconds.Value;

    /// <summary>The line under the seconds: what a rewarded video gives, empty for an interstitial.</summary>
    public string HintShown => hint.Value;

    /// <summary>Builds the hidden panel under parent in the current look; onClose runs when its close button is pressed.</summary>
    public static SimulatedAdPanel Create(Transform parent, Action onClose)
    {
        var look = OverlayLook.Current;
        var root = new GameObject("SimulatedAdCanvas", parent, ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Modal = true;
        var panel = root.AddComponent<SimulatedAdPanel>();

        var dim = GameObject.CreateUI("Dim", root.Transform);
        dim.RectTransform!.Stretch();
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, DimAlpha);

        var card = Box(root.Transform, "Card", look.Panel, Vector2.Zero, CardSize);
        panel.Card = card.RectTransform;
        float top = CardSize.Y / 2;
        var title = Box(card.Transform, "Title", look.TitleBand, new Vector2(0, top - 10), TitleSize);
        Label(title.Transform, "Label", "广告", 70, new Vector2(0, 8), TitleSize, look, light: true);
        if (look.Picture is { } picture)
            Box(card.Transform, "Picture", OverlayLook.Surface.Of(picture), new Vector2(0, 170), PictureSize);
        panel.seconds = Label(card.Transform, "Seconds", "", 110, new Vector2(0, -120), new Vector2(600, 150), look, light: false);
        panel.hint = Label(card.Transform, "Hint", "", 44, new Vector2(0, -230), new Vector2(800, 70), look, light: false);

        var close = Box(card.Transform, "Close", look.Button, new Vector2(0, -390), ButtonSize);
        close.RaycastTarget = true;
        panel.CloseButton = close.GameObject.AddComponent<Button>();
        panel.CloseButton.OnClick.AddListener(onClose);
        Label(close.Transform, "Label", "关闭", 52, new Vector2(0, 6), ButtonSize, look, light: true);

        root.SetActive(false);
        return panel;
    }

    static Image Box(Transform parent, string name, OverlayLook.Surface surface, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        image.Sprite = surface.Sprite;
        image.Color = surface.Color;
        image.RaycastTarget = false;
        return image;
    }

    static Text Label(Transform parent, string name, string value, float size, Vector2 position, Vector2 box, OverlayLook look, bool light)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        rect.SizeDelta = box;
        rect.AnchoredPosition = position;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.RaycastTarget = false;
        look.Style(text, light);
        return text;
    }

    protected override void OnEnable()
    {
        s_shown = this;
        Time.Hold(PauseHold);
    }

    protected override void OnDisable()
    {
        Time.Release(PauseHold);
        if (s_shown == this)
            s_shown = null;
    }

    /// <summary>Shows the card with the seconds left; a rewarded video's says what watching it gives.</summary>
    public void Show(int secondsLeft, bool rewarded)
    {
        SetSeconds(secondsLeft);
        hint.Value = rewarded ? RewardHint : "";
        GameObject.SetActive(true);
    }

    public void SetSeconds(int secondsLeft) => seconds.Value = secondsLeft.ToString(CultureInfo.InvariantCulture);

    public void Hide() => GameObject.SetActive(false);
}
