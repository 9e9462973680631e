namespace SeaMerge;

/// <summary>The expression a face is drawn with: the three fish faces and the mascot's sad one.</summary>
internal enum Mood
{
    Calm,
    Scared,
    Happy,
    Sad,
}
