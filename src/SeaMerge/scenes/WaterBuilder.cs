using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Builds a tank's water surface: a body from the floor up to the water line between the walls,
/// filled behind the fish in a sea blue light enough to show the tank through it, with a pale
/// rim along the line, and its template of wave points.
/// </summary>
internal static class WaterBuilder
{
    /// <summary>Wave points inserted along the line: one every 0.3 units across the tank.</summary>
    public const int WavesCount = 23;
    /// <summary>How far a wave point's trigger reaches above and below its point.</summary>
    public const float TriggerAbove = 0.05f;
    public const float TriggerBelow = 0.25f;
    /// <summary>The rim is this wide at a point's height of 0.1.</summary>
    const float RimWidth = 0.8f;
    const float LineHeight = 0.1f;

    static readonly Color Body = SeaPalette.WaterDeep.WithAlpha(0.3f);
    static readonly Color Rim = Color.Hex("#D8F4FF").WithAlpha(0.85f);

    /// <summary>A hidden surface under the tank's root; the mode shows it when a game starts.</summary>
    public static GameObject Build<TSurface, TSpring>(Transform tank, float lineY, int layer)
        where TSurface : WaterShapeController, new()
        where TSpring : WaterSpring, new()
    {
        var go = new GameObject("Water", tank);
        var body = go.AddComponent<SplineShapeRenderer>();
        body.FillColor = Body;
        body.EdgeColor = Rim;
        body.EdgeWidth = RimWidth;
        body.SortingOrder = SortingOrders.Water;
        float half = TankBuilder.InnerHalfWidth;
        Vector2[] corners = [new(-half, TankBuilder.FloorTop), new(-half, lineY), new(half, lineY), new(half, TankBuilder.FloorTop)];
        for (int i = 0; i < corners.Length; i++)
        {
            body.Spline.InsertPointAt(i, new Vector3(corners[i], 0));
            body.Spline.SetCorner(i, true);
            // The ends of the line carry the rim; the sides and the floor do not.
            body.Spline.SetHeight(i, i is 1 or 2 ? LineHeight : 0);
        }

        float spacing = SceneArt.TankInnerWidth / (WavesCount + 1);
        var surface = go.AddComponent<TSurface>();
        surface.spriteShapeController = body;
        surface.WavesCount = WavesCount;
        surface.wavePoints = new GameObject("WavePoints", go.Transform).Transform;
        surface.wavePointPref = new Prefab("WavePoint", point =>
        {
            point.Layer = layer;
            var trigger = point.AddComponent<BoxCollider2D>();
            trigger.Size = new Vector2(spacing, TriggerAbove + TriggerBelow);
            trigger.Offset = new Vector2(0, (TriggerAbove - TriggerBelow) / 2);
            trigger.IsTrigger = true;
            point.AddComponent<TSpring>();
        });
        go.SetActive(false);
        return go;
    }
}
