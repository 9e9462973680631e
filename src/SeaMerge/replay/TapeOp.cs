namespace SeaMerge;

/// <summary>The kinds of entries of a recording's frame stream.</summary>
internal enum TapeOp : byte
{
    End = 0,
    Frame = 1,
    Screen = 2,
    Input = 3,
    Pause = 4,
    Check = 5,
}
