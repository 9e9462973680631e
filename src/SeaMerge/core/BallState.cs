namespace SeaMerge;

/// <summary>Which of a pool's fish objects a walk takes.</summary>
public enum BallState
{
    /// <summary>Shown on the board, held in a claw or not.</summary>
    Shown,
    /// <summary>Shown and released: dropped or made by a merge, and not frozen.</summary>
    Released,
    /// <summary>Every object of the pool, the parked ones too.</summary>
    All,
}
