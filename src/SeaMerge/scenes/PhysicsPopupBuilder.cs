/*
 * Builds the tuning panel for friction, bounciness and gravity. Row creates the caption, value
 * text and slider of one setting, and Build stores the slider and the text in ConfigPhysics. A
 * moved slider calls the matching Change method without passing the new number, so ConfigPhysics
 * has to read it from the slider it was given.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The physics tuning panel: a captioned slider for each value, reset and confirm.</summary>
internal static class PhysicsPopupBuilder
{
    static readonly Color Track = Color.Hex("#D6E6F2");
    static readonly Color Fill = Color.Hex("#3FA4F2");
    const float SliderWidth = 700;
    const float HandleSide = 80;

    public static ConfigPhysics Build(Transform canvas)
    {
        // Opened over the settings, which keep drops blocked until they close themselves.
        var frame = PopupBuilder.Build("ConfigPhysics", canvas, UiArt.PanelLarge, PopupAnimationType.scale, "物理参数", blocksDrops: false);
        var panel = frame.Panel;
        var config = frame.Root.AddComponent<ConfigPhysics>();
        config.animationPopup = frame.Animation;
        (config.sliderFriction, config.valueFriction) = Row(panel, "Friction", "摩擦力", 290, 0, 1, config.ChangeFriction);
        (config.sliderBounciness, config.valueBounciness) = Row(panel, "Bounciness", "弹性", 60, 0, 1, config.ChangeBounciness);
        (config.sliderGravity, config.valueGravity) = Row(panel, "Gravity", "重力", -170, 0, 5, config.ChangeGravity);
        SceneKit.Button("Reset", panel, UiArt.ButtonOrange, SceneKit.Center, new Vector2(-215, -380), config.BtReset, "重置");
        SceneKit.Button("Confirm", panel, UiArt.ButtonGreen, SceneKit.Center, new Vector2(215, -380), config.BtClose, "确定");
        // Runs the same BtClose as the confirm button, so the corner button is not a cancel.
        PopupBuilder.AddCloseButton(frame, config.BtClose);
        return config;
    }

    /// <summary>A caption and the value above a slider whose whole height takes presses.</summary>
    static (Slider Slider, Text Value) Row(Transform panel, string name, string caption, float y, float min, float max, Action onChanged)
    {
        var label = SceneKit.Text(name + "Caption", panel, caption, 56, SceneKit.Center, new Vector2(-120, y + 60), new Vector2(460, 80), SceneKit.TextDark);
        label.Alignment = UiAlignment.MiddleLeft;
        var value = SceneKit.Text(name + "Value", panel, "", 56, SceneKit.Center, new Vector2(230, y + 60), new Vector2(240, 80), SceneKit.TextDark);
        value.Alignment = UiAlignment.MiddleRight;

        // The press area of the slider, 700 by 90 and so much taller than the visible track of 26.
        // It is fully transparent: it is there to be hit, and to be the parent that the track,
        // fill and handle are placed in.
        var area = SceneKit.Image(name + "Slider", panel, null, SceneKit.Center, new Vector2(0, y - 30), new Vector2(SliderWidth, HandleSide + 10));
        area.Color = Color.White.WithAlpha(0);
        var track = SceneKit.Image("Track", area.Transform, null, SceneKit.Center, Vector2.Zero, new Vector2(SliderWidth, 26));
        track.Color = Track;
        var fill = SceneKit.Image("Fill", area.Transform, null, SceneKit.Center, Vector2.Zero).RectTransform;
        fill.GetComponent<Image>()!.Color = Fill;
        // Half the track's height as a share of the area's height: 13 / 90 is about 0.144. The
        // anchors then run from about 0.356 to 0.644, which makes the fill exactly as high as the
        // track.
        float band = 13 / (HandleSide + 10);
        fill.AnchorMin = new Vector2(0, 0.5f - band);
        fill.AnchorMax = new Vector2(0, 0.5f + band);
        fill.AnchoredPosition = Vector2.Zero;
        // With both x anchors at 0 and no extra size, the fill starts with zero width; the slider
        // receives it as FillRect to stretch it.
        fill.SizeDelta = Vector2.Zero;
        // Made after the track and the fill, so it is drawn above them.
        var handle = SceneKit.Image("Handle", area.Transform, UiArt.RoundButton, SceneKit.Center, Vector2.Zero, new Vector2(HandleSide, HandleSide)).RectTransform;

        var slider = area.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Added after the range is set, so setting the limits cannot call back into ConfigPhysics,
        // whose slider and text fields are assigned only once Row has returned. The new value is
        // dropped because the handlers take no argument.
        slider.OnValueChanged.AddListener(_ => onChanged());
        return (slider, value);
    }
}
