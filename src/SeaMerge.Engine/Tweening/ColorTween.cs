/*
 * Moves an IHasColor from the tint it has when the tween starts to a given end tint. The base
 * class drives it: TakeStart records the tint once, then Apply sets the tint for each eased
 * progress. A finished object can be emptied by ForgetTarget and filled again by Reuse.
 */
namespace SeaMerge.Engine;

/// <summary>Tweens a tint: the whole colour, or only its alpha (a fade, which leaves the hue to others).</summary>
internal sealed class ColorTween : Tween
{
    IHasColor target = null!;
    Color end;
    bool alphaOnly;
    Color start;

    public ColorTween(IHasColor target, Color end, bool alphaOnly, float duration)
        : base(target, duration) => Set(target, end, alphaOnly);

    /// <summary>Makes this (recycled) object the given tween.</summary>
    public ColorTween Reuse(IHasColor target, Color end, bool alphaOnly, float duration)
    {
        // Begin also resets the ease, loops, delay and callbacks, so nothing set for the previous
        // tween carries over.
        Begin(target, duration);
        Set(target, end, alphaOnly);
        return this;
    }

    void Set(IHasColor target, Color end, bool alphaOnly)
    {
        this.target = target;
        this.end = end;
        this.alphaOnly = alphaOnly;
    }

    private protected override void ForgetTarget() => target = null!;

    private protected override void TakeStart() => start = target.Color;

    private protected override void Apply(float progress, int increments)
    {
        if (alphaOnly)
        {
            // For incremental loops: from alpha 0 to 0.25, the loop with increments 2 has a change
            // of 0.5 and runs from 0.5 to 0.75.
            float change = (end.A - start.A) * increments;
            // Starts from the target's present colour, not the recorded one, so a hue set by
            // others meanwhile is kept.
            target.Color = target.Color.WithAlpha(TweenMath.Lerp(start.A + change, end.A + change, progress));
            return;
        }
        var step = new Color(end.R - start.R, end.G - start.G, end.B - start.B, end.A - start.A);
        var from = increments == 0 ? start : Shift(start, step, increments);
        var to = increments == 0 ? end : Shift(end, step, increments);
        target.Color = TweenMath.Lerp(from, to, progress);
    }

    static Color Shift(Color c, Color step, int times) =>
        new(c.R + step.R * times, c.G + step.G * times, c.B + step.B * times, c.A + step.A * times);
}
