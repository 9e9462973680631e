using Plimo;

namespace SeaMerge;

/// <summary>The game's look for the SDK layer's overlays: its panel, ribbon, buttons, mascot and lettering.</summary>
internal static class OverlayArt
{
    public static OverlayLook Look() => new()
    {
        Panel = OverlayLook.Surface.Of(UiArt.PanelLarge),
        TitleBand = OverlayLook.Surface.Of(UiArt.Ribbon),
        Button = OverlayLook.Surface.Of(UiArt.ButtonBlue),
        Notice = OverlayLook.Surface.Of(UiArt.Notice),
        Picture = UiArt.Mascot(happy: true),
        PanelText = SceneKit.TextDark,
        LightText = SceneKit.TextLight,
        Outline = SceneKit.Outline,
    };
}
