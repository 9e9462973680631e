using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>A side of a rectangle.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// The transform of a UI object: a rectangle placed inside its parent's rectangle, in canvas units.
/// The anchors mark a region of the parent's rectangle (0..1 on each axis; equal min and max make a
/// point). The rectangle's size is that region's size plus <see cref="SizeDelta"/>; its pivot (0..1 of
/// its own rectangle) sits at the point of the anchor region taken at the pivot's ratio, moved by
/// <see cref="AnchoredPosition"/>, which is also its local position. Local scale and rotation
/// (degrees about z, counter-clockwise) apply about the pivot and compose down the hierarchy.
/// An object holding a <see cref="Canvas"/> is a canvas root: its rectangle is the whole canvas,
/// whatever its own values say. A UI object with no rectangle above it lays out as if its parent
/// rectangle were an empty one at the origin.
/// </summary>
/// <remarks>
/// The world-space members inherited from <see cref="Transform"/> (Position, WorldMatrix) do not
/// know about anchors; use <see cref="GetCanvasRect"/> and <see cref="Canvas"/> conversions for UI,
/// and reparent UI objects with <c>SetParent(parent, worldPositionStays: false)</c>.
/// </remarks>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100, 100);

    internal RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = Finite(value, nameof(AnchorMin));
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = Finite(value, nameof(AnchorMax));
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = Finite(value, nameof(Pivot));
    }

    /// <summary>The size added to the anchor region's size (the whole size when the anchors are a point).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = Finite(value, nameof(SizeDelta));
    }

    /// <summary>The pivot's offset from its anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(Finite(value, nameof(AnchoredPosition)), LocalPosition.Z);
    }

    /// <summary>Its size in canvas units, before scale.</summary>
    public Vector2 Size
    {
        get
        {
            if (HasCanvas(GameObject, out var canvas))
                return canvas.Size;
            var parentSize = Parent is RectTransform parent ? parent.Size : Vector2.Zero;
            return (anchorMax - anchorMin) * parentSize + sizeDelta;
        }
    }

    /// <summary>Its rectangle in its own space: the pivot at the origin, before scale and rotation.</summary>
    public RectF Rect => RectFor(Size, pivot);

    /// <summary>
    /// Its rectangle in its canvas's units (origin at the canvas's lower-left corner), after the anchors,
    /// pivots, sizes, scales and rotations of every rectangle up to the canvas. A rotated rectangle
    /// gives the box around it.
    /// </summary>
    public RectF GetCanvasRect()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetCanvasCorners(corners);
        var lo = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var hi = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return RectF.FromMinMax(lo, hi);
    }

    /// <summary>Its four corners in canvas units: lower-left, lower-right, upper-right, upper-left of its own rectangle.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners need room for four points.", nameof(corners));
        var toCanvas = ComputeToCanvas(out var size);
        var rect = RectFor(size, pivot);
        corners[0] = Vector2.Transform(rect.Min, toCanvas);
        corners[1] = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toCanvas);
        corners[2] = Vector2.Transform(rect.Max, toCanvas);
        corners[3] = Vector2.Transform(new Vector2(rect.X, rect.YMax), toCanvas);
    }

    /// <summary>
    /// A screen point (pixels, origin bottom-left) in its own space; false when it is on no canvas
    /// or is squashed to nothing.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = FindCanvas();
        if (canvas is null)
            return false;
        var toScreen = ComputeToCanvas(out _) * Matrix3x2.CreateScale(canvas.ScaleFactor);
        if (!Matrix3x2.Invert(toScreen, out var inverse))
            return false;
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        if (!float.IsFinite(size))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A size must be a finite number.");
        var parentSize = Parent is RectTransform parent ? parent.Size : Vector2.Zero;
        var delta = sizeDelta;
        if (axis == RectAxis.Horizontal)
            delta.X = size - (anchorMax.X - anchorMin.X) * parentSize.X;
        else
            delta.Y = size - (anchorMax.Y - anchorMin.Y) * parentSize.Y;
        sizeDelta = delta;
    }

    /// <summary>Fills the parent's rectangle: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Extra scale about the pivot while a button is held down; drawing applies it, hit tests do not.</summary>
    internal float FeedbackScale { get; set; } = 1;

    internal static RectF RectFor(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Own space to the parent's space (pivot at the parent's origin), given the parent's rectangle.</summary>
    internal Matrix3x2 LocalMatrix(RectF parentRect, out Vector2 size, float extraScale)
    {
        var lo = parentRect.Min + anchorMin * parentRect.Size;
        var hi = parentRect.Min + anchorMax * parentRect.Size;
        size = hi - lo + sizeDelta;
        var at = lo + (hi - lo) * pivot + AnchoredPosition;
        var scale = LocalScale;
        return Matrix3x2.CreateScale(scale.X * extraScale, scale.Y * extraScale)
            * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(at);
    }

    /// <summary>Own space to canvas units; a canvas root maps its rectangle onto the whole canvas.</summary>
    internal Matrix3x2 ComputeToCanvas(out Vector2 size)
    {
        if (HasCanvas(GameObject, out var canvas))
        {
            size = canvas.Size;
            return Matrix3x2.CreateTranslation(pivot * size);
        }
        if (Parent is RectTransform parent)
        {
            var parentToCanvas = parent.ComputeToCanvas(out var parentSize);
            return LocalMatrix(RectFor(parentSize, parent.pivot), out size, 1) * parentToCanvas;
        }
        return LocalMatrix(default, out size, 1);
    }

    /// <summary>The rectangle of a UI component's object; a clear error when the object is not a UI object.</summary>
    internal static RectTransform Of(Component component) => component.GameObject.RectTransform
        ?? throw new InvalidOperationException(
            $"{component.GetType().Name} on '{component.GameObject.Name}' needs a UI object (made with GameObject.CreateUI or ui: true).");

    /// <summary>The canvas it is laid out in: the nearest one up an unbroken chain of rectangles.</summary>
    internal Canvas? FindCanvas()
    {
        for (Transform? t = this; t is RectTransform rt; t = t.Parent)
        {
            if (HasCanvas(rt.GameObject, out var canvas))
                return canvas;
        }
        return null;
    }

    /// <summary>A canvas on the object makes it the root of its own canvas, switched on or not.</summary>
    internal static bool HasCanvas(GameObject go, out Canvas canvas)
    {
        canvas = go.GetComponent<Canvas>()!;
        return canvas is not null;
    }

    static Vector2 Finite(Vector2 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite.");
        return value;
    }
}
