namespace SeaMerge;

/// <summary>One racer of the level race: a bot's name and speed, or the player's early-finish time.</summary>
public sealed class DataCellRace
{
    public string name = "";
    public float speedRace;
    public int score;
    public float timeComplete;

    internal void Repair() => name ??= "";
}
