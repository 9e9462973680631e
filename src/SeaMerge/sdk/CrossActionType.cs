namespace Plimo;

/// <summary>What happened to a cross-promotion entry.</summary>
public enum CrossActionType
{
    Show = 0,
    Click = 1,
}
