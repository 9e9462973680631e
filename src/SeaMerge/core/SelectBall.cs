using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The one entry through which drop controls and the board restore take fish from the pool.</summary>
public sealed class SelectBall : Component
{
    public PoolManager poolManager = null!;

    public Transform GetBall(Vector2 posCreate, int indexBall, float scale, int layerBall)
    {
        var fish = poolManager.Spawn(indexBall, posCreate);
        fish.Transform.LocalScale = new Vector3(scale, scale, 0);
        fish.Layer = layerBall;
        return fish.Transform;
    }
}
