namespace SeaMerge;

/// <summary>The level race record: how it ended, the player's racer and the four bot racers.</summary>
public sealed class DataRackingRace : IStoredRecord
{
    public const int BotCount = 4;

    public bool raceCompleteed;
    public bool over_the_progress;
    public DataCellRace cellPlayer = new();
    public List<DataCellRace> cellBot = FreshBots();

    static List<DataCellRace> FreshBots()
    {
        var bots = new List<DataCellRace>(BotCount);
        for (int i = 0; i < BotCount; i++)
            bots.Add(new DataCellRace());
        return bots;
    }

    // The race code indexes the four bots directly, so a short or holed list is filled up.
    void IStoredRecord.Repair()
    {
        cellPlayer ??= new();
        cellPlayer.Repair();
        cellBot ??= new();
        for (int i = 0; i < cellBot.Count; i++)
        {
            cellBot[i] ??= new();
            cellBot[i].Repair();
        }
        while (cellBot.Count < BotCount)
            cellBot.Add(new DataCellRace());
    }
}
