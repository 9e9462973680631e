using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The catch zone under the tank: a fish that falls out goes back to the pool, with nothing scored; a bomb is gone unexploded.</summary>
public sealed class LimitFall : Component
{
    public PoolManager poolManager = null!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(ConstTag.Ball))
            return;
        // A bomb belongs to no pool.
        if (other.GetComponent<Bomb>() is { } bomb)
            bomb.Discard();
        else
            poolManager.Despawn(other.GameObject);
    }
}
