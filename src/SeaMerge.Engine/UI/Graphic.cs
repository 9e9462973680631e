namespace SeaMerge.Engine;

/// <summary>
/// Something a canvas draws in its object's rectangle: an <see cref="Image"/> or a <see cref="Text"/>.
/// One graphic per object. Drawn in hierarchy order (children after parents, later siblings on top);
/// presses hit the topmost one whose <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Component, IHasColor
{
    private protected Graphic() { }

    /// <summary>Tint (and alpha) of what is drawn; canvas groups above multiply their alpha into it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it takes pointer presses (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.Of(this);

    protected internal override void Awake()
    {
        RectTransform.Of(this);
        var others = GameObject.Components;
        for (int i = 0; i < others.Count; i++)
        {
            if (others[i] is Graphic other && other != this && !other.IsDestroyed)
                throw new InvalidOperationException(
                    $"'{GameObject.Name}' already has a {other.GetType().Name}; a UI object holds one graphic (put the {GetType().Name} on a child).");
        }
    }
}
