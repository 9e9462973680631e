using SeaMerge.Engine;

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
        // A hand-edited or damaged board may name a level the pool does not have, or a place that is no number.
        int unplaceable = listBalls.RemoveAll(static b => !FishLevels.IsLevel(b.id) || !float.IsFinite(b.pos.X) || !float.IsFinite(b.pos.Y));
        if (unplaceable > 0)
            Log.Warn($"The saved board under \"{DataKeynames.dataSaveGame}\" lists {unplaceable} fish of no level from 0 to {FishLevels.Top} or at no place; they are left out.");
    }
}
