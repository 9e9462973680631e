using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// One point of a <see cref="Spline"/>. Tangents are offsets from the position: the right one
/// leads towards the next point, the left one back towards the previous point.
/// </summary>
public readonly record struct SplinePoint(
    Vector3 Position,
    float Height,
    bool IsCorner,
    ShapeTangentMode TangentMode,
    Vector3 LeftTangent,
    Vector3 RightTangent)
{
    /// <summary>The curves meet here as straight edges: a corner, or a linear point.</summary>
    public bool IsSharp => IsCorner || TangentMode == ShapeTangentMode.Linear;
}
