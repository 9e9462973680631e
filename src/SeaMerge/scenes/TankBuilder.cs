using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>What a built tank offers the mode that plays in it.</summary>
internal sealed record Tank(
    Transform Root,
    Transform LevelBorder,
    Transform Claw,
    Transform AimLine,
    Transform PosCreateBall,
    Transform LimitLeft,
    Transform LimitRight,
    GameObject DropArea,
    DeadLineCollision DeadLine,
    GameOverCollider GameOver,
    LimitFall CatchZone,
    GameObject Water,
    float Scale);

/// <summary>
/// Builds a glass tank with its floor, walls, zones, claw and aim line. The heights are chosen so
/// that a game ends only when the pile really reaches the top.
/// </summary>
internal static class TankBuilder
{
    public const float InnerHalfWidth = SceneArt.TankInnerWidth / 2;
    public const float FloorTop = -6f;
    public const float WallTop = FloorTop + SceneArt.TankInnerHeight + SceneArt.TankWallThickness;
    /// <summary>A resting fish reaching this height warns the player.</summary>
    public const float DangerBottom = 2.9f;
    public const float DangerTop = 3.6f;
    /// <summary>A resting fish reaching this height (half a unit under the rim) ends the game.</summary>
    public const float GameOverBottom = 3.75f;
    public const float GameOverTop = 4.15f;
    /// <summary>Where a held fish hangs: the largest one the claw holds just clears the zones. The claw is above it.</summary>
    public static readonly float HangY = GameOverTop + FishArt.Radius(ClickArea.LargestDroppedLevel) + 0.06f;
    public static readonly float ClawY = HangY + 0.45f;
    /// <summary>Room between the lowest point of the largest fish the claw holds and the water at rest.</summary>
    public const float WaterClearance = 0.35f;
    /// <summary>
    /// The water line at rest, above the danger line: a held fish, or the
    /// bomb, never starts in the water or in a wave point's trigger, even on a high wave.
    /// </summary>
    public static readonly float WaterLineY = HangY - MathF.Max(FishArt.Radius(ClickArea.LargestDroppedLevel), SceneArt.BombRadius) - WaterClearance;
    /// <summary>The layer of pressable regions: they take part in no collision.</summary>
    public const int PointerLayer = 31;
    /// <summary>The walls, zones and water of the player's tank, and of the bot's: each meets only its own side's fish.</summary>
    public const int PlayerTankLayer = 10;
    public const int BotTankLayer = 11;

    /// <summary>A tank with the first water surface of a scene.</summary>
    public static Tank Build(Transform parent, Vector2 origin) => Build<WaterShapeController, WaterSpring>(parent, origin);

