using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Where each line of a text block starts inside its box, in the box's y-down frame (x from its left
/// edge, y from its top edge down to the line's top). The block sits at the alignment's share of the
/// free room on each axis (it may be negative: the block overflows evenly), and each line is placed
/// across the block's width the same way.
/// </summary>
internal static class TextPlacement
{
    public static Vector2 LineStart(Vector2 boxSize, Vector2 blockSize, float lineWidth, int lineIndex, float fontSize, UiAlignment alignment)
    {
        float h = alignment.HorizontalFactor();
        float v = alignment.VerticalFactor();
        float blockLeft = h * (boxSize.X - blockSize.X);
        float blockBottom = v * (boxSize.Y - blockSize.Y);
        float blockTop = boxSize.Y - blockBottom - blockSize.Y;
        return new Vector2(blockLeft + h * (blockSize.X - lineWidth), blockTop + lineIndex * fontSize * GameFont.LineHeight);
    }
}
