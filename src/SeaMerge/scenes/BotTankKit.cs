using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>Builds the bot's tank at an origin and a scale, with its own water surface, its drop slots and probe, and the bot wired to them.</summary>
internal static class BotTankKit
{
    public const int MinSlots = 2;
    /// <summary>The outer slots keep the largest held fish this far inside the walls.</summary>
    const float SlotInset = 0.7f;

    /// <param name="handParent">where the bot hangs (the duel keeps it off until the opponent is found)</param>
    public static (Tank Tank, BotController Bot) Build(Transform parent, PoolKit pools, Vector2 origin, float scale, int slotCount, Transform handParent)
    {
        // A single slot would leave the random slot draw nothing else to draw.
        if (slotCount < MinSlots)
            throw new ArgumentOutOfRangeException(nameof(slotCount), slotCount, $"The bot needs at least {MinSlots} drop slots.");
        var tank = TankBuilder.Build<WaterShapeController_1, WaterSpring_1>(parent, origin, scale, TankBuilder.BotTankLayer);
        tank.CatchZone.poolManager = pools.Pool;
        tank.DeadLine.isModeBase = false;
        // The bot plays through no pointer.
        tank.DropArea.SetActive(false);

        var bot = new GameObject("BotController", handParent).AddComponent<BotController>();
        bot.selectBall = pools.SelectBall;
        bot.poolFX = pools.PoolFX;
        bot.configPercentCreateBall = ConfigPercentCreateBall.Load("ConfigPercentCreateBall");
        bot.configDifficult = ConfigAssets.Load<ConfigDifficult>(ConfigDifficult.AssetName);
        bot.carb = tank.Claw;
        bot.aimLine = tank.AimLine;
        bot.posCreateBall = tank.PosCreateBall;
        bot.limitPosBallLeft = tank.LimitLeft;
        bot.limitPosBallRight = tank.LimitRight;
        bot.valueScaleBall = scale;
        bot.laserFindBall = Marker(tank.Root, "LaserFindBall", 0);
        float half = TankBuilder.InnerHalfWidth - SlotInset;
        bot.listPosMovement = new Transform[slotCount];
        for (int i = 0; i < slotCount; i++)
            bot.listPosMovement[i] = Marker(tank.Root, $"Slot{i}", -half + 2 * half * i / (slotCount - 1));
        return (tank, bot);
    }

    static Transform Marker(Transform root, string name, float x)
    {
        var t = new GameObject(name, root).Transform;
        t.LocalPosition = new Vector3(x, TankBuilder.HangY, 0);
        return t;
    }
}
