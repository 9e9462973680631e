namespace SeaMerge.Engine;

/// <summary>
/// Fades and locks a whole UI subtree: its alpha multiplies into every graphic below it (groups
/// inside groups multiply), <see cref="Interactable"/> false keeps buttons and sliders below it from
/// reacting, and <see cref="BlocksRaycasts"/> false lets presses pass through its graphics.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas group's alpha must be a number.");
            alpha = Math.Clamp(value, 0, 1);
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when a live group on the object or above it is not interactable.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                    return false;
            }
        }
        return true;
    }
}
