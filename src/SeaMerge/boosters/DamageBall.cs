using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>A fish's side of the bomb's blast and of the fish net: blown up with its points, or caught for none.</summary>
public sealed class DamageBall : Component
{
    /// <summary>Only a fish whose centre is this close to the net's centre is caught; one merely brushing the hoop stays.</summary>
    public const float NetReach = 1.35f;
    const float NetPull = 1.25f;

    Ball ball = null!;

    protected override void Awake() => ball = GetComponent<Ball>()!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The fish in the claw is a "Ball" too, but not in play yet.
        if (!ball.isFall)
            return;
        var at = Flat(ball._transform.Position);
        if (other.CompareTag(ConstTag.DamageBall))
        {
            ClickArea.instance?.ActionAddPointBomb(ball.idBall, at);
            PoolManager.instance?.Despawn(GameObject);
        }
        else if (other.CompareTag(ConstTag.FishNet))
        {
            var centre = Flat(other.Transform.Position);
            if (Vector2.Distance(centre, at) < NetReach)
                ball.StickNet(centre, NetPull);
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
