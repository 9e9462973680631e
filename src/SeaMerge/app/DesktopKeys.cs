using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The keys desktop players expect. Esc closes the popup on top as its close button does (a popup
/// without one, such as the end of a game, stays); with no popup open it opens the settings in a
/// mode scene and does nothing elsewhere. F11 switches between the window and full screen.
/// </summary>
public sealed class DesktopKeys : Component
{
    public static DesktopKeys? instance;

    protected override void Awake() => SoleInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F11))
            Application.RequestToggleFullscreen();
        if (Input.GetKeyDown(Key.Escape))
            OnEscape();
    }

    static void OnEscape()
    {
        if (TopPopup() is { } popup)
        {
            popup.GetComponent<CloseOnEscape>()?.Close();
            return;
        }
        if (InModeScene() && Runtime.Current.Scenes.FindAll<PopupSetting>(includeInactive: true).FirstOrDefault() is { } settings)
            settings.GameObject.SetActive(true);
    }

    /// <summary>The open popup drawn last: on the canvas drawn last, and latest in its hierarchy.</summary>
    static AnimationPopup? TopPopup()
    {
        AnimationPopup? top = null;
        int topOrder = int.MinValue;
        foreach (var popup in Runtime.Current.Scenes.FindAll<AnimationPopup>(includeInactive: false))
        {
            int order = popup.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
            if (order >= topOrder)
            {
                top = popup;
                topOrder = order;
            }
        }
        return top;
    }

    static bool InModeScene()
    {
        var scene = Runtime.Current.Scenes.ActiveSceneName;
        return scene == nameof(SceneTypes.ModeBase) || scene == nameof(SceneTypes.ModePK);
    }
}
