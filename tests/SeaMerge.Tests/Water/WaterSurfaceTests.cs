/*
 * Pins the motion of the classic tank's water line: how it is built, how a falling fish pushes it,
 * how a spring swings and fades, and what hiding does. Show switches the water on and waits until
 * the surface is built; Falling places a fish with a known speed. Tests then step frame by frame
 * and read spring heights, velocities and the spline. The expected numbers depend on a frame being
 * one physics step.
 */
using System.Numerics;
using SeaMerge.Engine;
using SeaMerge.Tests.Classic;
using SeaMerge.Tests.Support;

namespace SeaMerge.Tests.Water;

/// <summary>The water line of the classic tank: its springs, its splash and its switch. One frame is one physics step.</summary>
public sealed class WaterSurfaceTests : IDisposable
{
    readonly ClassicFixture game = new();

    public void Dispose() => game.Dispose();

    WaterShapeController Surface => game.Mode.objWave!.GetComponent<WaterShapeController>()!;

    /// <summary>The surface shown and built (the build waits one frame for old wave points to go).</summary>
    WaterShapeController Show(int? wavesCount = null)
    {
        var surface = Surface;
        // Set before the water is shown, because the springs are built from this count.
        if (wavesCount is { } n)
            surface.WavesCount = n;
        game.Mode.SetSatusWave(true);
        game.Frames(2);
        Assert.True(surface.IsBuilt);
        return surface;
    }

    /// <summary>A released fish with no gravity or drag, falling straight at that speed from just above the line at x.</summary>
    Ball Falling(float x, float speed)
    {
        var ball = game.Place(0, x, TankBuilder.WaterLineY + WaterBuilder.TriggerAbove + FishArt.Radius(0) + 0.05f);
        ball.rb.GravityScale = 0;
        ball.rb.LinearDrag = 0;
        ball.rb.Velocity = new Vector2(0, -speed);
        return ball;
    }

    /// <summary>
    /// Returns a new array, so heights taken earlier stay fixed while the springs move on.
    /// </summary>
    static float[] Heights(WaterShapeController surface) => surface.springs.Select(s => s.Transform.LocalPosition.Y).ToArray();

    [Fact]
    public void OneWaveGivesThreeSpringsAndTheEndsOfTheLineMoveToo()
    {
        var surface = Show(wavesCount: 1);
        var spline = surface.spriteShapeController.Spline;

        // One wave gives a middle spring plus one at each wall. The spline has five points, 0 to
        // 4, and the springs drive points 1 to 3, which is what waveIndex holds.
        Assert.Equal(3, surface.springs.Count);
        Assert.Equal([1, 2, 3], surface.springs.Select(s => s.waveIndex));
        Assert.Equal(5, spline.GetPointCount());
        Assert.Equal([-TankBuilder.InnerHalfWidth, 0, TankBuilder.InnerHalfWidth], surface.springs.Select(s => s.Transform.LocalPosition.X));
        Assert.All(surface.springs, s => Assert.Equal(TankBuilder.WaterLineY, s.target_height));
        // The middle point got horizontal tangents a third of the way to its neighbours; the ends none.
        Assert.Equal(new Vector3(0.33f * TankBuilder.InnerHalfWidth, 0, 0), spline.GetRightTangent(2));
        Assert.Equal(Vector3.Zero, spline.GetRightTangent(1));

        // Only the middle spring is pushed, so movement at the ends must have spread from it.
        surface.springs[1].velocity = -0.1f;
        game.Frames(3);

        Assert.All(surface.springs, s => Assert.NotEqual(TankBuilder.WaterLineY, s.Transform.LocalPosition.Y));
        Assert.Equal(surface.springs[0].Transform.LocalPosition.Y, spline.GetPosition(1).Y);
        Assert.Equal(surface.springs[2].Transform.LocalPosition.Y, spline.GetPosition(3).Y);
    }

