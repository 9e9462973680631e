namespace SeaMerge.Engine;

/// <summary>How a rotation tween reaches its target angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, never more than half a turn.</summary>
    Fast,
    /// <summary>Straight to the given angle without wrapping, so from 0 a target of 360 is one full turn.</summary>
    FastBeyond360,
}
