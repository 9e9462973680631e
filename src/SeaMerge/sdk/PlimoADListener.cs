/*
 * Holds one shared hub per kind of advertisement, which KestSdk wraps in notifications whenever it
 * shows an ad of that kind.
 */
namespace Plimo;

/// <summary>The notification hubs of the five kinds of advertisement.</summary>
public static class PlimoADListener
{
    public static readonly ADResultHandler BannerHandler = new("BannerHandler");
    public static readonly ADResultHandler VideoHandler = new("VideoHandler");
    public static readonly ADResultHandler InterHandler = new("InterHandler");
    public static readonly ADResultHandler BigNativeHandler = new("BigNativeHandler");
    public static readonly ADResultHandler FloatIconHandler = new("FloatIconHandler");

    /// <summary>
    /// Empties the hubs but keeps the objects, so references to them stay valid. A new hub must be
    /// added here too, or its listeners would remain.
    /// </summary>
    internal static void ClearListeners()
    {
        BannerHandler.ClearListeners();
        VideoHandler.ClearListeners();
        InterHandler.ClearListeners();
        BigNativeHandler.ClearListeners();
        FloatIconHandler.ClearListeners();
    }
}
