using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Keeps a UI rectangle (anchored at its canvas's lower-left corner) over a world point, so a bar
/// that belongs to a tank stays under that tank whatever the camera shows.
/// </summary>
public sealed class PinToWorld : Component
{
    public Vector3 worldPoint;
    public Canvas canvas = null!;

    protected override void LateUpdate() => Pin();

    public void Pin()
    {
        if (Camera.Main is not { } cam || cam.PixelWidth <= 0)
            return;
        var rect = GameObject.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = canvas.ScreenToCanvas(cam.WorldToScreenPoint(worldPoint));
    }
}
