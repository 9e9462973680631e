/*
 * Builds two tanks 20 units apart in one scene, the right one with the derived surface and spring
 * types, and drops a fish into the left. The constructor registers the scene, switches on both
 * waters and runs enough frames for the springs to exist. The test then compares the right tank
 * with its resting state, so any state shared between the surfaces would show.
 */
using System.Numerics;
using SeaMerge.Engine;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Water;

/// <summary>Two tanks side by side, each with its own water surface: a fish in one never moves the other's line.</summary>
public sealed class TwoSurfacesTests : IDisposable
{
    const string SceneName = "TwoTanks";
    static readonly Vector2 LeftOrigin = new(-10, 0);
    static readonly Vector2 RightOrigin = new(10, 0);

    readonly GameHost game = new(seed: 3);
    Tank left = null!;
    Tank right = null!;

    public TwoSurfacesTests()
    {
        // The tank fields are filled when this builder runs during Boot, so they are null until
        // then.
        game.Host.Register(SceneName, () =>
        {
            var world = new GameObject("World").Transform;
            left = TankBuilder.Build(world, LeftOrigin);
            right = TankBuilder.Build<WaterShapeController_1, WaterSpring_1>(world, RightOrigin);
            left.Water.SetActive(true);
            right.Water.SetActive(true);
        });
        game.Boot(SceneName);
        game.Frames(2);
    }

    public void Dispose() => game.Dispose();

    static WaterShapeController Surface(Tank tank) => tank.Water.GetComponent<WaterShapeController>()!;

    [Fact]
    public void AFishFallingIntoOneTankMovesOnlyThatTanksLine()
    {
        var leftSurface = Surface(left);
        var rightSurface = Surface(right);
        Assert.IsType<WaterShapeController_1>(rightSurface);
        Assert.All(rightSurface.springs, s => Assert.IsType<WaterSpring_1>(s));
        Assert.Equal(leftSurface.springs.Count, rightSurface.springs.Count);
        // Copied, because comparing the live outline with itself later would pass even if it had
        // moved.
        var rightOutline = rightSurface.spriteShapeController.Outline.ToArray();

        var fish = GameTemplates.Fish[2].Instantiate(new Vector3(LeftOrigin.X + 1, TankBuilder.HangY, 0), 0, null).GetComponent<Ball>()!;
        fish.SetData(2);
        fish.ActiveRb(false);
        game.Seconds(2);

        Assert.True(fish.inWater);
        // One displaced spring is enough here; it proves the splash happened, without which the
        // checks on the right tank would mean nothing.
        Assert.Contains(leftSurface.springs, s => s.Transform.LocalPosition.Y != s.target_height);
        // Exact equality is intended: an untouched spring has zero velocity and sits precisely at
        // its target height.
        Assert.All(rightSurface.springs, s => Assert.Equal((0f, s.target_height), (s.velocity, s.Transform.LocalPosition.Y)));
        Assert.Equal(rightOutline, rightSurface.spriteShapeController.Outline);
        // Each spring drives its own outline.
        Assert.All(leftSurface.springs, s => Assert.Same(leftSurface.spriteShapeController, s.spriteShapeController));
        Assert.All(rightSurface.springs, s => Assert.Same(rightSurface.spriteShapeController, s.spriteShapeController));
    }
}
