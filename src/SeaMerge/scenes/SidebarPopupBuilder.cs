/*
 * Builds the sidebar reward popup and passes its buttons and finished sign to a PopupSidebar
 * component, whose methods answer the presses. The animation type is none and the component gets
 * no animation reference, unlike the other popups that are handed theirs.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The sidebar reward popup: what it offers, the jump or the reward, and the finished sign.</summary>
internal static class SidebarPopupBuilder
{
    public const string Offer = "从侧边栏进入游戏，领取1个旗鱼";
    const string Finished = "奖励已领取";

    public static PopupSidebar Build(Transform canvas)
    {
        // Opened and closed without animation, as the home screen switches it on and off.
        var frame = PopupBuilder.Build("PopupSidebar", canvas, UiArt.PanelSmall, PopupAnimationType.none, "侧边栏", blocksDrops: false);
        var panel = frame.Panel;
        var popup = frame.Root.AddComponent<PopupSidebar>();
        SceneKit.Text("Offer", panel, Offer, 46, SceneKit.Center, new Vector2(0, 140), new Vector2(800, 70), SceneKit.TextDark);
        // A button background used as a plain picture: it has no Button component and lets presses
        // through.
        var reward = SceneKit.Image("Reward", panel, UiArt.RoundButton, SceneKit.Center, new Vector2(0, 10));
        reward.RaycastTarget = false;
        SceneKit.Text("Name", reward.Transform, "旗鱼", 40, SceneKit.Center, new Vector2(0, 6), new Vector2(140, 60), SceneKit.TextLight, outline: true);
        SceneKit.Text("Count", panel, "x1", 46, SceneKit.Center, new Vector2(110, -30), new Vector2(120, 60), SceneKit.TextDark);
        var size = UiArt.PanelButtonSize;
        // This button, the jump button and the finished sign all share the place at y -190, and
        // all are left active here. The popup holds a reference to each, and showing more than one
        // would stack them.
        var get = SceneKit.Button("Get", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(0, -190), popup.OnBtnGet, "领取", size: size);
        var go = SceneKit.Button("Goto", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(0, -190), popup.OnBtnGoto, "前往侧边栏", size: size);
        var finish = SceneKit.Text("Finish", panel, Finished, 56, SceneKit.Center, new Vector2(0, -190), new Vector2(600, 90), UiPainter.Green.Darker(0.3f));
        popup.btnClose = PopupBuilder.AddCloseButton(frame, popup.OnBtnClose);
        popup.btnGet = get;
        popup.btnGoto = go;
        popup.finish = finish.GameObject;
        return popup;
    }
}
