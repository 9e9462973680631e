using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The duel's opening: the find button, a spinner and a searching text, then the opponent's name,
/// drawn from the name list when the popup shows; then the popup hides and the duel begins.
/// </summary>
public sealed class PopupFindBot : Component
{
    public const float ShrinkTime = 0.25f;
    public const float SearchTime = 2f;
    public const float RevealTime = 0.35f;
    public const float NameShownTime = 1.5f;
    public const float PlayAfterHide = 0.25f;
    /// <summary>The searching text's dots, one step every <see cref="DotStep"/> seconds.</summary>
    public static readonly string[] WaitTexts = ["寻找.", "寻找..", "寻找...", "寻找"];
    public const float DotStep = 0.2f;

    public Transform transformBtFind = null!;
    public Transform circleLoading = null!;
    public Text textWait = null!;
    public Transform viewName = null!;
    public Text textNameBot = null!;
    /// <summary>The names separated by ';'; the session's name list when left empty.</summary>
    public string strListNames = "";
    public string[] listPlayerNames = [];
    public GameObject objGamePlay = null!;
    public GameObject uiGamePlay = null!;
    public AnimationPopup animationPopup = null!;

    static readonly WaitSeconds DotWait = Wait.Seconds(DotStep);
    bool found;

    protected override void OnEnable()
    {
        // The session's list when the scene gave none: the session starts with the scene.
        if (strListNames.Length == 0 && SeamlessData.instance is { } names)
            strListNames = string.Join(ConfigNameBot.Separator, names.configNameBot.names);
        listPlayerNames = strListNames.Split(ConfigNameBot.Separator);
        textNameBot.Value = listPlayerNames[Rand.Range(0, listPlayerNames.Length)];
        if (SeamlessData.instance is { } session)
            session.nameBot = textNameBot.Value;
    }

    public void OnTapFind()
    {
        // One search per duel, however often the button is pressed while it shrinks.
        if (found)
            return;
        found = true;
        EventController.instance?.LogEvent(ConstEventName.find_match_btn_interact);
        Tweens.Scale(transformBtFind, 0f, ShrinkTime).SetEase(Ease.OutSine).OnComplete(() =>
        {
            StartWaiting();
            Invoke(nameof(Reveal), SearchTime, Reveal);
        });
    }

    void StartWaiting()
    {
        textWait.GameObject.SetActive(true);
        Tweens.Rotate(circleLoading, 360, 4f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        StartSequence(CycleText());
    }

    IEnumerator CycleText()
    {
        for (int i = 0; ; i = (i + 1) % WaitTexts.Length)
        {
            textWait.Value = WaitTexts[i];
            yield return DotWait;
        }
    }

    void Reveal()
    {
        textWait.GameObject.SetActive(false);
        circleLoading.GameObject.SetActive(false);
        viewName.LocalScale = Vector3.Zero;
        viewName.GameObject.SetActive(true);
        Tweens.Scale(viewName, 1f, RevealTime).SetEase(Ease.Linear)
            .OnComplete(() => Invoke(nameof(StartDuel), NameShownTime, StartDuel));
    }

    void StartDuel()
    {
        animationPopup.OnHide();
        // Pending actions run whether or not their owner is still shown.
        Invoke(nameof(ShowGamePlay), PlayAfterHide, ShowGamePlay);
    }

    void ShowGamePlay()
    {
        uiGamePlay.SetActive(true);
        objGamePlay.SetActive(true);
    }

    public void OnTapClose() => SDkBridge.instance?.LoadScene(SceneTypes.Home, null, null);
}
