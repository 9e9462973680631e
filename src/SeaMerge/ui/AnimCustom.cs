/*
 * Plays one of five looping widget animations, chosen by optionAnim, starting when the object is
 * enabled. Four of them are chains of short tweens: the completion callback of one step starts the
 * next, directly or after a pause made with Invoke. The full rotation is instead a single tween
 * that loops by itself. Awake builds the callbacks, so it has to run before OnEnable starts the
 * first step.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

public enum OptionAnim
{
    fade = 0,
    scale = 1,
    rotation = 2,
    shakeRotation = 3,
    swinging = 4,
}

/// <summary>A decorative animation looping on a widget while it is shown.</summary>
public sealed class AnimCustom : Component
{
    /// <summary>
    /// Read by RunAnim and again by EndAnim, so it must not change in between, or EndAnim acts on a
    /// style that was not started.
    /// </summary>
    public OptionAnim optionAnim;
    public Vector2 valueScaleS = new(0.85f, 0.85f);
    public Vector2 valueScaleE = new(1, 1);
    /// <summary>
    /// Seconds of half a pulse: at 0.5 the widget shrinks to valueScaleS and grows back to
    /// valueScaleE in 1 s.
    /// </summary>
    public float timeScale = 0.5f;
    public float timeRotation = 4;
    public IHasColor? imgFade;

    Action fadeDownLater = null!;
    Action fadeUpLater = null!;
    Action scaleOut = null!;
    Action scaleIn = null!;
    Action shakeLater = null!;
    Action swingRight = null!;
    Action swingLeft = null!;

    protected override void Awake()
    {
        imgFade ??= GetComponent<IHasColor>();
        fadeDownLater = () => Invoke(nameof(FadeDown), 0.75f);
        fadeUpLater = () => Invoke(nameof(FadeUp), 0.75f);
        scaleOut = ScaleOut;
        scaleIn = ScaleIn;
        shakeLater = () => Invoke(nameof(ShakeRotation), 0.5f);
        swingRight = SwingingRight;
        swingLeft = SwingingLeft;
    }

    protected override void OnEnable() => RunAnim();

    protected override void OnDisable() => EndAnim();

    public void RunAnim()
    {
        switch (optionAnim)
        {
            case OptionAnim.fade:
                FadeUp();
                break;
            case OptionAnim.scale:
                ScaleIn();
                break;
            case OptionAnim.rotation:
                Rotation();
                break;
            case OptionAnim.shakeRotation:
                ShakeRotation();
                break;
            case OptionAnim.swinging:
                SwingingLeft();
                break;
        }
    }

    public void EndAnim()
    {
        switch (optionAnim)
        {
            case OptionAnim.fade:
                CancelInvoke();
                if (imgFade is not null)
                    imgFade.Color = imgFade.Color.WithAlpha(0);
                break;
            case OptionAnim.rotation:
                EndRotation();
                break;
            case OptionAnim.shakeRotation:
                CancelInvoke();
                break;
        }
    }

    public void FadeUp()
    {
        // Without an image no callback is set and the loop stops here. With one, a cycle lasts 1 +
        // 0.75 + 0.75 + 0.75 = 3.25 s, pauses included.
        if (imgFade is not null)
            Tweens.Fade(imgFade, 1f, 1f).SetEase(Ease.Linear).OnComplete(fadeDownLater);
    }

    public void FadeDown()
    {
        if (imgFade is not null)
            Tweens.Fade(imgFade, 0f, 0.75f).SetEase(Ease.Linear).OnComplete(fadeUpLater);
    }

    public void ScaleIn() =>
        Tweens.Scale(Transform, new Vector3(valueScaleS, 0), timeScale).SetEase(Ease.InSine).OnComplete(scaleOut);

    public void ScaleOut() =>
        Tweens.Scale(Transform, new Vector3(valueScaleE, 0), timeScale).SetEase(Ease.OutSine).OnComplete(scaleIn);

    /// <summary>
    /// FastBeyond360 makes the added 360 degrees a real turn instead of no movement, and -1 with
    /// Incremental repeats it endlessly from where the last turn ended.
    /// </summary>
    public void Rotation() =>
        Tweens.Rotate(Transform, Transform.LocalRotation + 360, timeRotation, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

    public void EndRotation() => Tweens.Kill(Transform);

    public void ShakeRotation() =>
        Tweens.ShakeRotation(Transform, 1f, 12f, vibrato: 5, randomness: 180, fadeOut: true, mode: ShakeRandomness.Harmonic)
            .SetEase(Ease.Linear).OnComplete(shakeLater);

    /// <summary>
    /// The targets are absolute angles, so the widget ends up swinging between -40 and -20, 3 s
    /// there and back.
    /// </summary>
    public void SwingingLeft() => Tweens.Rotate(Transform, -40, 1.5f).SetEase(Ease.OutSine).OnComplete(swingRight);

    public void SwingingRight() => Tweens.Rotate(Transform, -20, 1.5f).SetEase(Ease.OutSine).OnComplete(swingLeft);
}
