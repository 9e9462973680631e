namespace SeaMerge.Engine;

/// <summary>How a spline point's tangents shape the curves through it.</summary>
public enum ShapeTangentMode
{
    /// <summary>Straight edges meet at the point; its tangents are ignored.</summary>
    Linear = 0,

    /// <summary>The curve passes smoothly: the left tangent is the mirror of the right one.</summary>
    Continuous = 1,

    /// <summary>Both tangents are used as set, so the curve may bend at the point.</summary>
    Broken = 2,
}
