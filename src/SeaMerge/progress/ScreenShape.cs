using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The shape of the screen, as the layout code asks about it.</summary>
internal static class ScreenShape
{
    /// <summary>The 9:16 portrait the layouts are drawn for.</summary>
    const float DesignRatio = 0.5625f;
    const double NarrowRatio = 0.56;

    /// <summary>Width / height in pixels; null while the screen has no area (a minimised window).</summary>
    static float? Ratio => Screen.Width > 0 && Screen.Height > 0 ? (float)Screen.Width / Screen.Height : null;

    public static float WidthScaleRatio() => Ratio is { } r && r < DesignRatio ? r / DesignRatio : 1f;

    public static bool IsNarrow() => Ratio is { } r && r <= NarrowRatio;

    public static bool HasCutOut() => Screen.SafeArea.Height != Screen.Height;
}
