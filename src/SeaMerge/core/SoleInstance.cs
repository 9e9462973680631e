using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The objects that live across scene loads, one of each: every scene builds its own copy so that
/// it also runs on its own, and the first copy keeps the place while any later one removes itself.
/// </summary>
public static class SoleInstance
{
    /// <summary>
    /// Makes this component the kept one and carries its object across scene loads, or destroys its
    /// object when another holds the place already; true when this one is kept.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Component
    {
        if (instance is not null && instance != self)
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        GameObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }

    /// <summary>Frees the place when the kept one goes.</summary>
    public static void Release<T>(ref T? instance, T self) where T : Component
    {
        if (instance == self)
            instance = null;
    }
}
