namespace SeaMerge;

/// <summary>One entry of the score list: a finished game's score or an achievement's ranking score.</summary>
public sealed class DataRank
{
    public string ID = "";
    public int score;
    public string dateTime = "";

    internal void Repair()
    {
        ID ??= "";
        dateTime ??= "";
    }
}
