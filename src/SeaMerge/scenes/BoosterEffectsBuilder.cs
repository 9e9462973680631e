using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>What a tank's booster effects offer the booster flow: the net its target input places.</summary>
internal sealed record BoosterEffects(GameObject FishNet, SwordFishController SwordFishes);

/// <summary>
/// Builds the objects of the effects that act on one tank: the bomb template its claw makes bombs
/// from, the fish net and the swordfish dart. They hang under the tank's root, so a tank built
/// elsewhere or scaled gets its own at its place and size.
/// </summary>
internal static class BoosterEffectsBuilder
{
    /// <summary>The dart strikes fish whose outline comes this near its point.</summary>
    const float DartRadius = 0.4f;
    const float StrikeAngle = 45f;

    static Prefab? bombTemplate;

    public static BoosterEffects Build(Tank tank, ClickArea clickArea)
    {
        clickArea.bombTemplate = BombTemplate;
        return new BoosterEffects(BuildNet(tank.Root), BuildDart(tank.Root));
    }

    static Prefab BombTemplate => bombTemplate ??= new Prefab("Bomb", go =>
    {
        // Tagged like a fish, so the zones, the catch zone and the fish it lands on see it.
        go.Tag = ConstTag.Ball;
        go.Layer = Ball.PlayerLayer;
        var picture = SceneKit.WorldSprite("Sprite", go.Transform, SceneArt.Bomb, Vector2.Zero, SortingOrders.Fish);
        var spark = SceneKit.WorldSprite("Spark", picture.Transform, SceneArt.FuseSpark, SceneArt.FuseTip, SortingOrders.Fish + 1);
        spark.GameObject.AddComponent<FuseSpark>().spark = spark;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = SceneArt.BombRadius;
        var damage = new GameObject("Damage", go.Transform) { Tag = ConstTag.DamageBall, Layer = Ball.PlayerLayer };
        var blast = damage.AddComponent<CircleCollider2D>();
        blast.Radius = SceneArt.BlastRadius;
        blast.IsTrigger = true;
        damage.SetActive(false);
        var explosion = SceneKit.WorldSprite("Explosion", go.Transform, SceneArt.Explosion, Vector2.Zero, SortingOrders.Effects);
        explosion.GameObject.SetActive(false);
        var bomb = go.AddComponent<Bomb>();
        bomb.spriteBall = picture;
        bomb.objDamage = damage;
        bomb.objFX = explosion.GameObject;
    });

    static GameObject BuildNet(Transform parent)
    {
        var net = new GameObject("FishNet", parent) { Tag = ConstTag.FishNet };
        net.SetActive(false);
        SceneKit.WorldSprite("Picture", net.Transform, SceneArt.FishNet, Vector2.Zero, SortingOrders.Effects);
        var hoop = net.AddComponent<CircleCollider2D>();
        hoop.Radius = SceneArt.NetRadius;
        hoop.IsTrigger = true;
        net.AddComponent<FishNet>();
        return net;
    }

    static SwordFishController BuildDart(Transform parent)
    {
        var controller = new GameObject("SwordFishController", parent).AddComponent<SwordFishController>();
        var dart = new GameObject("Swordfish", controller.Transform);
        dart.SetActive(false);
        var trigger = dart.AddComponent<CircleCollider2D>();
        trigger.Radius = DartRadius;
        trigger.IsTrigger = true;
        trigger.Enabled = false;
        // Up and to the right of the point, so that at the end of its swing the bill's tip is on it.
        var strike = StrikeAngle * MathF.PI / 180f;
        var hammerAt = SceneArt.SwordfishBillReach * new Vector2(MathF.Cos(strike), MathF.Sin(strike));
        var hammer = SceneKit.WorldSprite("Hammer", dart.Transform, SceneArt.Swordfish, hammerAt, SortingOrders.Effects).Transform;
        var swordfish = dart.AddComponent<Swordfish>();
        swordfish.hammer = hammer;
        controller.swordfishes = [swordfish];
        return controller;
    }
}
