namespace SeaMerge.Engine;

/// <summary>Turns a transform's world rotation to an angle about z.</summary>
internal sealed class RotateTween : Tween
{
    readonly Transform transform;
    readonly float end;
    readonly RotateMode mode;
    float start;

    public RotateTween(Transform transform, float endDegrees, float duration, RotateMode mode)
        : base(transform, duration)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown rotate mode.");
        this.transform = transform;
        end = TweenArgs.Finite(endDegrees, nameof(endDegrees));
        this.mode = mode;
    }

    private protected override void TakeStart()
    {
        float current = transform.Rotation;
        // The same angle seen from the target's side, so the turn is the short one and ends exactly on it.
        start = mode == RotateMode.Fast ? end - TweenMath.DeltaAngle(current, end) : current;
    }

    private protected override void Apply(float progress, int increments)
    {
        float change = (end - start) * increments;
        transform.Rotation = TweenMath.Lerp(start + change, end + change, progress);
    }
}
