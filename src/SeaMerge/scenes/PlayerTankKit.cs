using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The player's tank as a mode plays it: the tank, the drop control, its combo and next-fish bubble, its booster effects.</summary>
internal sealed record PlayerTank(Tank Tank, ClickArea ClickArea, BoosterEffects Effects)
{
    /// <summary>The pictures the booster bar's dimming pushes back: the next-fish bubble.</summary>
    public SpriteRenderer[] DimmedSprites => [.. ClickArea.viewNextBall.GameObject.GetComponentsInChildren<SpriteRenderer>()];
}

/// <summary>
/// Builds the player's tank at an origin and a scale, with the drop control wired to it and to
/// the scene's pools; everything the tank shows hangs at its place and size.
/// </summary>
internal static class PlayerTankKit
{
    const int ComboCopies = 3;
    static readonly Vector2 ComboStart = new(0, 0.6f);
    /// <summary>High enough that the claw passes under it at the right wall, with its label above.</summary>
    static readonly Vector2 PreviewPosition = new(3.65f, 6.98f);
    const float PreviewScale = 0.72f;
    const float PreviewLabelY = 0.74f;

    /// <param name="handParent">where the drop control hangs (the duel keeps it off until the opponent is found)</param>
    public static PlayerTank Build(Transform world, PoolKit pools, Vector2 origin, float scale = 1, bool isModePk = false, Transform? handParent = null)
    {
        var tank = TankBuilder.Build<WaterShapeController, WaterSpring>(world, origin, scale, TankBuilder.PlayerTankLayer);
        tank.CatchZone.poolManager = pools.Pool;
        var clickArea = new GameObject("ClickArea", handParent ?? world).AddComponent<ClickArea>();
        clickArea.isModePk = isModePk;
        clickArea.valueScaleBall = scale;
        clickArea.selectBall = pools.SelectBall;
        clickArea.poolFX = pools.PoolFX;
        clickArea.poolFxPoint = pools.Points;
        clickArea.comboController = BuildCombo(world, origin, scale);
        clickArea.configPercentCreateBall = ConfigPercentCreateBall.Load("ConfigPercentCreateBall");
        clickArea.viewNextBall = BuildPreview(world, origin, scale);
        clickArea.carb = tank.Claw;
        clickArea.aimLine = tank.AimLine;
        clickArea.posCreateBall = tank.PosCreateBall;
        clickArea.limitPosBallLeft = tank.LimitLeft;
        clickArea.limitPosBallRight = tank.LimitRight;
        clickArea.minHangY = origin.Y + TankBuilder.HangY * scale;
        clickArea.spriteBalls = Enumerable.Range(0, FishLevels.Count).Select(FishArt.Preview).ToArray();
        clickArea.parentBomb = pools.Pool.parentBomb;
        clickArea.dropArea = tank.DropArea;
        tank.DropArea.AddComponent<DropArea>().clickArea = clickArea;
        var effects = BoosterEffectsBuilder.Build(tank, clickArea);
        return new PlayerTank(tank, clickArea, effects);
    }

    static ComboController BuildCombo(Transform world, Vector2 origin, float scale)
    {
        var root = new GameObject("ComboController", world);
        root.Transform.LocalPosition = new Vector3(origin, 0);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var combo = root.AddComponent<ComboController>();
        int steps = ComboController.TopStep - 1;
        combo.CollectionCombo = new TypeCombo[steps];
        combo.posEnd = new Transform[steps];
        for (int i = 0; i < steps; i++)
        {
            int step = i + 2;
            var end = new GameObject($"ComboEnd{step}", root.Transform).Transform;
            end.LocalPosition = new Vector3(ComboStart.X, ComboStart.Y + 1.4f + 0.1f * i, 0);
            combo.posEnd[i] = end;
            var copies = new ImgCombo[ComboCopies];
            for (int c = 0; c < ComboCopies; c++)
            {
                var picture = new GameObject($"Combo{step}", root.Transform);
                picture.Transform.LocalPosition = new Vector3(ComboStart, 0);
                SceneKit.WorldSprite("Picture", picture.Transform, SceneArt.Combo(step), Vector2.Zero, SortingOrders.Combo);
                copies[c] = picture.AddComponent<ImgCombo>();
                picture.SetActive(false);
            }
            combo.CollectionCombo[i] = new TypeCombo { combo = copies };
        }
        return combo;
    }

    static ViewNextBall BuildPreview(Transform world, Vector2 origin, float scale)
    {
        var bubble = SceneKit.WorldSprite("NextBall", world, SceneArt.PreviewBubble, origin + PreviewPosition * scale, SortingOrders.TankFront);
        bubble.Transform.LocalScale = new Vector3(PreviewScale * scale, PreviewScale * scale, 1);
        SceneKit.WorldSprite("Label", bubble.Transform, SceneArt.PreviewLabel, new Vector2(0, PreviewLabelY / PreviewScale), SortingOrders.TankFront);
        var icon = SceneKit.WorldSprite("Icon", bubble.Transform, FishArt.Preview(0), Vector2.Zero, SortingOrders.TankFront + 1);
        var preview = bubble.GameObject.AddComponent<ViewNextBall>();
        preview.renderIcon = icon;
        return preview;
    }
}
