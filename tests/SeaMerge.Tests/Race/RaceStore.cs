using System.Globalization;
using SeaMerge.Tests.Progress;

namespace SeaMerge.Tests.Race;

/// <summary>Race states written straight into the store, and the wall clock the race reads.</summary>
internal static class RaceStore
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Four bots at these speeds (default: the shipped ones but the fastest), with names.</summary>
    public static DataRackingRace Bots(params float[] speeds)
    {
        if (speeds.Length == 0)
            speeds = [3.6f, 4.4f, 5.2f, 6.0f];
        var race = new DataRackingRace();
        for (int i = 0; i < DataRackingRace.BotCount; i++)
        {
            race.cellBot[i].speedRace = speeds[i];
            race.cellBot[i].name = "对手" + i.ToString(CultureInfo.InvariantCulture);
        }
        return race;
    }

    /// <summary>A race running with that much on the clock, saved that many seconds before now.</summary>
    public static void Running(int clock, int secondsAgo, DataRackingRace? race = null, int score = 0)
    {
        UserData.SaveDataRackingRace(race ?? Bots());
        UserData.race_is_on = true;
        UserData.scoreRace = score;
        UserData.secondsQuitSpin = clock;
        UserData.dateQuit = (Noon.UtcDateTime - TimeSpan.FromSeconds(secondsAgo)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A race the clock has ended, with the player's race score.</summary>
    public static void EndedByTheClock(int score, DataRackingRace? race = null)
    {
        race ??= Bots();
        race.raceCompleteed = true;
        UserData.SaveDataRackingRace(race);
        UserData.race_is_on = true;
        UserData.scoreRace = score;
    }

    public static void FixClock(TimeSpan? later = null) => LocalClock.Provider = new FixedClock(Noon + (later ?? TimeSpan.Zero), TimeSpan.Zero);
}
