using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Sends the swordfish dart to a pressed point.</summary>
public sealed class SwordFishController : Component
{
    public static SwordFishController? instance;

    /// <summary>The darts of the tank; one strikes at a time, the first.</summary>
    public Swordfish[] swordfishes = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void GetSingleFish(Vector2 posEnd)
    {
        var swordfish = swordfishes[0];
        swordfish.GameObject.SetActive(true);
        swordfish.RunAnim(posEnd);
    }
}
