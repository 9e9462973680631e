namespace SeaMerge.Engine;

/// <summary>
/// What one camera draws, in drawing order: the enabled sprite and spline shape renderers of active
/// objects on the camera's layers, by sorting order and, within one order, by hierarchy order; and the camera's
/// canvases among them by their sorting order, each after the sprites of its order, canvases of one
/// order in the order given.
/// </summary>
internal sealed class RenderQueue
{
    readonly List<Entry> entries = new();
    readonly List<Component> scratch = new();

    public int Count => entries.Count;

    public RenderEntry this[int index] => entries[index].What;

    /// <summary>Nothing to draw.</summary>
    public void Clear() => entries.Clear();

    /// <summary>Walks the active scene's roots, then those kept across scene loads.</summary>
    /// <param name="canvases">The camera's canvases, back to front.</param>
    public void Collect(SceneManager scenes, int cullingMask, IReadOnlyList<Canvas> canvases)
    {
        entries.Clear();
        // Read in place: the walk changes nothing, and a copy of the roots would cost every frame.
        Visit(scenes.ActiveScene.RootObjects, cullingMask);
        Visit(scenes.Persistent.RootObjects, cullingMask);
        for (int i = 0; i < canvases.Count; i++)
            entries.Add(new Entry(canvases[i].SortingOrder, entries.Count, new RenderEntry(null, canvases[i])));
        // The sequence number makes the sort stable.
        entries.Sort(static (a, b) =>
            a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
            : a.IsCanvas != b.IsCanvas ? a.IsCanvas.CompareTo(b.IsCanvas)
            : a.Sequence.CompareTo(b.Sequence));
    }

    void Visit(IReadOnlyList<GameObject> roots, int cullingMask)
    {
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], cullingMask);
    }

    void Visit(GameObject go, int cullingMask)
    {
        if (!go.ActiveInHierarchy)
            return;
        if ((cullingMask & (1 << go.Layer)) != 0)
        {
            scratch.Clear();
            go.GetComponents(scratch);
            foreach (var component in scratch)
            {
                if (!component.IsActiveAndEnabled)
                    continue;
                if (component is SpriteRenderer { Sprite: not null } renderer)
                    entries.Add(new Entry(renderer.SortingOrder, entries.Count, new RenderEntry(renderer, null)));
                else if (component is SplineShapeRenderer shape)
                    entries.Add(new Entry(shape.SortingOrder, entries.Count, new RenderEntry(null, null, shape)));
            }
        }
        var transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i).GameObject, cullingMask);
    }

    readonly record struct Entry(int SortingOrder, int Sequence, RenderEntry What)
    {
        public bool IsCanvas => What.Canvas is not null;
    }
}
