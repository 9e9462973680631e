namespace SeaMerge;

/// <summary>
/// The session object's values at a moment, with its running clocks (the interstitials' pacing, the
/// race clock) as what they count and how long until their next step: enough for a session made
/// later to go on exactly as this one did.
/// </summary>
public sealed class SessionState
{
    public int typeRunGame;
    public string nameBot = "";
    public bool showPopupRate;
    public bool useWave = true;
    public bool mergeFirstBallComplete;
    public bool enableCheckInternet;
    public float timer;
    /// <summary>The race's settings as the session holds them (a launch option may shorten its run).</summary>
    public ConfigRace? configRace;

    /// <summary>Seconds until the first interstitial's wait is asked for, or -1 when it no longer waits.</summary>
    public double interStartIn = -1;
    /// <summary>Seconds until the first interstitial next looks whether it may show, or -1.</summary>
    public double interStartPollIn = -1;
    /// <summary>Which countdown to the looping interstitial runs: 0 none, 1 the normal one, 2 the one after a video.</summary>
    public int interLoop;
    public int limitTimeShowInter;
    public double playedTowardSecond;
    public double restAfterAdvertisement;

    public bool raceClockRunning;
    public int timeStop;
    public int secondsQuit;
    public float timeAheadOfRaceSchedule;
    /// <summary>Seconds until the race clock's next tick, while it runs.</summary>
    public double raceTickIn;
}
