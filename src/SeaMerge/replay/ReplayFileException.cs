namespace SeaMerge;

/// <summary>A file that cannot be played back: damaged, not a recording, or made by another version.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
