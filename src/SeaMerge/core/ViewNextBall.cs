/*
 * Bobs a preview with two tweens that start each other without end, and changes its picture while
 * the icon is shrunk to nothing.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The small preview of the next fish; it bobs gently and pops when the picture changes.</summary>
public sealed class ViewNextBall : Component
{
    public bool userAnimMove = true;
    /// <summary>
    /// Selects which of the two icon fields is used; only that one must be set.
    /// </summary>
    public bool userImg;
    public Image? imgIcon;
    public SpriteRenderer? renderIcon;
    public float scaleIcon = 1;
    public Transform _transform = null!;
    public Transform iconTransform = null!;
    public Sprite? spriteIcon;
    public float yMin;
    public float yMax;

    Action bobUp = null!;
    Action bobDown = null!;
    Action showIcon = null!;

    protected override void Awake()
    {
        _transform = Transform;
        iconTransform = userImg ? imgIcon!.Transform : renderIcon!.Transform;
        // Kept as fields so that the endless bob creates no new delegate on each turn.
        bobUp = BobUp;
        bobDown = BobDown;
        showIcon = ShowIcon;
    }

    protected override void Start()
    {
        float baseY = _transform.LocalPosition.Y;
        float range = userImg ? 5f : 0.1f;
        // Local units around the starting height: a sprite resting at 2 bobs between 1.9 and 2.1.
        yMin = baseY - range;
        yMax = baseY + range;
        if (!userAnimMove)
            return;
        var p = _transform.LocalPosition;
        _transform.LocalPosition = new Vector3(p.X, yMin, p.Z);
        BobUp();
    }

    void BobUp() => Tweens.LocalMoveY(_transform, yMax, 1f).SetEase(Ease.OutSine).OnComplete(bobDown).SetRecyclable();

    void BobDown() => Tweens.LocalMoveY(_transform, yMin, 1f).SetEase(Ease.OutSine).OnComplete(bobUp).SetRecyclable();

    public void ShowNewBall(Sprite sprite)
    {
        // Read only when the shrink ends, so a later call during it replaces the picture to be
        // shown.
        spriteIcon = sprite;
        Tweens.Kill(iconTransform);
        Tweens.Scale(iconTransform, 0f, 0.1f).SetEase(Ease.InSine).OnComplete(showIcon).SetRecyclable();
    }

    void ShowIcon()
    {
        if (userImg)
            imgIcon!.Sprite = spriteIcon;
        else
            renderIcon!.Sprite = spriteIcon;
        Tweens.Scale(iconTransform, scaleIcon, 0.25f).SetEase(Ease.OutSine).SetRecyclable();
    }
}
