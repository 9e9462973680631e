using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The settings popup and the two popups it opens, the rate popup and the physics panel. Replay
/// and home belong to a mode scene only; elsewhere the popup is smaller and has neither.
/// </summary>
internal static class SettingsPopupBuilder
{
    const float SwitchSpacing = 70;
    const float PairX = 200;

    /// <summary>The desktop keys, shown in a game's settings and on the home screen.</summary>
    public const string KeysHint = "Esc 关闭弹窗 · F11 切换全屏";

    public static PopupSetting Build(Transform canvas, bool inModeScene)
    {
        var panelSprite = inModeScene ? UiArt.PanelLarge : UiArt.PanelSmall;
        float top = panelSprite.Height / 2f;
        var frame = PopupBuilder.Build("PopupSetting", canvas, panelSprite, PopupAnimationType.scale, "设置", blocksDrops: true);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupSetting>();
        popup.animationPopup = frame.Animation;
        popup.pausesGame = inModeScene;
        popup.spriteBtBase = [UiArt.RoundButtonOff, UiArt.RoundButton];
        popup.spriteIconMusic = [UiArt.IconMusic(false), UiArt.IconMusic(true)];
        popup.spriteIconSound = [UiArt.IconSound(false), UiArt.IconSound(true)];
        popup.spriteIconVibrate = [UiArt.IconVibration(false), UiArt.IconVibration(true)];

        if (inModeScene)
            SceneKit.Text("Paused", panel, "已暂停", 50, SceneKit.Center, new Vector2(0, top - 125), new Vector2(400, 70), SceneKit.TextDark);
        var row = SceneKit.Rect("Switches", panel, SceneKit.Center, new Vector2(0, top - 265), new Vector2(800, 150));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = SwitchSpacing;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        (popup.imgBtMusic, popup.imgIconMusic) = Switch(row, "Music", "音乐", UiArt.IconMusic(true), popup.OnTapMusic);
        (popup.imgBtSound, popup.imgIconSound) = Switch(row, "Sound", "音效", UiArt.IconSound(true), popup.OnTapSound);
        (popup.imgBtVibrate, popup.imgIconVibrate) = Switch(row, "Vibrate", "振动", UiArt.IconVibration(true), popup.OnTapVibrate);
        BuildWave(row, popup);

        float actionsY = top - 530;
        var size = UiArt.PanelButtonSize;
        if (inModeScene)
        {
            SceneKit.Button("Replay", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(-PairX, actionsY), popup.OnTapReplay, "重新开始", UiArt.IconReplay, size);
            SceneKit.Button("Home", panel, UiArt.ButtonBlue, SceneKit.Center, new Vector2(PairX, actionsY), popup.OnTapHome, "返回主页", UiArt.IconHome, size);
            actionsY -= 190;
            SceneKit.Text("Keys", panel, KeysHint, 40, SceneKit.Center, new Vector2(0, actionsY - 150), new Vector2(800, 60), SceneKit.TextDark.WithAlpha(0.6f));
        }
        // Built after the settings, so they are drawn above them; the settings stay open beneath.
        var rate = RatePopupBuilder.Build(canvas);
        var physics = PhysicsPopupBuilder.Build(canvas);
        SceneKit.Button("Rate", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(-PairX, actionsY), () => rate.GameObject.SetActive(true), "为我们评分", size: size);
        SceneKit.Button("Physics", panel, UiArt.ButtonBlue, SceneKit.Center, new Vector2(PairX, actionsY), () => physics.GameObject.SetActive(true), "物理参数", size: size);
        PopupBuilder.AddCloseButton(frame, popup.OnTapClose);
        return popup;
    }

    /// <summary>A round switch with its caption underneath; the set-up gives it its pictures.</summary>
    static (Image Background, Image Icon) Switch(Transform row, string name, string caption, Sprite icon, Action onClick)
    {
        var button = SceneKit.Button(name, row, UiArt.RoundButton, SceneKit.Center, Vector2.Zero, onClick, icon: icon);
        SceneKit.Text("Caption", button.Transform, caption, 50, SceneKit.Center, new Vector2(0, -115), new Vector2(200, 70), SceneKit.TextDark);
        var iconImage = button.Transform.Find("Icon")!.GetComponent<Image>()!;
        return (button.GetComponent<Image>()!, iconImage);
    }

    /// <summary>The wave switch: the "on" picture switches it off, the "off" picture on; the popup shows one of them.</summary>
    static void BuildWave(Transform row, PopupSetting popup)
    {
        var wave = SceneKit.Rect("Wave", row, SceneKit.Center, Vector2.Zero, new Vector2(UiArt.RoundButton.Width, UiArt.RoundButton.Height));
        popup.objWaveOn = SceneKit.Button("WaveOn", wave, UiArt.RoundButton, SceneKit.Center, Vector2.Zero, popup.OffWave, icon: UiArt.IconWave(true)).GameObject;
        popup.objWaveOff = SceneKit.Button("WaveOff", wave, UiArt.RoundButtonOff, SceneKit.Center, Vector2.Zero, popup.OnWave, icon: UiArt.IconWave(false)).GameObject;
        SceneKit.Text("Caption", wave, "波浪", 50, SceneKit.Center, new Vector2(0, -115), new Vector2(200, 70), SceneKit.TextDark);
    }
}
