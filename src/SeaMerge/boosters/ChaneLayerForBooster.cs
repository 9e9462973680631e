using SeaMerge.Engine;

namespace SeaMerge;

// The dimming around the tank while a booster is aimed; the effects only undo it.
public sealed class ChaneLayerForBooster : Component
{
    public static ChaneLayerForBooster? instance;

    public void ReturnLayer() { }
}
