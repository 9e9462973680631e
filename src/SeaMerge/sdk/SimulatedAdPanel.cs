using System.Globalization;
using System.Numerics;
using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// What the player sees of a simulated advertisement: the screen dimmed under the word "广告", the
/// seconds left, and a close button, on an overlay canvas above every popup. The canvas is modal:
/// while it covers the screen no key nor press reaches the game beneath, and game time stands still,
/// as it does under an advertisement on a phone.
/// </summary>
public sealed class SimulatedAdPanel : Component
{
    /// <summary>The reason game time is held while an advertisement is up.</summary>
    public const string PauseHold = "advertisement";

    /// <summary>Above every popup canvas of the game.</summary>
    public const int SortingOrder = 30000;

    static SimulatedAdPanel? s_shown;

    Text seconds = null!;

    /// <summary>A simulated advertisement covers the screen now (asked every frame, so no scene search).</summary>
    public static bool AnyShown => s_shown is not null;

    /// <summary>The close button; pressing it ends the advertisement early.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>The seconds left, as shown.</summary>
    public string SecondsShown => seconds.Value;

    /// <summary>Builds the hidden panel under parent; onClose runs when its close button is pressed.</summary>
    public static SimulatedAdPanel Create(Transform parent, Action onClose)
    {
        var root = new GameObject("SimulatedAdCanvas", parent, ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Modal = true;
        var panel = root.AddComponent<SimulatedAdPanel>();

        var dim = GameObject.CreateUI("Dim", root.Transform);
        Stretch(dim.RectTransform!);
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, 0.8f);

        Label(root.Transform, "Title", "广告", 160, new Vector2(0, 120));
        panel.seconds = Label(root.Transform, "Seconds", "", 110, new Vector2(0, -80));

        var close = GameObject.CreateUI("Close", root.Transform);
        var rect = close.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(220, 110);
        rect.AnchoredPosition = new Vector2(-40, -60);
        close.AddComponent<Image>().Color = new Color(1, 1, 1, 0.25f);
        panel.CloseButton = close.AddComponent<Button>();
        panel.CloseButton.OnClick.AddListener(onClose);
        Label(close.Transform, "Label", "关闭", 60, Vector2.Zero).RaycastTarget = false;

        root.SetActive(false);
        return panel;
    }

    static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    static Text Label(Transform parent, string name, string value, float size, Vector2 position)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(900, size * 1.4f);
        rect.AnchoredPosition = position;
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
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

    public void Show(int secondsLeft)
    {
        SetSeconds(secondsLeft);
        GameObject.SetActive(true);
    }

    public void SetSeconds(int secondsLeft) => seconds.Value = secondsLeft.ToString(CultureInfo.InvariantCulture);

    public void Hide() => GameObject.SetActive(false);
}
