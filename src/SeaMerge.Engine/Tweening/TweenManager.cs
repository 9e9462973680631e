namespace SeaMerge.Engine;

/// <summary>Runs the tweens of a runtime (placeholder until the tween layer lands).</summary>
internal sealed class TweenManager
{
    readonly Runtime runtime;

    public TweenManager(Runtime runtime) => this.runtime = runtime;

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        _ = runtime;
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }
}
