/*
 * Creates a scene's pools under the world object and gives them their templates from
 * GameTemplates. The fish pool also gets the flash pool, and SelectBall shares its game object and
 * refers back to it. Scenes call Build before making their tanks, which take the result as an
 * argument.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The fish pool of a scene and the effect pools every tank in it draws from.</summary>
internal sealed record PoolKit(PoolManager Pool, SelectBall SelectBall, PoolFX PoolFX, PoolFxPoint Points)
{
    public static PoolKit Build(Transform world)
    {
        var poolFX = new GameObject("PoolFX", world).AddComponent<PoolFX>();
        poolFX.fxTemplate = GameTemplates.Flash;
        var pool = new GameObject("PoolManager", world).AddComponent<PoolManager>();
        pool.ballTemplates = GameTemplates.Fish;
        pool.poolFX = poolFX;
        // A separate parent for bombs; PlayerTankKit hands this same transform to the drop
        // control.
        pool.parentBomb = new GameObject("Bombs", world).Transform;
        var selectBall = pool.GameObject.AddComponent<SelectBall>();
        selectBall.poolManager = pool;
        var poolFxPoint = new GameObject("PoolFxPoint", world).AddComponent<PoolFxPoint>();
        poolFxPoint.pointTemplates = GameTemplates.Points;
        return new PoolKit(pool, selectBall, poolFX, poolFxPoint);
    }
}
