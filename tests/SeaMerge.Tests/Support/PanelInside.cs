using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Support;

public static class PanelInside
{
    /// <summary>The panel's light inside on the canvas, by the panel picture's own frame widths.</summary>
    public static RectF Of(Image panel)
    {
        var onCanvas = panel.RectTransform.GetCanvasRect();
        var sprite = panel.Sprite!;
        var scale = onCanvas.Size / new Vector2(sprite.Width, sprite.Height);
        var local = UiArt.PanelContent(sprite);
        return RectF.FromMinMax(onCanvas.Center + local.Min * scale, onCanvas.Center + local.Max * scale);
    }
}
