using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Makes tweens of the running game. Each starts playing at once (first moving in this frame's
/// tween update when made before it), eases with <see cref="Ease.OutQuad"/> unless told otherwise,
/// and is killed silently when its target's object is destroyed. The target of a transform tween
/// is the transform; of a colour or fill tween, the object given.
/// </summary>
public static class Tweens
{
    static TweenManager Manager => Runtime.Current.Tweens;

    /// <summary>Moves the world position's x.</summary>
    public static Tween MoveX(Transform transform, float to, float duration) =>
        TransformValue(transform, TransformTween.Property.Position, TransformTween.Axes.X, new Vector3(to, 0, 0), duration);

    /// <summary>Moves the world position's y.</summary>
    public static Tween MoveY(Transform transform, float to, float duration) =>
        TransformValue(transform, TransformTween.Property.Position, TransformTween.Axes.Y, new Vector3(0, to, 0), duration);

    /// <summary>Moves the world position in x and y; z stays.</summary>
    public static Tween Move(Transform transform, Vector2 to, float duration) =>
        TransformValue(transform, TransformTween.Property.Position, TransformTween.Axes.XY, new Vector3(to, 0), duration);

    public static Tween Move(Transform transform, Vector3 to, float duration) =>
        TransformValue(transform, TransformTween.Property.Position, TransformTween.Axes.XYZ, to, duration);

    /// <summary>Moves the local position's x (for a UI object, its anchored position).</summary>
    public static Tween LocalMoveX(Transform transform, float to, float duration) =>
        TransformValue(transform, TransformTween.Property.LocalPosition, TransformTween.Axes.X, new Vector3(to, 0, 0), duration);

    /// <summary>Moves the local position's y (for a UI object, its anchored position).</summary>
    public static Tween LocalMoveY(Transform transform, float to, float duration) =>
        TransformValue(transform, TransformTween.Property.LocalPosition, TransformTween.Axes.Y, new Vector3(0, to, 0), duration);

    /// <summary>Moves the local position in x and y (for a UI object, its anchored position); z stays.</summary>
    public static Tween LocalMove(Transform transform, Vector2 to, float duration) =>
        TransformValue(transform, TransformTween.Property.LocalPosition, TransformTween.Axes.XY, new Vector3(to, 0), duration);

    public static Tween LocalMove(Transform transform, Vector3 to, float duration) =>
        TransformValue(transform, TransformTween.Property.LocalPosition, TransformTween.Axes.XYZ, to, duration);

    /// <summary>Scales the local scale on all three axes.</summary>
    public static Tween Scale(Transform transform, Vector3 to, float duration) =>
        TransformValue(transform, TransformTween.Property.LocalScale, TransformTween.Axes.XYZ, to, duration);

    /// <summary>
    /// Scales the local scale's x and y to one value. The z scale is left as it is: nothing is drawn
    /// in depth, so it keeps whatever the object was given (1 by default).
    /// </summary>
    public static Tween Scale(Transform transform, float uniform, float duration) =>
        TransformValue(transform, TransformTween.Property.LocalScale, TransformTween.Axes.XY, new Vector3(uniform, uniform, 0), duration);

    /// <summary>
    /// Turns the world rotation about z to an angle and ends exactly on it: the shortest way
    /// (<see cref="RotateMode.Fast"/>), or without wrapping (<see cref="RotateMode.FastBeyond360"/>:
    /// from 0, a target of 360 is one full turn, which an endless spinner loops).
    /// </summary>
    public static Tween Rotate(Transform transform, float toZDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Manager.Add(new RotateTween(TweenArgs.NotNull(transform, nameof(transform)), toZDegrees, duration, mode));

    /// <summary>Fades the target's alpha; its hue stays free for other tweens.</summary>
    public static Tween Fade(IHasColor target, float alpha, float duration) =>
        Manager.ColorTween(TweenArgs.NotNull(target, nameof(target)),
            new Color(0, 0, 0, TweenArgs.Finite(alpha, nameof(alpha))), alphaOnly: true, duration);

    /// <summary>Changes the target's whole colour, alpha included.</summary>
    public static Tween Color(IHasColor target, Color to, float duration) =>
        Manager.ColorTween(TweenArgs.NotNull(target, nameof(target)), to, alphaOnly: false, duration);

    public static Tween Fill(IHasFill target, float to, float duration)
    {
        TweenArgs.NotNull(target, nameof(target));
        return To(() => target.FillAmount, v => target.FillAmount = v, to, duration, target);
    }

    /// <summary>Tweens any float; give a target to kill it by (a component's tween also dies with its object).</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Manager.Add(new FloatTween(getter, setter, to, duration, target));

    /// <summary>
    /// Shakes the local position in the xy plane around where it is when the shake starts, ending
    /// exactly there. It turns vibrato × duration times, each time the opposite way turned by up to
    /// ±randomness degrees (or in even steps, Harmonic); the swings fade to nothing when fadeOut;
    /// snapping rounds the shaken position to whole units. The tween's ease shapes the whole shake.
    /// </summary>
    public static Tween ShakePosition(Transform t, float duration, float strength, int vibrato = 10, float randomness = 90,
        bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        ShakePosition(t, duration, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut, mode);

    /// <summary>Shakes with a strength per axis; z must be 0, as shakes stay in the xy plane.</summary>
    public static Tween ShakePosition(Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90,
        bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        Manager.Add(new ShakePositionTween(TweenArgs.NotNull(t, nameof(t)), duration, strength, vibrato, randomness, snapping, fadeOut, mode));

    /// <summary>Shakes the local rotation around its angle when the shake starts, swinging up to strengthDegrees either way; as <see cref="ShakePosition(Transform, float, float, int, float, bool, bool, ShakeRandomness)"/> otherwise.</summary>
    public static Tween ShakeRotation(Transform t, float duration, float strengthDegrees, int vibrato = 10, float randomness = 90,
        bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        Manager.Add(new ShakeRotationTween(TweenArgs.NotNull(t, nameof(t)), duration, strengthDegrees, vibrato, randomness, fadeOut, mode));

    /// <summary>
    /// Kills the tweens of exactly this target (a transform's tweens, not its renderer's): they stop
    /// where they are and do not complete, unless complete: then they jump to their end and complete.
    /// </summary>
    /// <returns>How many were killed.</returns>
    public static int Kill(object target, bool complete = false) =>
        Manager.Kill(TweenArgs.NotNull(target, nameof(target)), complete);

    /// <summary>Whether a tween of this target is playing.</summary>
    public static bool IsTweening(object target) => Manager.IsTweening(TweenArgs.NotNull(target, nameof(target)));

    /// <summary>Kills every tween, without completing any; how many were killed.</summary>
    public static int KillAll() => Manager.Kill(null, complete: false);

    static Tween TransformValue(Transform transform, TransformTween.Property property, TransformTween.Axes axes, Vector3 to, float duration) =>
        Manager.TransformTween(TweenArgs.NotNull(transform, nameof(transform)), property, axes, to, duration);
}
