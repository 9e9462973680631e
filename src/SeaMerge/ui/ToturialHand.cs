/*
 * Plays a looping hint: the circle grows or shrinks into view, the hand sweeps left, right and
 * back to the centre, the circle vanishes, and after a pause the run starts again. Each step
 * starts the next from its tween's OnComplete, through delegates built in Awake. A held pointer or
 * the drop control's Dropped event leads to Dismiss, which ends the loop and deactivates the
 * object.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The hand that shows a first-time player how to aim; the first touch anywhere, or the first drop
/// however it is made (a keyboard player never touches), sends it away.
/// </summary>
public sealed class ToturialHand : Component
{
    public Transform circle = null!;
    public Transform posL = null!;
    public Transform posR = null!;
    public Transform posC = null!;
    public float timeMove = 2;
    public Transform _transform = null!;

    Action moveLeft = null!;
    Action moveRight = null!;
    Action moveCenter = null!;
    Action unZoom = null!;
    Action startAgainLater = null!;
    Action dismiss = null!;
    ClickArea? dropControl;

    protected override void Awake()
    {
        _transform = Transform;
        moveLeft = MoveLeft;
        moveRight = MoveRight;
        moveCenter = MoveCenter;
        unZoom = UnZoom;
        startAgainLater = () => Invoke(nameof(StartRunAnim), 1f);
        dismiss = Dismiss;
    }

    protected override void OnEnable()
    {
        // Clears tweens left on the hand or circle, so that two chains never move them at once.
        StopTweens();
        Invoke(nameof(StartRunAnim), 0.45f);
        // The subscribed control is remembered, so OnDisable unsubscribes from that same object
        // even if ClickArea.instance has changed meanwhile.
        dropControl = ClickArea.instance;
        if (dropControl is not null)
            dropControl.Dropped += dismiss;
    }

    protected override void OnDisable()
    {
        if (dropControl is not null)
            dropControl.Dropped -= dismiss;
        dropControl = null;
    }

    protected override void Update()
    {
        if (Input.PointerHeld)
            Dismiss();
    }

    void Dismiss()
    {
        // Between runs no tween exists, just a scheduled start, so killing tweens alone would let
        // the hint begin again.
        CancelInvoke(nameof(StartRunAnim));
        StopTweens();
        GameObject.SetActive(false);
    }

    void StopTweens()
    {
        Tweens.Kill(_transform);
        Tweens.Kill(circle);
    }

    public void StartRunAnim()
    {
        // The tilt runs beside the circle's tween and has no follow-up; the circle's completion
        // alone carries the chain on.
        Rotation(12);
        Tweens.Scale(circle, new Vector3(0.35f, 0.35f, 1), 0.15f).SetEase(Ease.InSine).OnComplete(moveLeft);
    }

    void Rotation(float z) => Tweens.Rotate(_transform, z, 0.1f).SetEase(Ease.InSine);

    public void MoveLeft() => Tweens.MoveX(_transform, posL.Position.X, timeMove).SetEase(Ease.OutSine).OnComplete(moveRight);

    /// <summary>
    /// Takes twice timeMove, as this sweep goes from one side to the other. With timeMove 2 the
    /// sweeps last 2, 4 and 2 seconds.
    /// </summary>
    public void MoveRight() => Tweens.MoveX(_transform, posR.Position.X, 2 * timeMove).SetEase(Ease.OutSine).OnComplete(moveCenter);

    public void MoveCenter() => Tweens.MoveX(_transform, posC.Position.X, timeMove).SetEase(Ease.OutSine).OnComplete(unZoom);

    public void UnZoom()
    {
        Rotation(0);
        Tweens.Scale(circle, Vector3.Zero, 0.1f).SetEase(Ease.InSine).OnComplete(startAgainLater);
    }
}
