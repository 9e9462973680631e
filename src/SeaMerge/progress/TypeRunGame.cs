namespace SeaMerge;

/// <summary>How the next classic game begins: a new board, or the saved one restored.</summary>
public enum TypeRunGame
{
    Start = 0,
    Continue = 1,
}
