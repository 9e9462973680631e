namespace SeaMerge.Engine;

/// <summary>How a shake picks its directions.</summary>
public enum ShakeRandomness
{
    /// <summary>Each swing goes back the opposite way, turned by a random angle within the randomness.</summary>
    Full,
    /// <summary>Swings turn in even steps with a little jitter and ease smoothly: a calmer wobble.</summary>
    Harmonic,
}
