namespace SeaMerge;

/// <summary>The events of the bus; both carry the number of points as a boxed integer.</summary>
public enum EventID
{
    None = 0,
    UpdatePoint = 1,
    UpdatePointBot = 2,
}
