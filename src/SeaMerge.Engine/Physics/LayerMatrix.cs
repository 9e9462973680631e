namespace SeaMerge.Engine;

/// <summary>Which of the 32 layers collide with which; all do until told otherwise. Symmetric.</summary>
internal sealed class LayerMatrix
{
    readonly int[] masks = new int[32];

    public LayerMatrix() => Array.Fill(masks, -1);

    /// <summary>The layers that the given layer collides with, as bits.</summary>
    public int MaskOf(int layer) => masks[layer];

    public bool Ignores(int a, int b)
    {
        PhysicsMath.RequireLayer(a, nameof(a));
        PhysicsMath.RequireLayer(b, nameof(b));
        return (masks[a] & (1 << b)) == 0;
    }

    /// <summary>Sets whether two layers ignore each other; true when that changed anything.</summary>
    public bool Set(int a, int b, bool ignore)
    {
        if (Ignores(a, b) == ignore)
            return false;
        if (ignore)
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
        return true;
    }
}
