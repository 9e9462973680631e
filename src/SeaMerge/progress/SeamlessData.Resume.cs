using System.Collections;
using SeaMerge.Engine;

namespace SeaMerge;

// A session taken up from a moment of another (a recorded game played again): no launch is counted
// and nothing of a launch is started; the values and running clocks of that moment go on instead.
public sealed partial class SeamlessData
{
    /// <summary>When set before the session object wakes, it takes up this moment instead of starting a launch.</summary>
    internal SessionState? resumeFrom;

    /// <summary>This session's values and running clocks, as a session made later can take them up.</summary>
    public SessionState CaptureState() => new()
    {
        typeRunGame = (int)typeRunGame,
        nameBot = nameBot,
        showPopupRate = showPopupRate,
        useWave = useWave,
        mergeFirstBallComplete = mergeFirstBallComplete,
        enableCheckInternet = enableCheckInternet,
        timer = timer,
        configRace = configRace,
        interStartIn = InvokeDueIn(nameof(ShowInterStart)) ?? -1,
        interStartPollIn = InvokeDueIn(nameof(DelayShowInterStart)) ?? -1,
        interLoop = loopInterNormal is { IsDone: false } ? 1 : loopInterAfterReward is { IsDone: false } ? 2 : 0,
        limitTimeShowInter = limitTimeShowInter,
        playedTowardSecond = playedTowardSecond,
        restAfterAdvertisement = restAfterAdvertisement,
        raceClockRunning = RaceClockRunning,
        timeStop = timeStop,
        secondsQuit = secondsQuit,
        timeAheadOfRaceSchedule = time_ahead_of_race_schedule,
        raceTickIn = countDownRace?.ResumesAtGameTime is { } at ? Math.Max(0, at - Time.GameTimeExact) : 0,
    };

    void Resume(SessionState state)
    {
        typeRunGame = (TypeRunGame)state.typeRunGame;
        nameBot = state.nameBot;
        showPopupRate = state.showPopupRate;
        useWave = state.useWave;
        mergeFirstBallComplete = state.mergeFirstBallComplete;
        enableCheckInternet = state.enableCheckInternet;
        timer = state.timer;
        if (state.configRace is { } race)
            configRace = race;
        if (state.interStartIn >= 0)
            Invoke(nameof(ShowInterStart), (float)state.interStartIn);
        if (state.interStartPollIn >= 0)
            Invoke(nameof(DelayShowInterStart), (float)state.interStartPollIn);
        limitTimeShowInter = state.limitTimeShowInter;
        playedTowardSecond = state.playedTowardSecond;
        restAfterAdvertisement = state.restAfterAdvertisement;
        if (state.interLoop == 1)
            loopInterNormal = StartSequence(CountDownLeft());
        else if (state.interLoop == 2)
            loopInterAfterReward = StartSequence(CountDownLeft());
        timeStop = state.timeStop;
        secondsQuit = state.secondsQuit;
        time_ahead_of_race_schedule = state.timeAheadOfRaceSchedule;
        if (state.raceClockRunning)
            countDownRace = StartSequence(WatchAfter((float)state.raceTickIn));
    }

    IEnumerator WatchAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return Watch();
    }
}
