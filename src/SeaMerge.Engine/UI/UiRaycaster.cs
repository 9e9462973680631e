using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Finds the topmost graphic under a screen point: the last in drawing order that is a raycast
/// target, is not under a group that lets presses through, and is inside its rectangle and its masks.
/// Ignores a held button's press scale, so a release where the press was still lands on it.
/// </summary>
internal sealed class UiRaycaster : IUiNodeVisitor
{
    readonly List<Canvas> canvases = new();
    Vector2 point;
    Graphic? hit;

    /// <summary>Overlays first, then camera canvases; in each, higher sorting order (then later switched on) first.</summary>
    public Graphic? Raycast(CanvasRegistry registry, Vector2 screenPoint)
    {
        return Raycast(registry, CanvasRenderMode.ScreenSpaceOverlay, screenPoint)
            ?? Raycast(registry, CanvasRenderMode.ScreenSpaceCamera, screenPoint);
    }

    Graphic? Raycast(CanvasRegistry registry, CanvasRenderMode mode, Vector2 screenPoint)
    {
        registry.Collect(mode, canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var found = Raycast(canvases[i], screenPoint);
            if (found is not null)
                return found;
        }
        return null;
    }

    public Graphic? Raycast(Canvas canvas, Vector2 screenPoint)
    {
        point = screenPoint;
        hit = null;
        CanvasWalker.Walk(canvas, this, applyFeedback: false);
        return hit;
    }

    void IUiNodeVisitor.Visit(in UiNode node)
    {
        if (!node.Graphic.RaycastTarget || !node.BlocksRaycasts)
            return;
        if (node.Clip is { } clip && !clip.Contains(point))
            return;
        if (Matrix3x2.Invert(node.ToScreen, out var toLocal) && node.LocalRect.Contains(Vector2.Transform(point, toLocal)))
            hit = node.Graphic;
    }
}
