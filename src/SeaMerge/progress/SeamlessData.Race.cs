using System.Collections;
using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The level race clock: it runs here, across scenes, for as long as the race lasts. Its seconds
/// and the moment are written on every tick, so a game killed mid-race resumes at the next launch
/// with the time away deducted and at most one tick lost.
/// </summary>
public sealed partial class SeamlessData
{
    static readonly WaitSeconds OneSecond = Wait.Seconds(1);

    /// <summary>The race clock: it starts at timeCompleted and the race ends when it reaches timeCompleted - timeOverProcess.</summary>
    public int timeStop = 30;
    /// <summary>Seconds spent away before this launch, deducted when the clock started.</summary>
    public int secondsQuit;
    public int min;
    public int sec;
    /// <summary>Seconds a racer at the third speed needs for the target; the early finish needs the clock below it.</summary>
    public float time_ahead_of_race_schedule;
    /// <summary>Where the time left is shown; the race popup of the home screen attaches it.</summary>
    public Text? textCounter;
    public Sequence? countDownRace;
    /// <summary>The race result notice, shown over a classic game when the race ends there.</summary>
    public GameObject? popupNotiRace;

    /// <summary>The clock value at which the race ends.</summary>
    int RaceLimit => configRace.timeCompleted - configRace.timeOverProcess;

    /// <summary>The clock is counting down: a race is running and has not ended.</summary>
    public bool RaceClockRunning => countDownRace is { IsDone: false };

    void StartRaceClockAtLaunch()
    {
        if (UserData.race_is_on && !UserData.GetDataRackingRace().raceCompleteed)
            StartTimer();
        time_ahead_of_race_schedule = configRace.scoreCompleted / configRace.speedRace[2];
    }

    /// <summary>Starts the clock from the stored seconds, less the time spent away; a race with no time left ends at once.</summary>
    public void StartTimer()
    {
        timeStop = UserData.secondsQuitSpin;
        secondsQuit = SecondsAway();
        timeStop -= secondsQuit;
        StopSequence(countDownRace);
        countDownRace = null;
        if (timeStop <= RaceLimit)
            ActionRaceComplete();
        else
            countDownRace = StartSequence(Watch());
    }

    // An unreadable moment (a hand-edited store) deducts nothing rather than ending or lengthening the race.
    static int SecondsAway()
    {
        var saved = UserData.dateQuit;
        if (saved.Length == 0)
            return 0;
        UserData.dateQuit = "";
        if (!DateTime.TryParse(saved, CultureInfo.InvariantCulture, DateTimeStyles.None, out var then))
        {
            Log.Warn($"The race's saved moment \"{saved}\" cannot be read; no time away is deducted.");
            return 0;
        }
        var now = LocalClock.Now;
        if (now <= then)
            return 0;
        int seconds = (int)(now - then).TotalSeconds;
        Log.Info("quit for " + seconds.ToString(CultureInfo.InvariantCulture) + " seconds");
        return seconds;
    }

    /// <summary>The countdown: one tick per second of game time until the clock reaches the race's limit.</summary>
    public IEnumerator Watch()
    {
        int limit = RaceLimit;
        while (timeStop > limit)
        {
            timeStop--;
            ShowClock();
            WriteClock();
            yield return OneSecond;
        }
        countDownRace = null;
        ActionRaceComplete();
    }

    /// <summary>The time left as mm:ss, never below zero, on the attached text if it is still there.</summary>
    public void ShowClock()
    {
        int left = Math.Max(0, timeStop - RaceLimit);
        sec = left % 60;
        min = left / 60 % 60;
        if (textCounter is not { IsDestroyed: false } text)
            return;
        // Into the text's own buffer: it runs every second of a race.
        Span<char> clock = stackalloc char[5];
        min.TryFormat(clock, out _, "00", CultureInfo.InvariantCulture);
        clock[2] = ':';
        sec.TryFormat(clock[3..], out _, "00", CultureInfo.InvariantCulture);
        text.SetChars(clock);
    }

    void WriteClock()
    {
        UserData.secondsQuitSpin = timeStop;
        UserData.SetDateQuit(LocalClock.Now);
    }

    /// <summary>The race ends by the clock: the record is completed, the classic game shows the place, the home popup its end.</summary>
    public void ActionRaceComplete()
    {
        var race = UserData.GetDataRackingRace();
        if (race.raceCompleteed)
            return;
        race.raceCompleteed = true;
        UserData.SaveDataRackingRace(race);
        if (InSceneBase())
            ShowNotiRace(PlaceIn(race));
        if (PopupRace.instance is { IsDestroyed: false } popup)
            popup.ActionEndRace();
    }

    /// <summary>While a race runs, a classic game's points count for it, up to the target.</summary>
    public void AddRacePoints(int points)
    {
        if (RaceClockRunning)
            UserData.scoreRace = Math.Min(UserData.scoreRace + points, configRace.scoreCompleted);
    }

    /// <summary>The player reached the target: the race ends early, timed at this moment.</summary>
    public void CheckRaceSchedule()
    {
        // Only a running clock can end early; the record is read after the cheap checks, as every
        // merge of a game that has reached the target calls this.
        if (!RaceClockRunning || !(time_ahead_of_race_schedule > timeStop) || !UserData.race_is_on)
            return;
        var race = UserData.GetDataRackingRace();
        if (race.raceCompleteed)
            return;
        race.raceCompleteed = true;
        race.over_the_progress = true;
        race.cellPlayer.timeComplete = configRace.timeCompleted - timeStop;
        UserData.SaveDataRackingRace(race);
        if (InSceneBase())
            ShowNotiRace(PlaceIn(race));
        StopSequence(countDownRace);
        countDownRace = null;
    }

    /// <summary>
    /// Seconds the race has run: to the early finish when it ended early, all of its time when the
    /// clock ended it (also in a later launch, whose clock never ran), else as far as the clock is.
    /// </summary>
    public float RaceElapsed(DataRackingRace race)
    {
        if (race.over_the_progress)
            return race.cellPlayer.timeComplete;
        return race.raceCompleteed ? configRace.timeOverProcess : configRace.timeCompleted - timeStop;
    }

    /// <summary>The player's place now, 0 to 4, as the race popup shows it.</summary>
    public int GetRankLevelRace() => PlaceIn(UserData.GetDataRackingRace());

    // The record in hand, not read again: the race's end comes in a merge.
    int PlaceIn(DataRackingRace race) => RaceStanding.PlaceOfPlayer(race, UserData.scoreRace, RaceElapsed(race), configRace.scoreCompleted);

    public void ShowNotiRace(int rankRace)
    {
        if (popupNotiRace is not { IsDestroyed: false } notice)
            return;
        notice.SetActive(true);
        notice.GetComponent<NotiRace>()?.ShowRank(rankRace);
    }

    /// <summary>On leaving the app: the seconds left and the moment, for the next launch to deduct the time away.</summary>
    public void SaveTimer()
    {
        if (!UserData.race_is_on || UserData.GetDataRackingRace().raceCompleteed)
            return;
        WriteClock();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveTimer();
    }

    protected override void OnApplicationQuit() => SaveTimer();
}
