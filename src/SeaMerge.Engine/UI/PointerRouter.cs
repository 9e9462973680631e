namespace SeaMerge.Engine;

/// <summary>Routes pointer input to UI elements and to objects with colliders (placeholder).</summary>
internal sealed class PointerRouter
{
    readonly Runtime runtime;

    public PointerRouter(Runtime runtime) => this.runtime = runtime;

    public void Dispatch(InputState input)
    {
        _ = runtime;
        _ = input;
    }
}
