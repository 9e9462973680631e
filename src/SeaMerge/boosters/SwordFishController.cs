using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

// The dart's entry point as the target input calls it; the dart itself is built with the booster effects.
public sealed class SwordFishController : Component { public static SwordFishController? instance; public void GetSingleFish(Vector2 posEnd) { } }
