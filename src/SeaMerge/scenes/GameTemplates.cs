/*
 * Builds the prefabs for the fish, the points pictures and the merge flash on first use and keeps
 * them in static fields, so later reads return the same instances. A prefab here carries a
 * callback that puts components on a game object. The array index is the fish level, and the
 * callbacks pick art and size by it; PoolKit passes the arrays to the pools.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The templates the scenes copy from: the fish of each level, the flash and the points pictures.</summary>
internal static class GameTemplates
{
    static Prefab[]? fish;
    static Prefab[]? points;
    static Prefab? flash;

    /// <summary>
    /// ToArray runs the lazy query once, so the field holds finished prefabs instead of a query
    /// that would make new ones at each read.
    /// </summary>
    public static Prefab[] Fish => fish ??= Enumerable.Range(0, FishLevels.Count).Select(MakeFish).ToArray();

    public static Prefab[] Points => points ??= Enumerable.Range(0, FishLevels.Count).Select(MakePoints).ToArray();

    public static Prefab Flash => flash ??= new Prefab("FxMerge", go =>
    {
        var burst = SceneKit.WorldSprite("Burst", go.Transform, SceneArt.MergeFlash, Vector2.Zero, SortingOrders.Effects);
        go.AddComponent<FxMerge>().burst = burst;
    });

    static Prefab MakeFish(int level) => new($"Ball{level}", go =>
    {
        go.Tag = ConstTag.Ball;
        go.Layer = Ball.PlayerLayer;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = FishArt.Get(level, (int)TypeEmotionBall.normal);
        renderer.SortingOrder = SortingOrders.Fish;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = FishArt.Radius(level);
        var ball = go.AddComponent<Ball>();
        go.AddComponent<DamageBall>();
        ball.idBall = level;
        ball.spriteBall = renderer;
        for (int face = 0; face < FishArt.FaceCount; face++)
            ball.spriteEmotions[face] = FishArt.Get(level, face);
    });

    static Prefab MakePoints(int level) => new($"Point{level}", go =>
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = SceneArt.Points(level);
        renderer.SortingOrder = SortingOrders.Points;
        go.AddComponent<FxPoint>();
    });
}
