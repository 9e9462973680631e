/*
 * Checks the scene sprites: world sizes, how the tank pieces fit together, pivots, the texts on
 * points and combo badges, refused arguments and caching. Sizes and pivots are read from the
 * sprites, while texts and the hand's fingertip come from the calls RecordingPainter captures.
 * Sprites in the size table are found by name through SceneArt.All, so a renamed sprite fails its
 * row.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Art;

public sealed class SceneArtTests
{
    /// <summary>
    /// Width and height in world units, keyed by sprite name.
    /// </summary>
    public static TheoryData<string, float, float> WorldSizes() => new()
    {
        { "sea_background", 9f, 16f },
        { "tank_wall", 0.25f, 10.25f },
        { "tank_floor", 7.7f, 0.25f },
        { "tank_back", 7.2f, 10f },
        { "claw", 1.2f, 1f },
        { "aim_line", 0.06f, 9f },
        { "danger_line", 7.2f, 0.08f },
        { "warning_sign", 0.8f, 0.8f },
        { "merge_flash", 1.6f, 1.6f },
        { "tutorial_hand", 1.2f, 1.2f },
        { "tutorial_ring", 1f, 1f },
        { "preview_bubble", 1.4f, 1.4f },
        { "bomb", 1f, 1f },
        { "explosion", 3f, 3f },
    };

    /// <summary>
    /// Single throws when the name is missing or appears twice.
    /// </summary>
    static Sprite Named(string name) => SceneArt.All().Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(WorldSizes))]
    public void Sprites_have_their_world_size(string name, float width, float height)
    {
        var size = Named(name).WorldSize;

        Assert.Equal(width, size.X, 0.011f);
        Assert.Equal(height, size.Y, 0.011f);
    }

    [Fact]
    public void Tank_pieces_close_round_the_inner_space()
    {
        var wall = SceneArt.TankWall.WorldSize;
        var floor = SceneArt.TankFloor.WorldSize;

        // The floor runs under both walls: 7.2 + 2 * 0.25 = 7.7.
        Assert.Equal(SceneArt.TankInnerWidth + 2 * wall.X, floor.X, 0.001f);
        // The walls reach down past the inner space to the underside of the floor: 10 + 0.25 =
        // 10.25.
        Assert.Equal(SceneArt.TankInnerHeight + floor.Y, wall.Y, 0.001f);
    }

    [Fact]
    public void The_bomb_is_as_wide_as_its_circle_at_fish_resolution()
    {
        Assert.Equal(FishArt.PixelsPerUnit, SceneArt.Bomb.PixelsPerUnit);
        Assert.Equal(2 * SceneArt.BombRadius, SceneArt.Bomb.WorldSize.X, 0.001f);
    }

    [Fact]
    public void The_claw_hangs_from_its_bottom_centre_and_the_hand_from_its_fingertip()
    {
        // Pivots are fractions of the sprite with y counted from the bottom, so y = 0 is the lower
        // edge.
        Assert.Equal(new Vector2(0.5f, 0f), SceneArt.Claw.Pivot);

        var hand = SceneArt.TutorialHand;
        var calls = RecordingPainter.Record(hand).Calls;
        // Painter y grows downwards, so the smallest value is the highest point drawn.
        float top = calls.Min(c => c.Min.Y);
        // Averages the centres of the calls that start within half a pixel of the top, in case
        // several shapes form the fingertip.
        var tip = calls.Where(c => c.Min.Y <= top + 0.5f).Select(c => c.Center.X).Average();
        // Subtracting from 1 turns the painter's downward y into the pivot's upward one: a top at
        // 12 on a sprite 240 high would give 0.95.
        Assert.Equal(1 - top / hand.Height, hand.Pivot.Y, 0.02f);
        Assert.Equal(tip / hand.Width, hand.Pivot.X, 0.05f);
    }

    [Fact]
    public void Points_show_the_points_of_their_level()
    {
        // The index is the fish level, 0 to 10.
        int[] points = [1, 3, 6, 10, 15, 25, 50, 90, 125, 175, 300];
        for (int level = 0; level < points.Length; level++)
        {
            // A text may be drawn several times, so repeats are merged first; Single then fails on
            // no text or on two different ones.
            var texts = RecordingPainter.Record(SceneArt.Points(level)).Calls.Where(c => c.Kind == "text").Select(c => c.Text).Distinct();
            Assert.Equal($"+{points[level]}", Assert.Single(texts));
        }
    }

    [Fact]
    public void Combo_badges_name_their_step_and_grow_livelier()
    {
        // Liveliness is measured as the number of painter calls, which must rise strictly from
        // step to step.
        int previous = 0;
        for (int step = 2; step <= 7; step++)
        {
            var calls = RecordingPainter.Record(SceneArt.Combo(step)).Calls;
            Assert.Equal($"连击 x{step}", Assert.Single(calls.Where(c => c.Kind == "text").Select(c => c.Text).Distinct()));
            Assert.True(calls.Count > previous, $"step {step} is no livelier than the one before");
            previous = calls.Count;
        }
    }

    /// <summary>
    /// The nearest values outside the accepted range, one at each end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Combo_steps_outside_two_to_seven_are_refused(int step) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneArt.Combo(step));

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void Points_of_an_unknown_level_are_refused(int level) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneArt.Points(level));

    [Fact]
    public void Sprites_are_made_once()
    {
        // Reading the property twice must give the same instance, not an equal copy.
        Assert.Same(SceneArt.Background, SceneArt.Background);
        Assert.Same(SceneArt.Points(4), SceneArt.Points(4));
        Assert.Same(SceneArt.Combo(7), SceneArt.Combo(7));
        // Unique names are also what the lookup in Named depends on.
        Assert.Equal(SceneArt.All().Count(), SceneArt.All().Select(s => s.Name).Distinct().Count());
    }
}
