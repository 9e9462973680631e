using System.Globalization;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// For the scripted window run: a fish left hanging still in the claw (long enough for its body
/// to fall asleep) and then dropped with Space, which moves nothing, must fall at once and end in
/// the pile. It logs how far the fish fell, which the run's script checks, and then wants its
/// screenshot.
/// </summary>
internal sealed class HeldStillDrop
{
    const float HoldFor = 2f;
    const float LandFor = 1.5f;
    // Before the next fish appears in the claw, on the very spot, and would knock a hanging one loose.
    const float FirstFallFor = 0.3f;

    enum Step
    {
        WaitForFish,
        Hold,
        Release,
        Let,
        Land,
        Done,
    }

    Step step;
    Ball? fish;
    int fishSpawn;
    float since;
    float hungAt;
    float lowest;
    float firstFall = float.NaN;

    public bool Done => step == Step.Done;

    /// <summary>The fish is down and the fall logged: the moment to photograph.</summary>
    public bool Landed { get; private set; }

    /// <summary>One frame of the errand.</summary>
    public void Advance()
    {
        var input = Runtime.Current.Input;
        switch (step)
        {
            case Step.WaitForFish:
                if (ClickArea.instance is not { ballSelectEd: not null, dontClick: false, ball: Ball held })
                    return;
                fish = held;
                fishSpawn = held.spawnSerial;
                since = Time.GameTime;
                step = Step.Hold;
                break;
            case Step.Hold when ClickArea.instance?.ballSelectEd != fish!.Transform:
                // A release still on its way took it: wait for the next one.
                step = Step.WaitForFish;
                break;
            case Step.Hold when Time.GameTime - since >= HoldFor:
                hungAt = lowest = Height();
                input.PushKeyDown(Key.Space);
                step = Step.Release;
                break;
            case Step.Release:
                input.PushKeyUp(Key.Space);
                step = Step.Let;
                break;
            case Step.Let when fish!.isFall || fish.spawnSerial != fishSpawn:
                // The drop comes a moment after the key, and on a slow sped-up frame a moment can
                // be a large part of the fall's first 0.3 s: count the fall from the letting go.
                since = Time.GameTime;
                step = Step.Land;
                goto case Step.Land;
            case Step.Land:
                // A merge on landing takes the fish away: its lowest point is where it got to.
                if (fish!.GameObject.ActiveSelf && fish.spawnSerial == fishSpawn)
                    lowest = MathF.Min(lowest, Height());
                if (float.IsNaN(firstFall) && Time.GameTime - since >= FirstFallFor)
                    firstFall = hungAt - lowest;
                if (Time.GameTime - since < LandFor)
                    return;
                Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"autoplay held still {HoldFor:0.0} s then dropped: hung at {hungAt:0.00}, fell {firstFall:0.00} in {FirstFallFor:0.0} s and {hungAt - lowest:0.00} in all"));
                Landed = true;
                step = Step.Done;
                break;
        }
    }

    float Height() => fish!._transform.Position.Y;
}
