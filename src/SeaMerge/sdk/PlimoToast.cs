using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace Plimo;

/// <summary>
/// The SDK layer's built-in toast: a short message near the bottom of the screen, above the
/// game's popups, for a number of seconds, in the look the game handed over
/// (<see cref="OverlayLook"/>). A new toast replaces the one showing.
/// </summary>
public sealed class PlimoToast : Component
{
    /// <summary>Above the popups, below a simulated advertisement.</summary>
    public const int SortingOrder = SimulatedAdPanel.SortingOrder - 1;

    static PlimoToast? s_instance;

    GameObject content = null!;
    Image blocker = null!;
    Text message = null!;
    Sequence? hiding;
    int shownCount;

    /// <summary>The toast, made on first use on a persistent overlay canvas of its own.</summary>
    public static PlimoToast instance
    {
        get
        {
            if (s_instance is null)
            {
                var root = new GameObject("PlimoToast", ui: true);
                GameObject.DontDestroyOnLoad(root);
                root.AddComponent<Canvas>().SortingOrder = SortingOrder;
                s_instance = root.AddComponent<PlimoToast>();
                s_instance.Build();
            }
            return s_instance;
        }
    }

    /// <summary>The message showing now, or null.</summary>
    public string? Showing => content.ActiveSelf ? message.Value : null;

    /// <summary>Whether presses on the rest of the screen are held back while it shows.</summary>
    public bool BlocksRaycasts => content.ActiveSelf && blocker.RaycastTarget;

    void Build()
    {
        content = GameObject.CreateUI("Content", Transform);
        var area = content.RectTransform!;
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.SizeDelta = Vector2.Zero;
        blocker = content.AddComponent<Image>();
        blocker.Color = Color.Clear;

        var look = OverlayLook.Current;
        var box = GameObject.CreateUI("Box", content.Transform);
        var rect = box.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.2f);
        rect.SizeDelta = new Vector2(900, 150);
        var background = box.AddComponent<Image>();
        background.Sprite = look.Notice.Sprite;
        background.Color = look.Notice.Color;
        background.RaycastTarget = false;

        var label = GameObject.CreateUI("Message", box.Transform);
        label.RectTransform!.SizeDelta = new Vector2(860, 120);
        label.RectTransform.AnchoredPosition = new Vector2(0, 4);
        message = label.AddComponent<Text>();
        message.FontSize = 48;
        message.RaycastTarget = false;
        look.Style(message, light: true);
        content.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Shows text for duration seconds of real time; returns how many toasts have been shown.</summary>
    public int Show(string text, bool blocksRaycasts, float duration)
    {
        message.Value = text ?? "";
        blocker.RaycastTarget = blocksRaycasts;
        content.SetActive(true);
        StopSequence(hiding);
        hiding = StartSequence(HideAfter(float.IsFinite(duration) ? Math.Max(duration, 0) : 0));
        return ++shownCount;
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        content.SetActive(false);
        hiding = null;
    }
}
