/*
 * Holds the game's audio sources and clips, and decides when music and effects are muted. Awake
 * registers the component as the shared instance and builds the click delegate, Start mutes
 * everything, and SetStatusSound later replaces that with the stored settings. Button wiring
 * passes soundClickAction to each button, so it has to come after Awake.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The game's one sound player: two music sources muted together and one source for effects.</summary>
public sealed class SoundController : Component
{
    public static SoundController? instance;

    public AudioSource soundMusic = null!;
    public AudioSource soundMusic_1 = null!;
    public AudioSource soundGame = null!;
    public AudioClip soundClick = null!;
    public AudioClip soundDropBall = null!;
    public AudioClip soundMergeBall = null!;
    public AudioClip soundLose = null!;
    public AudioClip soundWin = null!;
    public AudioClip soundExplosion = null!;
    public Action soundClickAction = null!;

    protected override void Awake()
    {
        // When the claim fails, Awake ends here and soundClickAction stays null on this component.
        if (!SoleInstance.Claim(ref instance, this))
            return;
        soundClickAction = PlaySoundClick;
    }

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    /// <summary>Everything starts muted; the stored settings apply once loading is complete.</summary>
    protected override void Start()
    {
        SetMusic(true);
        SetSound(true);
        soundMusic.Play();
    }

    public void SetStatusSound()
    {
        // The settings mean "on" while the setters take "mute", hence the negation: statusMusic
        // true gives SetMusic(false), and the music is heard.
        SetMusic(!UserData.statusMusic);
        SetSound(!UserData.statusSound);
        // The remote switch overrides the player's choice. It also writes false to statusMusic, so
        // a later call keeps the music muted, even with the switch back on, until something sets
        // statusMusic to true.
        if (!GameServiceController.instance.gameConfig.remoteConfig.enable_music_bg)
        {
            SetMusic(true);
            UserData.statusMusic = false;
        }
    }

    public void SetMusic(bool value)
    {
        soundMusic.Mute = value;
        soundMusic_1.Mute = value;
    }

    public void SetSound(bool value) => soundGame.Mute = value;

    public void PlaySoundClick() => soundGame.PlayOneShot(soundClick);

    public void PlaySoundDropBall() => soundGame.PlayOneShot(soundDropBall);

    public void PlaySoundMergeBall() => soundGame.PlayOneShot(soundMergeBall);

    public void PlaySoundExplosion() => soundGame.PlayOneShot(soundExplosion);

    public void PlaySoundWin() => soundGame.PlayOneShot(soundWin);

    public void PlaySoundLose() => soundGame.PlayOneShot(soundLose);

    /// <summary>Every button under target, shown or not, plays the click (once, however often this runs).</summary>
    public void AddSoundForButtons(Transform target)
    {
        foreach (var button in target.GameObject.GetComponentsInChildren<Button>(includeInactive: true))
            AddSoundForButton(button);
    }

    public void AddSoundForButton(Button b) => AddSoundForButtonSingle(b, soundClickAction);

    public void AddSoundForButtonSingle(Button b, Action actionSound)
    {
        // Removing first keeps a repeated call from stacking the same action and playing it twice
        // per click. A different action is not matched, so it stays on the button beside this one.
        b.OnClick.RemoveListener(actionSound);
        b.OnClick.AddListener(actionSound);
    }
}
