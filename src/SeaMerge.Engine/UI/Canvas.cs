using System.Numerics;

namespace SeaMerge.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn after the world, over everything, ordered among overlays by sorting order.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Drawn inside the world pass of <see cref="Canvas.WorldCamera"/> (the main camera when none is
    /// set), interleaved with sprite renderers by sorting order.
    /// </summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a UI tree. Its rectangle fills the screen in canvas units: the reference screen is
/// 1080 × 1920 and is scaled to match the screen's width, so a canvas is always 1080 units wide and
/// <c>Screen.Height / ScaleFactor</c> units high, with its origin at the screen's lower-left corner.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The reference width, matched to the screen's width.</summary>
    public const float ReferenceWidth = 1080;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>Higher draws later (on top) and takes pointer presses first; may change at run time.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// While it is live it takes all the input, as a screen that covers the game: presses go only to
    /// its own graphics (elsewhere they are swallowed, reaching neither the canvases below nor the
    /// world), a press taken before it opened hears no more drags nor its release, and through
    /// <see cref="Input"/> the keys, the held pointer and the wheel read as idle.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>The camera whose world pass draws a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Math.Max(1, Screen.Width) / ReferenceWidth;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => new(ReferenceWidth, Math.Max(0, Screen.Height) / ScaleFactor);

    public RectTransform RectTransform => RectTransform.Of(this);

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>Breaks ties of sorting order: the canvas switched on later is on top.</summary>
    internal long EnableSequence { get; set; }

    /// <summary>
    /// The camera whose pass draws it: none for an overlay, and none for a camera canvas with no
    /// enabled camera to draw it, which is then drawn as an overlay.
    /// </summary>
    internal Camera? RenderCamera =>
        RenderMode != CanvasRenderMode.ScreenSpaceCamera ? null
        : WorldCamera is { IsActiveAndEnabled: true } camera ? camera
        : Camera.Main;

    internal CanvasRenderMode EffectiveMode => RenderCamera is null ? CanvasRenderMode.ScreenSpaceOverlay : CanvasRenderMode.ScreenSpaceCamera;

    protected internal override void OnEnable()
    {
        RectTransform.Of(this);
        Runtime.Current.Canvases.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Current.Canvases.Remove(this);
}
