using System.Collections;
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A tank's water surface: the top edge of a closed spline shape, driven by a row of damped springs
/// from its left end to its right end. Built once, the first time it is shown; while hidden it does
/// not simulate, and shown again it goes on where it stopped.
/// </summary>
public class WaterShapeController : Component
{
    public const int MinWaves = 1;
    public const int MaxWaves = 100;

    public SplineShapeRenderer spriteShapeController = null!;
    public int CorsnersCount = 2;
    /// <summary>How many points are inserted along the water line.</summary>
    public int WavesCount = 1;
    /// <summary>A wave point: a <see cref="WaterSpring"/> and a trigger.</summary>
    public Prefab wavePointPref = null!;
    /// <summary>The wave points' parent, in the spline's frame.</summary>
    public Transform wavePoints = null!;
    public List<WaterSpring> springs = new();
    public float springStiffness = 0.1f;
    public float dampening = 0.03f;
    public float spread = 0.006f;

    bool built;

    /// <summary>The springs are in place and stepping.</summary>
    public bool IsBuilt => built;

    // Built on the first showing; hidden before the build ended, it starts over when shown.
    protected override void OnEnable()
    {
        if (!built)
            StartSequence(CreateWaves());
    }

    IEnumerator CreateWaves()
    {
        if (WavesCount is < MinWaves or > MaxWaves)
            throw new InvalidOperationException($"{GameObject.Name}: WavesCount is {WavesCount}; it must be {MinWaves} to {MaxWaves}.");
        var spline = spriteShapeController.Spline;
        if (spline.GetPointCount() < 2 * CorsnersCount)
            throw new InvalidOperationException($"{GameObject.Name}: the water body has {spline.GetPointCount()} points; it needs at least {2 * CorsnersCount}.");
        foreach (var old in wavePoints.Children)
            GameObject.Destroy(old.GameObject);
        // Destroyed at the end of this frame: from the next one the new points are the only children.
        yield return Wait.Frame;

        while (spline.GetPointCount() > 2 * CorsnersCount)
            spline.RemovePointAt(CorsnersCount);
        var a = spline.GetPosition(1);
        var b = spline.GetPosition(2);
        for (int n = WavesCount; n >= 1; n--)
        {
            spline.InsertPointAt(CorsnersCount, new Vector3(a.X + (b.X - a.X) / (WavesCount + 1) * n, a.Y, a.Z));
            spline.SetHeight(CorsnersCount, 0.1f);
            spline.SetCorner(CorsnersCount, false);
            spline.SetTangentMode(CorsnersCount, ShapeTangentMode.Continuous);
        }

        springs = new List<WaterSpring>(WavesCount + 2);
        for (int i = 1; i <= WavesCount + 2; i++)
        {
            Smoothen(spline, i);
            var point = wavePointPref.Instantiate(wavePoints);
            point.Transform.LocalPosition = spline.GetPosition(i);
            var spring = point.GetComponent<WaterSpring>()
                ?? throw new InvalidOperationException($"{GameObject.Name}: the wave point template carries no {nameof(WaterSpring)}.");
            spring.Init(spriteShapeController);
            springs.Add(spring);
        }
        built = true;
    }

    /// <summary>Gives point i smooth tangents a third as long as its nearer neighbour is far.</summary>
    void Smoothen(Spline spline, int i)
    {
        var p = spline.GetPosition(i);
        var prev = i >= 2 ? spline.GetPosition(i - 1) : p;
        var next = i <= WavesCount + 1 ? spline.GetPosition(i + 1) : p;
        float length = 0.33f * MathF.Min((prev - p).Length(), (next - p).Length());
        SplineUtility.CalculateTangents(p, prev, next, Transform.Forward, length, out var right, out var left);
        spline.SetRightTangent(i, right);
        spline.SetLeftTangent(i, left);
    }

    protected override void FixedUpdate()
    {
        if (!built)
            return;
        foreach (var spring in springs)
            spring.WaveSpringUpdate(springStiffness, dampening);
        UpdateSprings();
    }

    /// <summary>Each spring pulls its neighbours towards its height; the heights are those before this step.</summary>
    void UpdateSprings()
    {
        int count = springs.Count;
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
                springs[i - 1].velocity += spread * (springs[i].height - springs[i - 1].height);
            if (i < count - 1)
                springs[i + 1].velocity += spread * (springs[i].height - springs[i + 1].height);
        }
    }
}
