namespace SeaMerge;

/// <summary>The six achievements; the value is the achievement's index in its stored keys and in the configuration.</summary>
public enum NameAchievement
{
    highScore = 0,
    kingSharks = 1,
    kingDolphines = 2,
    kingWhales = 3,
    kingArena = 4,
    kingRace = 5,
}
