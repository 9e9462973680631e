namespace SeaMerge;

/// <summary>The kind of mark repeated around a creature's rim.</summary>
internal enum RimMark
{
    Dots,
    Dashes,
    Ticks,
    Diamonds,
    Pairs,
    Rings,
    DotDash,
    Chevrons,
}
