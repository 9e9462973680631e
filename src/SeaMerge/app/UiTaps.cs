using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Presses buttons through the input, where they are drawn, as a person's finger would.</summary>
internal static class UiTaps
{
    /// <summary>Presses and releases the button at its centre (both land in the next frame).</summary>
    public static void Tap(Button button)
    {
        if (button.GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var centre = canvas.CanvasToScreen(button.GameObject.RectTransform!.GetCanvasRect().Center);
        var input = Runtime.Current.Input;
        input.PushPointerDown(centre);
        input.PushPointerUp(centre);
    }

    /// <summary>The shown button of that name under root (the whole scene when root is null), if there is one.</summary>
    public static Button? Shown(string name, GameObject? root = null)
    {
        var buttons = root is null
            ? Runtime.Current.Scenes.FindAll<Button>(includeInactive: false)
            : root.GetComponentsInChildren<Button>();
        return buttons.FirstOrDefault(b => b.GameObject.Name == name);
    }

    /// <summary>True while the popup is open and its opening animation has ended.</summary>
    public static bool IsShown(GameObject popup) =>
        popup.ActiveInHierarchy && popup.GetComponent<AnimationPopup>() is { isAnimationCompleted: true };

    /// <summary>True while an advertisement covers the screen.</summary>
    public static bool AdShowing() => Plimo.SimulatedAdPanel.AnyShown;
}
