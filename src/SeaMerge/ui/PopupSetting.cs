using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The settings popup: music, sound effects and vibration switches (stored at once), the merge
/// wave, and in a mode scene replay and home. A switch reads its state from the icon it shows.
/// In a mode scene it is the pause: game time stands still while it is open.
/// </summary>
public sealed class PopupSetting : Component
{
    /// <summary>The reason game time is held while the popup is open in a mode scene.</summary>
    public const string PauseHold = "settings open";

    const int Off = 0;
    const int On = 1;

    /// <summary>Two pictures each: index 0 off, index 1 on.</summary>
    public Sprite[] spriteIconSound = [];
    public Sprite[] spriteIconMusic = [];
    public Sprite[] spriteIconVibrate = [];
    public Sprite[] spriteBtBase = [];
    public Image imgIconSound = null!;
    public Image imgIconMusic = null!;
    public Image imgIconVibrate = null!;
    public Image imgBtSound = null!;
    public Image imgBtMusic = null!;
    public Image imgBtVibrate = null!;
    /// <summary>Shown while the wave is on (pressing it switches the wave off), and its counterpart.</summary>
    public GameObject objWaveOn = null!;
    public GameObject objWaveOff = null!;
    public AnimationPopup animationPopup = null!;
    /// <summary>Holds game time while open (in a mode scene; the home screen has nothing to pause).</summary>
    public bool pausesGame;

    protected override void OnEnable()
    {
        if (pausesGame)
        {
            Time.Hold(PauseHold);
            ModePkController.instance?.SetStatusRunGame(false);
        }
        SetupUI();
    }

    protected override void OnDisable()
    {
        if (pausesGame)
        {
            Time.Release(PauseHold);
            ModePkController.instance?.SetStatusRunGame(true);
        }
    }

    public void SetupUI()
    {
        ShowSwitch(imgBtSound, imgIconSound, spriteIconSound, UserData.statusSound);
        ShowSwitch(imgBtMusic, imgIconMusic, spriteIconMusic, UserData.statusMusic);
        ShowSwitch(imgBtVibrate, imgIconVibrate, spriteIconVibrate, UserData.statusVibrate);
        // Desktops have no vibration; the stored switch stays.
        imgBtVibrate.GameObject.SetActive(false);
        // The surface itself, where there is one: the remote switch may have hidden it at the start.
        var wave = ModeBaseController.instance?.objWave ?? ModePkController.instance?.objWave;
        ShowWave(wave is not null ? wave.ActiveSelf : SeamlessData.instance?.useWave ?? true);
    }

    public void OnTapMusic()
    {
        bool on = Toggle(imgBtMusic, imgIconMusic, spriteIconMusic);
        UserData.statusMusic = on;
        SoundController.instance?.SetMusic(!on);
    }

    public void OnTapSound()
    {
        bool on = Toggle(imgBtSound, imgIconSound, spriteIconSound);
        UserData.statusSound = on;
        SoundController.instance?.SetSound(!on);
    }

    public void OnTapVibrate() => UserData.statusVibrate = Toggle(imgBtVibrate, imgIconVibrate, spriteIconVibrate);

    public void OnWave() => SetWave(true);

    public void OffWave() => SetWave(false);

    /// <summary>A fresh board: replaying never brings back the board the game was continued from.</summary>
    public void OnTapReplay()
    {
        if (ModePkController.instance is { } duel)
        {
            duel.ActionReplay();
            return;
        }
        if (ModeBaseController.instance is not { } mode)
            return;
        if (SeamlessData.instance is { } session)
            session.typeRunGame = TypeRunGame.Start;
        mode.ActionReplay();
    }

    /// <summary>From the classic game this goes home as its own home button does, saving the board first.</summary>
    public void OnTapHome()
    {
        if (ModeBaseController.instance is { } mode)
            mode.OnTapHome();
        else
            SDkBridge.instance?.LoadScene(SceneTypes.Home, null, null);
    }

    public void OnTapClose() => animationPopup.OnHide();

    void SetWave(bool on)
    {
        if (SeamlessData.instance is { } session)
            session.useWave = on;
        ModeBaseController.instance?.SetSatusWave(on);
        ModePkController.instance?.SetSatusWave(on);
        ShowWave(on);
    }

    void ShowWave(bool on)
    {
        objWaveOn.SetActive(on);
        objWaveOff.SetActive(!on);
    }

    /// <summary>Flips the switch from what its icon shows; true when it is now on.</summary>
    bool Toggle(Image background, Image icon, Sprite[] icons)
    {
        bool on = icon.Sprite == icons[Off];
        ShowSwitch(background, icon, icons, on);
        return on;
    }

    void ShowSwitch(Image background, Image icon, Sprite[] icons, bool on)
    {
        int entry = on ? On : Off;
        background.Sprite = spriteBtBase[entry];
        icon.Sprite = icons[entry];
        icon.SetNativeSize();
    }
}
