namespace SeaMerge;

/// <summary>How a creature's mouth is drawn: a plain smile or one that shows pointed teeth.</summary>
internal enum MouthStyle
{
    Smile,
    Fangs,
}
