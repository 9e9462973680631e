using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>Checks of the values handed to the tween factory, with messages that name the argument.</summary>
internal static class TweenArgs
{
    public static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "A tween needs a finite value.");

    public static Vector3 Finite(Vector3 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, "A tween needs finite values.");

    public static T NotNull<T>(T? value, string name) where T : class => value ?? throw new ArgumentNullException(name);
}
