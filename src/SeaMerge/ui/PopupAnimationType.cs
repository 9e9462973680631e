namespace SeaMerge;

/// <summary>How a popup's content enters and leaves.</summary>
public enum PopupAnimationType
{
    scale = 0,
    moveLeft = 1,
    moveRight = 2,
    moveDown = 3,
    none = 4,
}
