using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// One wave point of a water surface: a damped spring that moves its point of the water line up
/// and down, pushed down by a fish that falls into its trigger. Quantities are per physics step.
/// </summary>
public class WaterSpring : Component
{
    public float velocity;
    public float force;
    /// <summary>The point's local y before the last step.</summary>
    public float height;
    /// <summary>The rest height: the local y at creation.</summary>
    public float target_height;
    /// <summary>The spline point this spring drives.</summary>
    public int waveIndex;
    /// <summary>Divides a falling fish's speed into a push.</summary>
    public float resistance = 57;
    public SplineShapeRenderer? spriteShapeController;

    /// <summary>Takes its rest at its current height; the k-th wave point drives spline point k + 1.</summary>
    public void Init(SplineShapeRenderer ssc)
    {
        waveIndex = Transform.GetSiblingIndex() + 1;
        spriteShapeController = ssc;
        velocity = 0;
        height = target_height = Transform.LocalPosition.Y;
    }

    /// <summary>One physics step of the spring, then its point of the water line follows it.</summary>
    public void WaveSpringUpdate(float springStiffness, float dampening)
    {
        var position = Transform.LocalPosition;
        float y = position.Y;
        force = -velocity * dampening - (y - target_height) * springStiffness;
        height = y;
        velocity += force;
        Transform.LocalPosition = position with { Y = y + velocity };
        WavePointUpdate();
    }

    void WavePointUpdate()
    {
        if (spriteShapeController is null)
            return;
        var spline = spriteShapeController.Spline;
        var point = spline.GetPosition(waveIndex);
        spline.SetPosition(waveIndex, point with { Y = Transform.LocalPosition.Y });
    }

    /// <summary>A released fish entering the water pushes this point by its falling speed.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(ConstTag.Ball) || other.GetComponent<Ball>() is not { inWater: false, isFall: true } ball)
            return;
        velocity += ball.TouchWater() / resistance;
    }
}
