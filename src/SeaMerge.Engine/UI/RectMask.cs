namespace SeaMerge.Engine;

/// <summary>
/// Clips the drawing and the pointer presses of everything below its object to its rectangle (the
/// screen box around it, when rotated). Masks inside masks clip to their overlap. Its own graphic,
/// if any, is not clipped by it.
/// </summary>
public sealed class RectMask : Component
{
}
