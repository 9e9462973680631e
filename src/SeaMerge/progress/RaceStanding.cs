namespace SeaMerge;

/// <summary>
/// The places of the level race, worked out one way for the race popup and the notice alike: the
/// four stored bots at the race's elapsed seconds, then the player, sorted highest first; on equal
/// points the bots stay ahead. Places run from 0 (first) to 4.
/// </summary>
public static class RaceStanding
{
    public const int RacerCount = DataRackingRace.BotCount + 1;
    /// <summary>The player's position in the list before sorting: after the four bots.</summary>
    public const int PlayerEntry = DataRackingRace.BotCount;

    /// <summary>A bot's points after that many seconds: truncated to a whole number, never above the target.</summary>
    public static int BotPoints(float speed, float seconds, int scoreCompleted) =>
        Math.Min((int)(speed * seconds), scoreCompleted);

    /// <summary>The entries' indices, highest points first, by a stable insertion sort (equal points keep their order).</summary>
    public static int[] Order(IReadOnlyList<int> points)
    {
        var order = new int[points.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        for (int k = 1; k < order.Length; k++)
        {
            for (int j = k; j > 0 && points[order[j - 1]] < points[order[j]]; j--)
                (order[j - 1], order[j]) = (order[j], order[j - 1]);
        }
        return order;
    }

    /// <summary>Every racer's points, the four bots first and the player last.</summary>
    public static int[] Points(DataRackingRace race, int scoreRace, float seconds, int scoreCompleted)
    {
        var points = new int[RacerCount];
        for (int i = 0; i < DataRackingRace.BotCount; i++)
            points[i] = BotPoints(race.cellBot[i].speedRace, seconds, scoreCompleted);
        points[PlayerEntry] = Math.Min(scoreRace, scoreCompleted);
        return points;
    }

    /// <summary>The player's place, 0 to 4.</summary>
    public static int PlaceOfPlayer(DataRackingRace race, int scoreRace, float seconds, int scoreCompleted) =>
        Array.IndexOf(Order(Points(race, scoreRace, seconds, scoreCompleted)), PlayerEntry);
}
