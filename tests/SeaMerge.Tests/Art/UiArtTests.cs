/*
 * Pins what callers rely on in the UI sprites: names, canvas sizes, one pixel per unit, and how
 * the switch icons differ between on and off. Sizes feeds the size test by name, while the glyph
 * test records the painter calls of two drawings and compares those instead of pixels.
 */
namespace SeaMerge.Tests.Art;

public sealed class UiArtTests
{
    public static TheoryData<string, int, int> Sizes() => new()
    {
        { "ui_panel_large", 900, 1100 },
        { "ui_panel_small", 900, 700 },
        { "ui_ribbon", 760, 150 },
        { "ui_button_green", 420, 150 },
        { "ui_button_blue", 420, 150 },
        { "ui_button_orange", 420, 150 },
        { "ui_button_round", 150, 150 },
        { "ui_button_round_off", 150, 150 },
        { "icon_home", 96, 96 },
        { "icon_wave_off", 96, 96 },
        { "ui_star_filled", 160, 160 },
        { "ui_notification_dot", 48, 48 },
        { "ui_spinner", 160, 160 },
        { "ui_mascot_sad", 360, 360 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Sprites_have_their_canvas_size(string name, int width, int height)
    {
        // Single throws when the name is missing and also when two sprites share it.
        var sprite = UiArt.All().Single(s => s.Name == name);

        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        Assert.Equal(1f, sprite.PixelsPerUnit);
    }

    [Fact]
    public void Switch_icons_differ_between_on_and_off()
    {
        Assert.NotSame(UiArt.IconMusic(true), UiArt.IconMusic(false));
        Assert.NotSame(UiArt.IconSound(true), UiArt.IconSound(false));
        Assert.NotSame(UiArt.IconVibration(true), UiArt.IconVibration(false));
        Assert.NotSame(UiArt.IconWave(true), UiArt.IconWave(false));
        // The same state gives the same object back, so for this icon the NotSame above means two
        // states and not merely a new sprite per call.
        Assert.Same(UiArt.IconWave(false), UiArt.IconWave(false));
    }

    [Fact]
    public void Icons_are_white_glyphs_and_off_adds_a_slash()
    {
        var on = RecordingPainter.Record(UiArt.IconSound(true)).Calls;
        var off = RecordingPainter.Record(UiArt.IconSound(false)).Calls;

        Assert.All(on, c => Assert.Equal((1f, 1f, 1f), (c.Color.R, c.Color.G, c.Color.B)));
        // The off drawing must begin with exactly the calls of the on drawing; a call after those
        // with green below 0.5 cannot be white, which is how the slash is recognised.
        Assert.Equal(on, off.Take(on.Count));
        Assert.Contains(off.Skip(on.Count), c => c.Color.G < 0.5f);
    }

    [Fact]
    public void Names_are_unique()
    {
        var names = UiArt.All().Select(s => s.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
