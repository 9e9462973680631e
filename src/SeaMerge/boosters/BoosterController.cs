using SeaMerge.Engine;

namespace SeaMerge;

// The booster bar's controller; the effects only give its buttons back.
public sealed class BoosterController : Component
{
    public static BoosterController? instance;

    public void SetStatusActiveBtBooster(bool status) { }
}
