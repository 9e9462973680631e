using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Marks a popup that the Esc key closes, as its close button does (popups without one stay).</summary>
public sealed class CloseOnEscape : Component
{
    public Button closeButton = null!;

    /// <summary>Presses the close button, if it can be pressed now.</summary>
    public void Close()
    {
        if (closeButton.IsInteractable && closeButton.GameObject.ActiveInHierarchy)
            closeButton.OnClick.Invoke();
    }
}
