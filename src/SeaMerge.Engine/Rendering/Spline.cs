using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A closed outline of points joined by cubic Bezier curves (the last point joins the first).
/// Points are addressed by index; every change raises <see cref="Version"/>, so a renderer
/// knows when to tessellate again.
/// </summary>
public sealed class Spline
{
    /// <summary>The height a new point gets: the full width of an edge drawn along it.</summary>
    public const float DefaultHeight = 1f;

    readonly List<SplinePoint> points = new();

    public int Version { get; private set; }

    public int GetPointCount() => points.Count;

    public SplinePoint this[int index] => points[Check(index)];

    /// <summary>Inserts a linear point of default height at index (0 to the count: the end).</summary>
    public void InsertPointAt(int index, Vector3 position)
    {
        if (index < 0 || index > points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"A point is inserted at 0 to {points.Count}.");
        points.Insert(index, new SplinePoint(position, DefaultHeight, false, ShapeTangentMode.Linear, Vector3.Zero, Vector3.Zero));
        Version++;
    }

    public void RemovePointAt(int index)
    {
        points.RemoveAt(Check(index));
        Version++;
    }

    public Vector3 GetPosition(int index) => this[index].Position;

    public void SetPosition(int index, Vector3 position) => Change(index, points[Check(index)] with { Position = position });

    public float GetHeight(int index) => this[index].Height;

    public void SetHeight(int index, float height)
    {
        if (!(height >= 0))
            throw new ArgumentOutOfRangeException(nameof(height), height, "A point's height is 0 or more.");
        Change(index, points[Check(index)] with { Height = height });
    }

    public bool GetCorner(int index) => this[index].IsCorner;

    public void SetCorner(int index, bool isCorner) => Change(index, points[Check(index)] with { IsCorner = isCorner });

    public ShapeTangentMode GetTangentMode(int index) => this[index].TangentMode;

    public void SetTangentMode(int index, ShapeTangentMode mode)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a tangent mode.");
        Change(index, points[Check(index)] with { TangentMode = mode });
    }

    public Vector3 GetLeftTangent(int index) => this[index].LeftTangent;

    public void SetLeftTangent(int index, Vector3 tangent) => Change(index, points[Check(index)] with { LeftTangent = tangent });

    public Vector3 GetRightTangent(int index) => this[index].RightTangent;

    public void SetRightTangent(int index, Vector3 tangent) => Change(index, points[Check(index)] with { RightTangent = tangent });

    void Change(int index, SplinePoint point)
    {
        if (points[index] == point)
            return;
        points[index] = point;
        Version++;
    }

    int Check(int index)
    {
        if (index < 0 || index >= points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The spline has {points.Count} points.");
        return index;
    }
}
