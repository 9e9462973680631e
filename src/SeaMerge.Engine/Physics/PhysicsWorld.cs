namespace SeaMerge.Engine;

/// <summary>The 2D physics of a runtime (placeholder until the physics layer lands).</summary>
internal sealed class PhysicsWorld
{
    readonly Runtime runtime;

    public PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public void Step(float dt)
    {
        _ = runtime;
        _ = dt;
    }
}
