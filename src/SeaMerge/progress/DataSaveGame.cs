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
        int unplaceable = listBalls.RemoveAll(Unplaceable);
        if (unplaceable > 0)
            Log.Warn($"The saved board under \"{DataKeynames.dataSaveGame}\" lists {unplaceable} fish of no level from 0 to {FishLevels.Top} or at no place; they are left out.");
    }

    /// <summary>
    /// The board as it can be written: JSON has no number for a place that is not finite (a body
    /// flung off by the physics), so such a fish is left out with one warning and the rest is saved.
    /// </summary>
    internal DataSaveGame Writable()
    {
        int unplaceable = 0;
        foreach (var ball in listBalls)
        {
            if (Unplaceable(ball))
                unplaceable++;
        }
        if (unplaceable == 0)
            return this;
        Log.Warn($"The board being saved under \"{DataKeynames.dataSaveGame}\" holds {unplaceable} fish of no level from 0 to {FishLevels.Top} or at no place; they are left out.");
        return new DataSaveGame { lastScore = lastScore, listBalls = listBalls.FindAll(static b => !Unplaceable(b)) };
    }

    static bool Unplaceable(DataBallSave ball) =>
        !FishLevels.IsLevel(ball.id) || !float.IsFinite(ball.pos.X) || !float.IsFinite(ball.pos.Y);
}
