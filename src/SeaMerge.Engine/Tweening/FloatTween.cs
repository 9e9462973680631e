/*
 * Tweens a value reached only through delegates. The getter is called when the tween starts, and
 * after that Apply only calls the setter, so outside changes to the value are overwritten at the
 * next update.
 */
namespace SeaMerge.Engine;

/// <summary>Tweens any float through a getter and a setter.</summary>
internal sealed class FloatTween : Tween
{
    readonly Func<float> getter;
    readonly Action<float> setter;
    readonly float end;
    float start;

    public FloatTween(Func<float> getter, Action<float> setter, float end, float duration, object? target)
        : base(target, duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.end = TweenArgs.Finite(end, nameof(end));
    }

    private protected override void TakeStart() => start = getter();

    private protected override void Apply(float progress, int increments)
    {
        // From 2 to 5 with increments 2, the change is 6 and the loop runs from 8 to 11.
        float change = (end - start) * increments;
        setter(TweenMath.Lerp(start + change, end + change, progress));
    }
}