    /// <summary>
    /// A tank whose water surface is of that pair, so that two tanks' springs drive only their own
    /// lines; everything in it is scaled by scale about its origin, and its walls, zones and water
    /// are on the tank's layer.
    /// </summary>
    public static Tank Build<TSurface, TSpring>(Transform parent, Vector2 origin, float scale = 1, int tankLayer = PlayerTankLayer)
        where TSurface : WaterShapeController, new()
        where TSpring : WaterSpring, new()
    {
        var root = new GameObject("Tank", parent).Transform;
        root.LocalPosition = new Vector3(origin, 0);
        root.LocalScale = new Vector3(scale, scale, 1);
        float wall = SceneArt.TankWallThickness;

        SceneKit.WorldSprite("Glass", root, SceneArt.TankBack, new Vector2(0, FloorTop + SceneArt.TankInnerHeight / 2), SortingOrders.TankBack);
        var border = new GameObject("LevelBorder", root).Transform;
        Wall(border, ConstTag.BorderBottom, SceneArt.TankFloor, new Vector2(0, FloorTop - wall / 2), new Vector2(SceneArt.TankInnerWidth + 2 * wall, wall), tankLayer);
        // The walls stand on the floor, which spans both of them.
        var wallSize = new Vector2(wall, SceneArt.TankInnerHeight + wall);
        float wallCentreY = FloorTop + wallSize.Y / 2;
        Wall(border, ConstTag.BorderLeft, SceneArt.TankWall, new Vector2(-InnerHalfWidth - wall / 2, wallCentreY), wallSize, tankLayer);
        Wall(border, ConstTag.BorderRight, SceneArt.TankWall, new Vector2(InnerHalfWidth + wall / 2, wallCentreY), wallSize, tankLayer);

        var deadLine = Zone<DeadLineCollision>(root, "DeadLine", DangerBottom, DangerTop, tankLayer);
        deadLine.imgNoti = SceneKit.WorldSprite("Warning", root, SceneArt.Warning, new Vector2(InnerHalfWidth - 0.45f, DangerBottom + 0.5f), SortingOrders.TankFront);
        deadLine.imgNoti.Color = Color.White.WithAlpha(0);
        SceneKit.WorldSprite("DangerLine", root, SceneArt.DangerLine, new Vector2(0, DangerBottom), SortingOrders.Guides);
        var gameOver = Zone<GameOverCollider>(root, "GameOverZone", GameOverBottom, GameOverTop, tankLayer);
        var catchZone = new GameObject("LimitFall", root) { Layer = tankLayer };
        catchZone.Transform.LocalPosition = new Vector3(0, FloorTop - 4, 0);
        var catchBox = catchZone.AddComponent<BoxCollider2D>();
        catchBox.Size = new Vector2(30, 2);
        catchBox.IsTrigger = true;
        var limitFall = catchZone.AddComponent<LimitFall>();

        var claw = SceneKit.WorldSprite("Claw", root, SceneArt.Claw, new Vector2(0, ClawY), SortingOrders.Claw).Transform;
        var aim = SceneKit.WorldSprite("AimLine", root, SceneArt.AimLine, Vector2.Zero, SortingOrders.Guides).Transform;
        float aimTop = HangY - 0.3f;
        aim.LocalPosition = new Vector3(0, (aimTop + FloorTop) / 2, 0);
        aim.LocalScale = new Vector3(1, (aimTop - FloorTop) / SceneArt.AimLine.WorldSize.Y, 1);
        var hang = Marker(root, "PosCreateBall", new Vector2(0, HangY));
        var left = Marker(root, "LimitLeft", new Vector2(-InnerHalfWidth, HangY));
        var right = Marker(root, "LimitRight", new Vector2(InnerHalfWidth, HangY));

        var drop = new GameObject("DropArea", root) { Layer = PointerLayer };
        drop.Transform.LocalPosition = new Vector3(0, (FloorTop + ClawY) / 2, 0);
        var dropBox = drop.AddComponent<BoxCollider2D>();
        dropBox.Size = new Vector2(SceneArt.TankInnerWidth + 1.8f, ClawY + 0.8f - FloorTop);
        dropBox.IsTrigger = true;

        var water = WaterBuilder.Build<TSurface, TSpring>(root, WaterLineY, tankLayer);
        return new Tank(root, border, claw, aim, hang, left, right, drop, deadLine, gameOver, limitFall, water, scale);
    }

    /// <summary>
    /// Pressable regions overlap the fish but must never touch them; and each tank's walls, zones
    /// and water meet only its own side's fish, so a tank built below or beside the other never
    /// takes the other's fish. The two sides' fish never meet either.
    /// </summary>
    public static void KeepPointerLayerOutOfCollisions()
    {
        for (int layer = 0; layer < 32; layer++)
            Physics2D.IgnoreLayerCollision(PointerLayer, layer);
        Physics2D.IgnoreLayerCollision(PlayerTankLayer, Ball.BotLayer);
        Physics2D.IgnoreLayerCollision(BotTankLayer, Ball.PlayerLayer);
        Physics2D.IgnoreLayerCollision(Ball.PlayerLayer, Ball.BotLayer);
    }

    static void Wall(Transform parent, string tag, Sprite sprite, Vector2 centre, Vector2 size, int layer)
    {
        var renderer = SceneKit.WorldSprite(tag, parent, sprite, centre, SortingOrders.TankFront);
        renderer.GameObject.Tag = tag;
        renderer.GameObject.Layer = layer;
        renderer.GameObject.AddComponent<BoxCollider2D>().Size = size;
    }

    static T Zone<T>(Transform parent, string name, float bottom, float top, int layer) where T : Component, new()
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(0, (bottom + top) / 2, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(SceneArt.TankInnerWidth, top - bottom);
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    static Transform Marker(Transform parent, string name, Vector2 position)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = new Vector3(position, 0);
        return t;
    }
}
