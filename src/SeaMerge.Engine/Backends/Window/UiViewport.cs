using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A UI pass's mapping from screen pixels (the game's drawing area, origin bottom-left, y up) onto the
/// target being drawn: the game's own frame at one pixel per pixel, or a camera's render texture,
/// which the screen is stretched over.
/// </summary>
internal readonly record struct UiViewport(int ScreenWidth, int ScreenHeight, int TargetWidth, int TargetHeight)
{
    Vector2 ToTarget => new((float)TargetWidth / Math.Max(1, ScreenWidth), (float)TargetHeight / Math.Max(1, ScreenHeight));

    /// <summary>
    /// A clip rectangle as a scissor box in target pixels, lower-left origin as OpenGL counts them:
    /// the targets are drawn y-up, so their first row is the screen's bottom. Edges round to the
    /// nearest pixel boundary; the box is kept inside the target and may come out empty.
    /// </summary>
    public PixelRect Scissor(RectF clip)
    {
        var scale = ToTarget;
        int x0 = Edge(clip.X * scale.X, TargetWidth);
        int y0 = Edge(clip.Y * scale.Y, TargetHeight);
        int x1 = Math.Max(x0, Edge(clip.XMax * scale.X, TargetWidth));
        int y1 = Math.Max(y0, Edge(clip.YMax * scale.Y, TargetHeight));
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The target pixels a screen rectangle touches, kept inside the target; may come out empty.</summary>
    public PixelRect Covering(RectF screen)
    {
        var scale = ToTarget;
        int x0 = Math.Clamp((int)MathF.Floor(screen.X * scale.X), 0, TargetWidth);
        int y0 = Math.Clamp((int)MathF.Floor(screen.Y * scale.Y), 0, TargetHeight);
        int x1 = Math.Clamp((int)MathF.Ceiling(screen.XMax * scale.X), x0, TargetWidth);
        int y1 = Math.Clamp((int)MathF.Ceiling(screen.YMax * scale.Y), y0, TargetHeight);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A box of target pixels in screen pixels.</summary>
    public RectF ScreenRectOf(PixelRect box)
    {
        var scale = ToTarget;
        return new RectF(box.X / scale.X, box.Y / scale.Y, box.Width / scale.X, box.Height / scale.Y);
    }

    /// <summary>The pixels two boxes share (an empty box when none).</summary>
    public static PixelRect Overlap(PixelRect a, PixelRect b)
    {
        int x0 = Math.Max(a.X, b.X);
        int y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Max(x0, Math.Min(a.X + a.Width, b.X + b.Width));
        int y1 = Math.Max(y0, Math.Min(a.Y + a.Height, b.Y + b.Height));
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    static int Edge(float at, int limit) => (int)Math.Clamp(MathF.Round(at), 0, limit);
}
