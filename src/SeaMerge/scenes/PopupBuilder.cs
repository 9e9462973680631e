using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A popup frame: a dimming background that takes every press, and a panel that animates in.</summary>
internal sealed record PopupFrame(GameObject Root, RectTransform Panel, AnimationPopup Animation);

internal static class PopupBuilder
{
    const float BackgroundAlpha = 0.72f;

    /// <summary>Builds a popup under the canvas, switched off until shown.</summary>
    public static PopupFrame Build(string name, Transform canvas, Sprite panelSprite, PopupAnimationType animationType, string title, bool blocksDrops)
    {
        var root = SceneKit.FullRect(name, canvas);
        var background = root.GameObject.AddComponent<Image>();
        background.Color = Color.Black.WithAlpha(BackgroundAlpha);
        var panel = SceneKit.Image("Panel", root, panelSprite, SceneKit.Center, Vector2.Zero).RectTransform;
        float top = panelSprite.Height / 2f;
        var ribbon = SceneKit.Image("Ribbon", panel, UiArt.Ribbon, SceneKit.Center, new Vector2(0, top - 10));
        SceneKit.Text("Title", ribbon.Transform, title, 70, SceneKit.Center, new Vector2(0, 8), ribbon.RectTransform.SizeDelta, SceneKit.TextLight, outline: true);
        var animation = root.GameObject.AddComponent<AnimationPopup>();
        animation.background = background;
        animation.content = panel;
        animation.animationType = animationType;
        animation.backgroundEndAlpha = BackgroundAlpha;
        animation.checkStatusRunGame = blocksDrops;
        root.GameObject.SetActive(false);
        return new PopupFrame(root.GameObject, panel, animation);
    }

    /// <summary>A round close button on the panel's top-right corner; the Esc key presses it too.</summary>
    public static Button AddCloseButton(PopupFrame frame, Action onClose)
    {
        var button = SceneKit.Button("Close", frame.Panel, UiArt.RoundButton, SceneKit.TopRight, new Vector2(-40, -40), onClose, icon: UiArt.IconClose);
        frame.Root.AddComponent<CloseOnEscape>().closeButton = button;
        return button;
    }
}
