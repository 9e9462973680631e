namespace SeaMerge;

/// <summary>The saved classic board: the score at the moment of saving and every released fish.</summary>
public sealed class DataSaveGame : IStoredRecord
{
    public int lastScore;
    public List<DataBallSave> listBalls = new();

    void IStoredRecord.Repair()
    {
        listBalls ??= new();
        listBalls.RemoveAll(static b => b is null);
    }
}
