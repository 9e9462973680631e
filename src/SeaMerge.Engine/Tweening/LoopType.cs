namespace SeaMerge.Engine;

/// <summary>What a looping tween does when a loop ends.</summary>
public enum LoopType
{
    /// <summary>Starts again from the start value.</summary>
    Restart,
    /// <summary>Plays backwards, then forwards again; each way counts as one loop.</summary>
    Yoyo,
    /// <summary>Carries on from where the loop ended, adding the change once more.</summary>
    Incremental,
}
