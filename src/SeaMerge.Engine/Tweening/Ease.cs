namespace SeaMerge.Engine;

/// <summary>The shape of a tween's progress over time (Robert Penner's curves).</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
    /// <summary>Pulls back below the start first.</summary>
    InBack,
    OutBounce,
}
