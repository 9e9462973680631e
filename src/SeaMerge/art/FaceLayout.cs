using System.Numerics;

namespace SeaMerge;

/// <summary>Where a face sits on a creature, in the creature's local units.</summary>
internal readonly record struct FaceLayout(Vector2 LeftEye, Vector2 RightEye, float EyeRadius, Vector2 Mouth, float MouthWidth)
{
    /// <summary>A face centred on <paramref name="center"/>: eyes apart by <paramref name="eyeGap"/>, mouth below.</summary>
    public static FaceLayout Around(Vector2 center, float eyeGap, float eyeRadius, float mouthDrop, float mouthWidth) =>
        new(center - new Vector2(eyeGap / 2, 0), center + new Vector2(eyeGap / 2, 0), eyeRadius,
            center + new Vector2(0, mouthDrop), mouthWidth);
}
