namespace SeaMerge.Engine;

/// <summary>Static questions about the UI of the running game.</summary>
public static class Ui
{
    /// <summary>Whether a UI graphic that takes presses is under the pointer now.</summary>
    public static bool IsPointerOverUi => IsOverUi(Runtime.Current.Input.PointerPosition);

    /// <summary>Whether a UI graphic that takes presses is under a screen point (pixels, origin bottom-left).</summary>
    public static bool IsOverUi(System.Numerics.Vector2 screenPoint) => Runtime.Current.Pointer.IsOverUi(screenPoint);
}
