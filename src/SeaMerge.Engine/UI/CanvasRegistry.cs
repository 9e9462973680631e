namespace SeaMerge.Engine;

/// <summary>The enabled canvases of a runtime, for the renderer and the pointer router.</summary>
internal sealed class CanvasRegistry
{
    static readonly Comparison<Canvas> BackToFront = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.EnableSequence.CompareTo(b.EnableSequence);

    readonly List<Canvas> live = new();
    long sequence;

    public void Add(Canvas canvas)
    {
        canvas.EnableSequence = sequence++;
        live.Add(canvas);
    }

    public void Remove(Canvas canvas) => live.Remove(canvas);

    /// <summary>The live modal canvas on top, if any: the one that takes all the input now.</summary>
    public Canvas? TopModal()
    {
        Canvas? top = null;
        foreach (var canvas in live)
        {
            if (canvas.Modal && (top is null || BackToFront(top, canvas) < 0))
                top = canvas;
        }
        return top;
    }

    /// <summary>
    /// Fills results with the live canvases drawn in that mode, back to front: ascending sorting order,
    /// equal orders in the order they were switched on. A camera canvas with no camera to draw it
    /// counts as an overlay.
    /// </summary>
    public void Collect(CanvasRenderMode mode, List<Canvas> results)
    {
        results.Clear();
        foreach (var canvas in live)
        {
            if (canvas.EffectiveMode == mode)
                results.Add(canvas);
        }
        results.Sort(BackToFront);
    }

    /// <summary>
    /// Fills results with the camera canvases drawn in that camera's pass, back to front. The pass
    /// interleaves them with sprite renderers by sorting order; at equal orders the canvas draws
    /// after the sprites.
    /// </summary>
    public void CollectForCamera(Camera camera, List<Canvas> results)
    {
        results.Clear();
        foreach (var canvas in live)
        {
            if (canvas.RenderCamera == camera)
                results.Add(canvas);
        }
        results.Sort(BackToFront);
    }
}
