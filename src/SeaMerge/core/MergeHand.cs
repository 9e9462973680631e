using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The part of a merge that every tank's hand runs, the player's and the bot's alike: the drop
/// candidates widen, the pair's points go out on the event bus, the merge sound plays, the fish of
/// the next level is made at the contact point and falls, and the merge flash shows. The player's
/// hand adds its rewards after it.
/// </summary>
/// <param name="owner">the hand, which posts the points</param>
/// <param name="pointsEvent">the event that carries this tank's points</param>
public readonly struct MergeHand(Component owner, SelectBall selectBall, PoolFX poolFX, float valueScaleBall, int layerBall, EventID pointsEvent)
{
    /// <summary>The candidates stop widening once this many levels may come.</summary>
    internal const int MaxWidenedCandidates = 6;

    /// <summary>Makes the fish of newLevel at posCreate, for a merge worth points.</summary>
    public void MergeBall(Vector2 posCreate, int newLevel, int points, ref int maxIndexPercentCreate)
    {
        WidenCandidates(ref maxIndexPercentCreate, newLevel);
        owner.PostEvent(pointsEvent, BoxedPoints.Of(points));
        SoundController.instance?.PlaySoundMergeBall();
        var fish = selectBall.GetBall(posCreate, newLevel, valueScaleBall, layerBall).GetComponent<Ball>()!;
        fish.ZoomMerge(valueScaleBall);
        fish.SetData(newLevel);
        fish.ActiveRb(true);
        poolFX.Spawn(posCreate, valueScaleBall);
    }

    /// <summary>A new highest level lets the levels up to it be drawn, until six may come.</summary>
    static void WidenCandidates(ref int maxIndexPercentCreate, int newLevel)
    {
        if (maxIndexPercentCreate <= newLevel && maxIndexPercentCreate < MaxWidenedCandidates)
            maxIndexPercentCreate = newLevel + 1;
    }
}
