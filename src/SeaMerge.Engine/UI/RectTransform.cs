using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors, pivot, anchored position and size
/// inside its parent's rectangle. Its local position is the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }
}
