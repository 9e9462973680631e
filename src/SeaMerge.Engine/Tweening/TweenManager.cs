using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Runs the tweens of a runtime once a frame, in the order they were made. Tweens made while the
/// tweens run (in a callback) first move in the next frame; killed ones leave the list after the walk.
/// </summary>
internal sealed class TweenManager
{
    readonly Runtime runtime;
    readonly List<Tween> tweens = new();
    readonly Stack<TransformTween> spareTransformTweens = new();
    readonly Stack<ColorTween> spareColorTweens = new();
    // Walks in progress (an update, or a kill whose callbacks may kill again): the list keeps its indexes meanwhile.
    int walkers;

    public TweenManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Tweens still playing (for tests and diagnostics).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
            {
                if (t.IsActive)
                    n++;
            }
            return n;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    public TransformTween TransformTween(Transform transform, TransformTween.Property property, TransformTween.Axes axes, Vector3 to, float duration) =>
        Add(spareTransformTweens.TryPop(out var spare)
            ? spare.Reuse(transform, property, axes, to, duration)
            : new TransformTween(transform, property, axes, to, duration));

    public ColorTween ColorTween(IHasColor target, Color to, bool alphaOnly, float duration) =>
        Add(spareColorTweens.TryPop(out var spare)
            ? spare.Reuse(target, to, alphaOnly, duration)
            : new ColorTween(target, to, alphaOnly, duration));

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        walkers++;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (!t.IsActive)
                    continue;
                if (t.TargetGone())
                {
                    t.Drop();
                    continue;
                }
                try
                {
                    t.Advance(t.UsesUnscaledTime ? unscaledDeltaTime : deltaTime);
                }
                catch (Exception e)
                {
                    t.Drop();
                    runtime.Report(t.Target as Component, e);
                }
            }
        }
        finally
        {
            EndWalk();
        }
    }

    /// <summary>Kills the tweens of a target (null: every tween); the number killed. Tweens made by completion callbacks live on.</summary>
    public int Kill(object? target, bool complete)
    {
        int killed = 0;
        walkers++;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (t.IsActive && (target is null || ReferenceEquals(t.Target, target)))
                {
                    t.Kill(complete);
                    killed++;
                }
            }
        }
        finally
        {
            EndWalk();
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
        {
            if (t.IsActive && ReferenceEquals(t.Target, target) && !t.TargetGone())
                return true;
        }
        return false;
    }

    void Recycle(Tween t)
    {
        t.Forget();
        switch (t)
        {
            case TransformTween transformTween:
                spareTransformTweens.Push(transformTween);
                break;
            case ColorTween colorTween:
                spareColorTweens.Push(colorTween);
                break;
        }
    }

    /// <summary>Closes the gaps once nobody walks the list, keeping creation order.</summary>
    void EndWalk()
    {
        if (--walkers > 0)
            return;
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive)
                tweens[kept++] = t;
            else if (t.Recyclable)
                Recycle(t);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