    [Fact]
    public void AFishFallingAt5Point7PushesTheOneSpringItEntersByATenth()
    {
        var surface = Show();
        var ball = Falling(0, 5.7f);

        int frames = 0;
        // Stops in the very frame of entry, before the push has spread, and gives up after about
        // ten frames if the fish never arrives.
        while (!ball.inWater && frames++ < 10)
            game.Frames(1);

        var pushed = Assert.Single(surface.springs, s => s.velocity != 0);
        // The push is the falling speed scaled down, 5.7 to 0.1, and it sets the velocity only;
        // the spring's height has not changed yet.
        Assert.Equal(-0.1f, pushed.velocity, 5);
        Assert.Equal(TankBuilder.WaterLineY, pushed.Transform.LocalPosition.Y);
        game.Frames(1);
        // In the next step the force is added to the velocity: -0.1 + 0.003 = -0.097.
        Assert.Equal(0.003f, pushed.force, 5);
        Assert.Equal(-0.097f, pushed.velocity, 5);
    }

    [Fact]
    public void ASpringLeftAloneSinksFiveStepsThenSwingsBackWithAPeriodOfAbout19Point7Steps()
    {
        var surface = Show();
        // Without spread the neighbours neither draw off nor return motion, so a single damped
        // spring is measured.
        surface.spread = 0;
        var spring = surface.springs[12];
        spring.velocity = -0.1f;

        var offsets = new List<float>();
        for (int step = 0; step < 60; step++)
        {
            game.Frames(1);
            offsets.Add(spring.Transform.LocalPosition.Y - spring.target_height);
        }

        // Limited to the first ten steps so that a later trough is not picked. Index 0 is the
        // state after the first step, so index 4 is the fifth.
        int deepest = offsets.IndexOf(offsets.Take(10).Min());
        Assert.Equal(4, deepest);
        Assert.Equal(-0.29f, offsets[deepest], 2);
        // The tenth step is the first above rest, about half of the 19.7 step period.
        Assert.Equal(9, offsets.FindIndex(o => o > 0));
        // Crossings of rest, interpolated: every other one is a whole period apart.
        var crossings = new List<float>();
        for (int i = 1; i < offsets.Count; i++)
        {
            if (MathF.Sign(offsets[i]) != MathF.Sign(offsets[i - 1]))
                crossings.Add(i - 1 + offsets[i - 1] / (offsets[i - 1] - offsets[i]));
        }
        Assert.InRange(crossings[2] - crossings[0], 19.2f, 20.2f);
        // The swing shrinks about 1.5 % a step.
        float nextDeepest = offsets.Skip(15).Take(15).Min();
        // The second trough comes about 20 steps after the first, within indices 15 to 29. Losing
        // 1.5 % a step over 19.7 steps leaves 0.985^19.7, about 0.74 of the depth.
        Assert.InRange(nextDeepest / offsets[deepest], 0.70f, 0.78f);
    }

    [Fact]
    public void AHiddenSurfaceStandsStillAndShownAgainGoesOnWithoutARebuild()
    {
        var surface = Show();
        var spring = surface.springs[5];
        spring.velocity = -0.1f;
        game.Frames(2);
        var heights = Heights(surface);
        var outline = surface.spriteShapeController.Outline.ToArray();

        game.Mode.SetSatusWave(false);
        game.Seconds(2);
        Assert.Equal(heights, Heights(surface));
        Assert.Equal(outline, surface.spriteShapeController.Outline);

        var springs = surface.springs;
        game.Mode.SetSatusWave(true);
        game.Frames(1);
        // The same list object means the springs were kept and not built anew, so their velocities
        // survive and the line moves again in the first frame.
        Assert.Same(springs, surface.springs);
        Assert.NotEqual(heights, Heights(surface));
    }

    [Fact]
    public void AHeldFishDoesNotSplashButTheSameFishDroppedDoes()
    {
        var surface = Show();
        game.Seconds(0.5f);
        var held = game.Click.ballSelectEd!.GetComponent<Ball>()!;
        var hang = held.Transform.Position;

        // The held fish is set right on the water line by hand, so it is the holding that prevents
        // the splash and not the distance.
        held.Transform.Position = new Vector3(0, TankBuilder.WaterLineY, 0);
        game.Frames(3);
        Assert.All(surface.springs, s => Assert.Equal(0, s.velocity));
        Assert.False(held.inWater);

        // Put back at its hanging place first, so that the press and release drop it from above
        // and it enters the water by falling.
        held.Transform.Position = hang;
        game.Frames(2);
        game.Game.Press(new Vector2(0, 0));
        game.Game.Release();
        game.Seconds(0.5f);
        Assert.True(held.inWater);
        Assert.Contains(surface.springs, s => s.velocity != 0);
    }
}
