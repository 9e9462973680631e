/*
 * Holds the interface pictures as static Lazy sprites, painted in code on the first read and
 * shared by later ones. Make ties a name and a pixel size to a paint action from UiPainter,
 * IconPainter or FishArt, and Icon does so for square glyphs. The properties and on/off methods
 * pick a Lazy and read its value. All reads them one after another while building its list, so the
 * painting still to be done falls in that call, not in the enumeration.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The interface sprites, sized in pixels of the 1080 × 1920 reference canvas (one pixel per
/// canvas unit, so <see cref="PixelsPerUnit"/> is 1).
/// </summary>
public static class UiArt
{
    /// <summary>
    /// PanelContent mixes UiPainter's pixel insets with sprite sizes without converting, which
    /// holds only while this stays 1.
    /// </summary>
    public const float PixelsPerUnit = 1f;
    const int IconSide = 96;

    /// <summary>
    /// Both panels share one painter, which reads the canvas size: margin, frame and corner radius
    /// keep their pixel widths, while the light upper band takes 0.4 of the height, 440 pixels here
    /// and 280 on the small panel.
    /// </summary>
    static readonly Lazy<Sprite> panelLarge = Make("ui_panel_large", 900, 1100, UiPainter.Panel);
    static readonly Lazy<Sprite> panelSmall = Make("ui_panel_small", 900, 700, UiPainter.Panel);
    static readonly Lazy<Sprite> ribbon = Make("ui_ribbon", 760, 150, UiPainter.Ribbon);
    static readonly Lazy<Sprite> notice = Make("ui_notice", 900, 150, UiPainter.Notice);
    /// <summary>
    /// The lambda supplies the colour, since Make takes an action of the painter alone. The colour
    /// is baked into the picture, so each button colour needs its own sprite.
    /// </summary>
    static readonly Lazy<Sprite> buttonGreen = Make("ui_button_green", 420, 150, p => UiPainter.Button(p, UiPainter.Green));
    static readonly Lazy<Sprite> buttonBlue = Make("ui_button_blue", 420, 150, p => UiPainter.Button(p, UiPainter.Blue));
    static readonly Lazy<Sprite> buttonOrange = Make("ui_button_orange", 420, 150, p => UiPainter.Button(p, UiPainter.Orange));
    static readonly Lazy<Sprite> roundButton = Make("ui_button_round", 150, 150, p => UiPainter.RoundBase(p, UiPainter.Blue));
    static readonly Lazy<Sprite> roundButtonOff = Make("ui_button_round_off", 150, 150, p => UiPainter.RoundBase(p, UiPainter.Grey));
    static readonly Lazy<Sprite> home = Icon("icon_home", IconPainter.Home);
    static readonly Lazy<Sprite> trophy = Icon("icon_trophy", IconPainter.Trophy);
    static readonly Lazy<Sprite> gear = Icon("icon_gear", IconPainter.Gear);
    static readonly Lazy<Sprite> close = Icon("icon_close", IconPainter.Close);
    static readonly Lazy<Sprite> replay = Icon("icon_replay", IconPainter.Replay);
    static readonly Lazy<Sprite> play = Icon("icon_play", IconPainter.Play);
    static readonly Lazy<Sprite> musicOn = Icon("icon_music_on", pen => IconPainter.Music(pen, true));
    static readonly Lazy<Sprite> musicOff = Icon("icon_music_off", pen => IconPainter.Music(pen, false));
    static readonly Lazy<Sprite> soundOn = Icon("icon_sound_on", pen => IconPainter.Sound(pen, true));
    static readonly Lazy<Sprite> soundOff = Icon("icon_sound_off", pen => IconPainter.Sound(pen, false));
    static readonly Lazy<Sprite> vibrationOn = Icon("icon_vibration_on", pen => IconPainter.Vibration(pen, true));
    static readonly Lazy<Sprite> vibrationOff = Icon("icon_vibration_off", pen => IconPainter.Vibration(pen, false));
    static readonly Lazy<Sprite> waveOn = Icon("icon_wave_on", pen => IconPainter.Wave(pen, true));
    static readonly Lazy<Sprite> waveOff = Icon("icon_wave_off", pen => IconPainter.Wave(pen, false));
    static readonly Lazy<Sprite> starFilled = Make("ui_star_filled", 160, 160, p => UiPainter.Star(p, true));
    static readonly Lazy<Sprite> starEmpty = Make("ui_star_empty", 160, 160, p => UiPainter.Star(p, false));
    static readonly Lazy<Sprite> dot = Make("ui_notification_dot", 48, 48, UiPainter.NotificationDot);
    static readonly Lazy<Sprite> spinner = Make("ui_spinner", 160, 160, UiPainter.Spinner);
    /// <summary>
    /// Both moods are painted by FishArt at the octopus's level, so a change to that painting shows
    /// in the mascot too.
    /// </summary>
    static readonly Lazy<Sprite> mascotHappy = Make("ui_mascot_happy", 360, 360, p => FishArt.Paint(p, FishKinds.OctopusLevel, Mood.Happy));
    static readonly Lazy<Sprite> mascotSad = Make("ui_mascot_sad", 360, 360, p => FishArt.Paint(p, FishKinds.OctopusLevel, Mood.Sad));

    /// <summary>The popup panel, 900 × 1100.</summary>
    public static Sprite PanelLarge => panelLarge.Value;

    /// <summary>The smaller popup panel, 900 × 700.</summary>
    public static Sprite PanelSmall => panelSmall.Value;

    /// <summary>The light inside of a panel sprite, about the panel's centre (y up), frame and shadow left out.</summary>
    public static RectF PanelContent(Sprite panel) => RectF.FromMinMax(
        new Vector2(-panel.Width / 2f + UiPainter.PanelInsetSide, -panel.Height / 2f + UiPainter.PanelInsetBottom),
        new Vector2(panel.Width / 2f - UiPainter.PanelInsetSide, panel.Height / 2f - UiPainter.PanelInsetTop));

    /// <summary>The size of a button in a pair side by side on a panel: narrower than the button picture.</summary>
    public static readonly Vector2 PanelButtonSize = new(380, 140);

    /// <summary>The dark title ribbon, 760 × 150.</summary>
    public static Sprite Ribbon => ribbon.Value;

    /// <summary>The dark box of a short notice, 900 × 150.</summary>
    public static Sprite Notice => notice.Value;

    /// <summary>
    /// Two buttons at the picture's 420 pixels make 840, wider than the 828 that a 900 pixel panel
    /// leaves inside its two 36 pixel insets. At PanelButtonSize a pair takes 760 and leaves 68 for
    /// gaps.
    /// </summary>
    public static Sprite ButtonGreen => buttonGreen.Value;
    public static Sprite ButtonBlue => buttonBlue.Value;
    public static Sprite ButtonOrange => buttonOrange.Value;

    /// <summary>The round base under an icon, 150 × 150.</summary>
    public static Sprite RoundButton => roundButton.Value;

    /// <summary>The round base of a switch that is off: grey, 150 × 150.</summary>
    public static Sprite RoundButtonOff => roundButtonOff.Value;

    public static Sprite IconHome => home.Value;
    public static Sprite IconTrophy => trophy.Value;
    public static Sprite IconGear => gear.Value;
    public static Sprite IconClose => close.Value;
    public static Sprite IconReplay => replay.Value;
    public static Sprite IconPlay => play.Value;
    /// <summary>
    /// Reads only the chosen Lazy, so asking for one state does not paint the other.
    /// </summary>
    public static Sprite IconMusic(bool on) => on ? musicOn.Value : musicOff.Value;
    public static Sprite IconSound(bool on) => on ? soundOn.Value : soundOff.Value;
    public static Sprite IconVibration(bool on) => on ? vibrationOn.Value : vibrationOff.Value;
    public static Sprite IconWave(bool on) => on ? waveOn.Value : waveOff.Value;
    public static Sprite Star(bool filled) => filled ? starFilled.Value : starEmpty.Value;
    public static Sprite NotificationDot => dot.Value;

    /// <summary>A ring with a bright arc, 160 × 160, to be turned while loading.</summary>
    public static Sprite Spinner => spinner.Value;

    /// <summary>The octopus mascot, 360 × 360, happy or sad.</summary>
    public static Sprite Mascot(bool happy) => happy ? mascotHappy.Value : mascotSad.Value;

    /// <summary>Every interface sprite, for loading them all at once.</summary>
    public static IEnumerable<Sprite> All() =>
    [
        PanelLarge, PanelSmall, Ribbon, Notice, ButtonGreen, ButtonBlue, ButtonOrange, RoundButton, RoundButtonOff,
        IconHome, IconTrophy, IconGear, IconClose, IconReplay, IconPlay,
        IconMusic(true), IconMusic(false), IconSound(true), IconSound(false),
        IconVibration(true), IconVibration(false), IconWave(true), IconWave(false),
        Star(true), Star(false), NotificationDot, Spinner, Mascot(true), Mascot(false),
    ];

    /// <summary>
    /// Nothing is painted here: the inner lambda runs on the first read of Value. Lazy's default
    /// mode lets one thread paint while others wait, and it keeps an exception thrown by the
    /// painting, so a sprite that failed once throws again on later reads.
    /// </summary>
    static Lazy<Sprite> Make(string name, int width, int height, Action<IPainter> paint) =>
        new(() => Sprite.Draw(name, width, height, paint, PixelsPerUnit));

    /// <summary>
    /// The pen needs a painter, which exists only while the sprite is being drawn, so it is made
    /// inside the action. Glyph code then works about the middle of the square.
    /// </summary>
    static Lazy<Sprite> Icon(string name, Action<Pen> glyph) =>
        Make(name, IconSide, IconSide, p => glyph(Pen.Centred(p)));
}
