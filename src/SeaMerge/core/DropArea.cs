using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The pressable region over the tank; it hands presses, drags and releases to the drop control.</summary>
public sealed class DropArea : Component
{
    public ClickArea clickArea = null!;

    protected override void OnPointerDown(PointerEvent e) => clickArea.OnPressOrDrag(e.ScreenPosition);

    protected override void OnDrag(PointerEvent e) => clickArea.OnPressOrDrag(e.ScreenPosition);

    protected override void OnPointerUp(PointerEvent e) => clickArea.OnRelease();
}
