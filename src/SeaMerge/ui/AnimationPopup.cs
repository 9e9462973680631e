using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Shows a popup by sliding or scaling its content in over a fading background, and hides it by
/// playing that backwards. Its tweens run on real time, so popups move while the game is paused.
/// From the first moment of its hide it takes no input: its buttons neither click nor hear the
/// Esc key, and presses on it are swallowed, so nothing it offers can be taken twice.
/// </summary>
public sealed class AnimationPopup : Component
{
    public const float ANIMATION_DURATION = 0.35f;

    public Image? background;
    public RectTransform content = null!;
    public PopupAnimationType animationType = PopupAnimationType.moveLeft;
    public float backgroundEndAlpha = 0.9f;
    /// <summary>Seconds after which the popup hides itself; 0 keeps it open.</summary>
    public float showDuration;
    public bool destroyOnHide;
    public float initialPositionX;
    public float initialPositionY;
    public float hidePositionX;
    public float hidePositionY;
    public bool isAnimationCompleted = true;
    public Action<bool>? onCompleted;
    public Action<bool>? onAnimationCompleted;
    public Action<bool>? onAnimationStart;
    public float valueScale = 1;
    /// <summary>Blocks drops in the classic game while the popup is open.</summary>
    public bool checkStatusRunGame;

    // The popups shown now; asked every frame by the ad pacing, so no scene search.
    static readonly HashSet<AnimationPopup> open = new();

    /// <summary>A popup is open (shown, or still opening or closing): the game under it is not being played.</summary>
    public static bool AnyOpen => open.Count > 0;

    bool soundsAttached;
    CanvasGroup inputGate = null!;
    Action showCompleted = null!;
    Action hideCompleted = null!;

    protected override void Awake()
    {
        initialPositionX = Transform.LocalPosition.X;
        initialPositionY = content.LocalPosition.Y;
        hidePositionX = initialPositionX - 2 * Screen.Width;
        hidePositionY = initialPositionY + Screen.Height / 3;
        valueScale = SeamlessData.instance?.WidthScaleRatio() ?? 1;
        inputGate = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        showCompleted = () => ContentAnimationCompletion(true);
        hideCompleted = () => ContentAnimationCompletion(false);
    }

    protected override void OnEnable()
    {
        open.Add(this);
        CancelInvoke();
        if (showDuration > 0)
            Invoke(nameof(OnHide), showDuration);
        if (!soundsAttached)
        {
            soundsAttached = true;
            SoundController.instance?.AddSoundForButtons(Transform);
        }
        OnShow();
    }

    protected override void OnDisable() => open.Remove(this);

    public void OnShow()
    {
        inputGate.Interactable = true;
        ReturnStatusClick(true);
        onAnimationStart?.Invoke(true);
        switch (animationType)
        {
            case PopupAnimationType.scale:
                GameObject.SetActive(true);
                ContentScaleAnimation(true);
                break;
            case PopupAnimationType.moveLeft:
            case PopupAnimationType.moveRight:
                ContentMoveAnimation(true);
                break;
            case PopupAnimationType.moveDown:
                ContentMoveDownAnimation(true);
                break;
            default:
                content.GameObject.SetActive(true);
                onCompleted?.Invoke(true);
                onAnimationCompleted?.Invoke(true);
                return;
        }
        FadeBackground(true);
    }

    /// <summary>Hides the popup, unless a show or hide tween is still running.</summary>
    public void OnHide()
    {
        if (!isAnimationCompleted)
            return;
        inputGate.Interactable = false;
        onAnimationStart?.Invoke(false);
        CancelInvoke();
        ExecuteHidePopup();
    }

    void ExecuteHidePopup()
    {
        switch (animationType)
        {
            case PopupAnimationType.scale:
                ContentScaleAnimation(false);
                break;
            case PopupAnimationType.moveLeft:
            case PopupAnimationType.moveRight:
                ContentMoveAnimation(false);
                break;
            case PopupAnimationType.moveDown:
                ContentMoveDownAnimation(false);
                break;
            default:
                isAnimationCompleted = true;
                ContentAnimationCompletion(false);
                return;
        }
        FadeBackground(false);
    }

    void FadeBackground(bool isShow)
    {
        if (background is null)
            return;
        background.Color = background.Color.WithAlpha(isShow ? 0 : backgroundEndAlpha);
        Tweens.Fade(background, isShow ? backgroundEndAlpha : 0, ANIMATION_DURATION).SetEase(Ease.Linear).SetUpdate(true);
    }

    void ContentScaleAnimation(bool isShow)
    {
        content.LocalScale = isShow ? Vector3.Zero : new Vector3(valueScale, valueScale, valueScale);
        Run(Tweens.Scale(content, isShow ? new Vector3(valueScale, valueScale, valueScale) : Vector3.Zero, ANIMATION_DURATION).SetEase(Ease.InSine), isShow);
    }

    void ContentMoveAnimation(bool isShow)
    {
        float side = animationType == PopupAnimationType.moveRight ? 1 : -1;
        hidePositionX = side * MathF.Abs(hidePositionX);
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(isShow ? hidePositionX : initialPositionX, p.Y, p.Z);
        Run(Tweens.LocalMoveX(content, isShow ? initialPositionX : hidePositionX, ANIMATION_DURATION).SetEase(Ease.Linear), isShow);
    }

    void ContentMoveDownAnimation(bool isShow)
    {
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(p.X, isShow ? hidePositionY : initialPositionY, p.Z);
        Run(Tweens.LocalMoveY(content, isShow ? initialPositionY : hidePositionY, ANIMATION_DURATION).SetEase(Ease.Linear), isShow);
    }

    void Run(Tween tween, bool isShow)
    {
        isAnimationCompleted = false;
        tween.SetUpdate(true).OnComplete(isShow ? showCompleted : hideCompleted);
    }

    void ReturnStatusClick(bool isShow)
    {
        // Closing over a booster that holds the claw leaves it held.
        if (checkStatusRunGame && ClickArea.instance is { } clickArea)
            clickArea.dontClick = isShow || BoosterController.instance is { HoldsDrops: true };
    }

    void ContentAnimationCompletion(bool isShow)
    {
        if (!isShow)
        {
            ReturnStatusClick(false);
            if (destroyOnHide)
            {
                onCompleted?.Invoke(false);
                GameObject.Destroy(GameObject);
                return;
            }
            GameObject.SetActive(false);
        }
        isAnimationCompleted = true;
        onCompleted?.Invoke(isShow);
        if (isShow)
            Invoke(nameof(CallCallbackAnimationComplete), 0.5f);
        else
            onAnimationCompleted?.Invoke(false);
    }

    void CallCallbackAnimationComplete() => onAnimationCompleted?.Invoke(true);
}
