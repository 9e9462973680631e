/*
 * Raises an alarm when a fish comes to rest inside the trigger zone. The stay callback starts it
 * and sets touchBall; the exit callback ends it and clears the flag. In between, BlinkIn and
 * BlinkOut start each other on completion until the exit kills the tween.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The danger line near the top of a tank: a resting fish there blinks the sign and scares every fish.</summary>
public sealed class DeadLineCollision : Component
{
    public bool isModeBase = true;
    public SpriteRenderer imgNoti = null!;
    public bool touchBall;

    Action blinkIn = null!;
    Action blinkOut = null!;

    protected override void Awake()
    {
        blinkIn = BlinkIn;
        blinkOut = BlinkOut;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(ConstTag.Ball) || touchBall)
            return;
        if (other.GetComponent<Ball>() is not { } ball || !StillTest.IsAtRest(ball))
            return;
        touchBall = true;
        BlinkIn();
        if (isModeBase)
        {
            // An exit within the last second may have left a return to fun pending, which would
            // overwrite the scared faces.
            CancelInvoke(nameof(DelayReturnEmotionAllBall));
            PoolManager.instance?.ChangeEmotionAllBall((int)TypeEmotionBall.scared);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag(ConstTag.Ball))
            return;
        Tweens.Kill(imgNoti);
        imgNoti.Color = imgNoti.Color.WithAlpha(0);
        if (isModeBase && touchBall)
            Invoke(nameof(DelayReturnEmotionAllBall), 1f);
        // One fish leaving clears the latch even if another still rests here; the next stay
        // callback then starts the alarm again.
        touchBall = false;
    }

    void BlinkIn() => Tweens.Fade(imgNoti, 1f, 0.65f).SetEase(Ease.InSine).OnComplete(blinkOut).SetRecyclable();

    void BlinkOut() => Tweens.Fade(imgNoti, 0f, 0.65f).SetEase(Ease.OutSine).OnComplete(blinkIn).SetRecyclable();

    public void DelayReturnEmotionAllBall() => PoolManager.instance?.ChangeEmotionAllBall((int)TypeEmotionBall.fun);
}
