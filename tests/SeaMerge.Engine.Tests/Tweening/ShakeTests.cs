/*
 * Tests the shake tweens by recording an object's motion frame by frame. Shake builds a host with
 * a given seed, lets the caller make the tween, and returns the samples as a Run together with the
 * final state. Offsets, Turns and Peak reduce those samples to distance, reversals and size.
 * Because the motion is random, the tests mostly check bounds, and use exact equality for the
 * resting place and for repeated seeds.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Tweening;

public sealed class ShakeTests
{
    /// <summary>
    /// Away from the origin and not on whole units, so a shake that forgets its start, or leaves a
    /// snapped position behind, is noticed.
    /// </summary>
    static readonly Vector3 Rest = new(2.25f, -1.5f, 3);
    const float RestAngle = 30;

    /// <summary>What a shake did: the transform every frame, and where it was left.</summary>
    sealed record Run(List<Vector3> Positions, List<float> Angles, Vector3 FinalPosition, float FinalAngle, bool StillActive);

    /// <summary>Shakes one object in a fresh run of that seed for one second plus a little.</summary>
    static Run Shake(int seed, Func<Transform, Tween> make)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed });
        var t = new GameObject("shaken").Transform;
        t.LocalPosition = Rest;
        t.LocalRotation = RestAngle;
        // The linear ease goes to the returned tween only. Another tween made inside the function
        // keeps its own settings.
        var tween = make(t).SetEase(Ease.Linear);
        var positions = new List<Vector3>();
        var angles = new List<float>();
        // 50 frames of 0.02 s cover the one second that the shakes passed in here last.
        for (int i = 0; i < 50; i++)
        {
            host.Frames(1);
            positions.Add(t.LocalPosition);
            angles.Add(t.LocalRotation);
        }
        host.Frames(5);
        return new Run(positions, angles, t.LocalPosition, t.LocalRotation, tween.IsActive);
    }

    /// <summary>Frames at which the motion turns by more than a right angle.</summary>
    static int Turns(IReadOnlyList<Vector2> path)
    {
        int turns = 0;
        for (int i = 2; i < path.Count; i++)
        {
            var before = path[i - 1] - path[i - 2];
            var after = path[i] - path[i - 1];
            // A negative dot product means an angle above 90 degrees between two steps. A step of
            // zero length gives 0 and is not counted.
            if (Vector2.Dot(before, after) < 0)
                turns++;
        }
        return turns;
    }

    static List<Vector2> Offsets(Run run) => run.Positions.Select(p => new Vector2(p.X - Rest.X, p.Y - Rest.Y)).ToList();

    static float Peak(IEnumerable<float> values) => values.Max(MathF.Abs);

    [Theory]
    [InlineData(ShakeRandomness.Full, true)]
    [InlineData(ShakeRandomness.Full, false)]
    [InlineData(ShakeRandomness.Harmonic, true)]
    [InlineData(ShakeRandomness.Harmonic, false)]
    public void APositionShakeStaysWithinItsStrengthTurnsAboutVibratoTimesFadesAndEndsAtRest(ShakeRandomness mode, bool fadeOut)
    {
        const float strength = 0.5f;
        var run = Shake(3, t => Tweens.ShakePosition(t, 1, strength, vibrato: 10, fadeOut: fadeOut, mode: mode));
        var offsets = Offsets(run);
        Assert.All(offsets, o => Assert.True(o.Length() <= strength + 1e-5f, $"{o} is beyond the strength"));
        Assert.All(run.Positions, p => Assert.Equal(Rest.Z, p.Z));
        // Now and then a turn is sharp enough to count as going on; never is there an extra one.
        Assert.InRange(Turns(offsets), 7, 10);
        // The first 15 samples reach 0.3 s. The late window is samples 39 to 49, or 0.78 to 0.98
        // s, and leaves out the 50th, where the object is already back at rest.
        float early = Peak(offsets.Take(15).Select(o => o.Length()));
        float late = Peak(offsets.Skip(38).Take(11).Select(o => o.Length()));
        // With a strength of 0.5 the early peak must pass 0.3. Late in the shake, a fading one is
        // down to 0.125 or less and a steady one still passes 0.3.
        Assert.True(early > 0.6f * strength, $"early peak {early}");
        if (fadeOut)
            Assert.True(late <= 0.25f * strength, $"late peak {late}");
        else
            Assert.True(late > 0.6f * strength, $"late peak {late}");
        Assert.Equal(Rest, run.FinalPosition);
        Assert.Equal(RestAngle, run.FinalAngle);
        Assert.False(run.StillActive);
    }

    [Fact]
    public void AShakeWithAStrengthPerAxisKeepsToItAndSnappingGivesWholeUnits()
    {
        var run = Shake(5, t => Tweens.ShakePosition(t, 1, new Vector3(3, 0, 0), snapping: true, fadeOut: false));
        // Frames at rest are left out, since Rest itself is not on whole units and would fail the
        // rounding check.
        var moved = run.Positions.Where(p => p != Rest).ToList();
        Assert.NotEmpty(moved);
        Assert.All(moved, p =>
        {
            Assert.Equal(MathF.Round(p.X), p.X);
            // The strength of 3 plus at most 0.5 from rounding to a whole unit.
            Assert.InRange(p.X - Rest.X, -3.5f, 3.5f);
            // The y axis has no strength but is still snapped, so it stands at -2 instead of -1.5
            // during the shake.
            Assert.Equal(MathF.Round(Rest.Y), p.Y);
        });
        Assert.Equal(Rest, run.FinalPosition);
    }

    [Theory]
    [InlineData(ShakeRandomness.Full)]
    [InlineData(ShakeRandomness.Harmonic)]
    public void ARotationShakeSwingsBothWaysVibratoTimesFadesAndEndsAtRest(ShakeRandomness mode)
    {
        const float strength = 20;
        var run = Shake(4, t => Tweens.ShakeRotation(t, 1, strength, vibrato: 10, mode: mode));
        var offsets = run.Angles.Select(a => a - RestAngle).ToList();
        Assert.All(offsets, o => Assert.InRange(o, -strength - 1e-3f, strength + 1e-3f));
        // An angle moves along a line, so each reversal gives a clearly negative product and the
        // count is exact, unlike for positions. The y of 0 only fits the angles to Turns.
        Assert.Equal(10, Turns(offsets.Select(o => new Vector2(o, 0)).ToList()));
        Assert.True(Peak(offsets.Take(15)) > 0.4f * strength);
        Assert.True(Peak(offsets.Skip(38).Take(11)) <= 0.25f * strength);
        Assert.Equal(RestAngle, run.FinalAngle);
        Assert.Equal(Rest, run.FinalPosition);
    }

    [Fact]
    public void AShakeStartsFromWhereItsObjectIsAfterTheDelay()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("shaken").Transform;
        Tweens.ShakePosition(t, 0.5f, 1).SetDelay(0.1f);
        host.Seconds(0.06f);
        // Moved at 0.06 s, within the delay of 0.1 s. A start value taken when the tween was made
        // would bring the object back to the origin.
        t.LocalPosition = Rest;
        host.Seconds(0.3f);
        // At 0.36 s the shake is under way, so the object must be off its resting place but within
        // the strength of 1. By 0.66 s it is over.
        Assert.InRange(Vector3.Distance(Rest, t.LocalPosition), 1e-4f, 1f);
        host.Seconds(0.3f);
        Assert.Equal(Rest, t.LocalPosition);
    }

    [Fact]
    public void TheSameSeedGivesTheSameShake()
    {
        // Puts two shakes on one object, so both must draw the same random numbers in the same
        // order for the runs to match.
        Tween Both(Transform t)
        {
            Tweens.ShakeRotation(t, 1, 15);
            return Tweens.ShakePosition(t, 1, 0.4f, mode: ShakeRandomness.Harmonic);
        }
        var a = Shake(11, Both);
        var b = Shake(11, Both);
        var c = Shake(12, Both);
        Assert.Equal(a.Positions, b.Positions);
        Assert.Equal(a.Angles, b.Angles);
        Assert.NotEqual(a.Positions, c.Positions);
        Assert.NotEqual(a.Angles, c.Angles);
    }
}
