using System.Collections;
using SeaMerge.Engine;

namespace SeaMerge;

// The pacing of the interstitials that no game event asks for: a first one shortly after launch,
// then one every interCapping seconds of classic play, and a longer pause after a rewarded video.
// Only seconds of play count, and no interstitial comes within the rest that follows any
// advertisement: interCapping seconds of play after an interstitial, rw_Inter_Interval after a video.
public sealed partial class SeamlessData
{
    public const string PlacementInterStart = "inter_start";
    public const string PlacementInterLoop = "inter_loop";

    // The session object asks ShowInterStart this long after it starts.
    const float InterStartLead = 5;
    const float InterStartPoll = 5;
    // Frame steps summed to a whole second fall short of it by a rounding error.
    const double SecondSlack = 1e-3;

    /// <summary>Seconds of classic play left until the next looping interstitial.</summary>
    public int limitTimeShowInter;

    /// <summary>Seconds of classic play counted toward the countdown's next whole second.</summary>
    public double playedTowardSecond;

    /// <summary>The running normal countdown, if any.</summary>
    public Sequence? loopInterNormal;

    /// <summary>The running after-reward countdown, if any.</summary>
    public Sequence? loopInterAfterReward;

    /// <summary>Seconds of classic play still to pass before an interstitial may come after the last advertisement.</summary>
    public double restAfterAdvertisement;

    /// <summary>The rest after the last advertisement is over: an interstitial may come now.</summary>
    public bool RestedFromAdvertisement => restAfterAdvertisement <= SecondSlack;

    static RemoteConfigData RemoteConfig => GameServiceController.instance.gameConfig.remoteConfig;

    // A countdown of 0 or less would request interstitials back to back; a second is the least.
    static int AtLeastOneSecond(int seconds) => Math.Max(seconds, 1);

    /// <summary>The banner below the board; by design this changes nothing.</summary>
    public void SetStatusBannerBelow(bool status) { }

    /// <summary>The banner's height; by design this changes nothing (it runs 0.1 s after creation).</summary>
    public void SetHeightBannerBelow() { }

    /// <summary>Schedules the first interstitial attempt for interStart seconds after launch (5 at the earliest).</summary>
    public void ShowInterStart() => Invoke(nameof(DelayShowInterStart), Math.Max(RemoteConfig.interStart - InterStartLead, 0));

    /// <summary>Waits, in 5 s steps, for a first merge and for classic play after any rest; then shows "inter_start" and starts the loop.</summary>
    public void DelayShowInterStart()
    {
        if (!mergeFirstBallComplete || !PacedInterMayShow())
        {
            Invoke(nameof(DelayShowInterStart), InterStartPoll);
            return;
        }
        CancelInvoke(nameof(DelayShowInterStart));
        SDkBridge.instance?.ShowInterstitial(PlacementInterStart, StartCounterInterLoop, false);
    }

    /// <summary>The normal countdown, from interCapping.</summary>
    public IEnumerator CounterInterLoop() => CountDown(RemoteConfig.interCapping);

    /// <summary>The countdown after a rewarded video, from rw_Inter_Interval.</summary>
    public IEnumerator CounterInterLoopAfterReward() => CountDown(RemoteConfig.rw_Inter_Interval);

    // Only seconds of classic play count: elsewhere, and while the game is lost, under a popup or
    // paused, the countdown holds its value. At 0 it waits for play and the end of any rest.
    IEnumerator CountDown(int seconds)
    {
        limitTimeShowInter = AtLeastOneSecond(seconds);
        playedTowardSecond = 0;
        return CountDownLeft();
    }

    /// <summary>The countdown from where limitTimeShowInter and playedTowardSecond stand.</summary>
    IEnumerator CountDownLeft()
    {
        while (limitTimeShowInter > 0)
        {
            yield return Wait.Frame;
            if (!InClassicPlay())
                continue;
            playedTowardSecond += Time.DeltaTime;
            for (; playedTowardSecond + SecondSlack >= 1 && limitTimeShowInter > 0; playedTowardSecond--)
                limitTimeShowInter--;
        }
        while (!PacedInterMayShow())
            yield return Wait.Frame;
        ShowInterLoop();
    }

    bool PacedInterMayShow() => RestedFromAdvertisement && InClassicPlay();

    /// <summary>An interstitial of any placement was shown: the next comes no sooner than interCapping seconds of classic play.</summary>
    public void AfterInterstitial() => RestAtLeast(RemoteConfig.interCapping);

    /// <summary>A rewarded video was shown: no interstitial comes sooner than rw_Inter_Interval seconds of classic play.</summary>
    public void AfterRewardedVideo() => RestAtLeast(RemoteConfig.rw_Inter_Interval);

    void RestAtLeast(int seconds) => restAfterAdvertisement = Math.Max(restAfterAdvertisement, AtLeastOneSecond(seconds));

    void RestFromAdvertisement()
    {
        if (restAfterAdvertisement > 0 && InClassicPlay())
            restAfterAdvertisement = Math.Max(restAfterAdvertisement - Time.DeltaTime, 0);
    }

    /// <summary>
    /// After a rewarded video: the next looping interstitial comes no sooner than rw_Inter_Interval
    /// seconds of classic play. Nothing changes when more time than that is left, or before the
    /// loop has begun (there is then no interstitial to put off).
    /// </summary>
    public void ResetLoopInter()
    {
        bool looping = loopInterNormal is { IsDone: false } || loopInterAfterReward is { IsDone: false };
        if (!looping || limitTimeShowInter > AtLeastOneSecond(RemoteConfig.rw_Inter_Interval))
            return;
        StopSequence(loopInterNormal);
        StopSequence(loopInterAfterReward);
        loopInterNormal = null;
        loopInterAfterReward = StartSequence(CounterInterLoopAfterReward());
    }

    public void ShowInterLoop() => SDkBridge.instance?.ShowInterstitial(PlacementInterLoop, StartCounterInterLoop, false);

    void StartCounterInterLoop()
    {
        StopSequence(loopInterNormal);
        loopInterNormal = StartSequence(CounterInterLoop());
    }
}
