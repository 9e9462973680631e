using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Fills the closed <see cref="Spline"/> in its object's frame, in the order of its sorting order
/// among the sprites. Where both ends of a curve have a height, a band of <see cref="EdgeColor"/>
/// runs just inside the outline along it, <see cref="EdgeWidth"/> × the lesser height wide.
/// </summary>
public sealed class SplineShapeRenderer : Component
{
    readonly List<Vector2> outline = new();
    readonly List<int> curveStarts = new();
    int tessellatedVersion = -1;
    int segmentsPerCurve = 8;

    public Spline Spline { get; } = new();

    public Color FillColor { get; set; } = Color.White;

    public Color EdgeColor { get; set; } = Color.White;

    /// <summary>World-frame width of the edge band at height 1; 0 draws no edge.</summary>
    public float EdgeWidth { get; set; }

    /// <summary>Higher draws later (on top), among sprites of the same scale of orders.</summary>
    public int SortingOrder { get; set; }

    public int SegmentsPerCurve
    {
        get => segmentsPerCurve;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A curve is cut into 1 piece or more.");
            segmentsPerCurve = value;
            tessellatedVersion = -1;
        }
    }

    /// <summary>The filled polygon in the object's frame, tessellated again after a change of the spline.</summary>
    public IReadOnlyList<Vector2> Outline
    {
        get
        {
            Refresh();
            return outline;
        }
    }

    /// <summary>Where each curve (point i to point i + 1) starts in <see cref="Outline"/>.</summary>
    public IReadOnlyList<int> CurveStarts
    {
        get
        {
            Refresh();
            return curveStarts;
        }
    }

    void Refresh()
    {
        if (tessellatedVersion == Spline.Version)
            return;
        outline.Clear();
        curveStarts.Clear();
        SplineTessellator.Tessellate(Spline, segmentsPerCurve, outline, curveStarts);
        tessellatedVersion = Spline.Version;
    }
}
