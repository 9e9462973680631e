/*
 * Checks the physics panel reached through the settings popup in the classic game: what it shows
 * on opening, how it rounds, and when its values reach UserData. Open boots the scene, optionally
 * with stored values, and walks to the panel; PressSlider then moves a slider by a real pointer
 * press. The panel holds its own copy of the three values, which Confirm and Close write to
 * UserData, while Reset and leaving the scene do not.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Screens;

public sealed class ConfigPhysicsTests : IDisposable
{
    ScreenFixture game = null!;

    /// <summary>
    /// The rounding theory never calls Open, so game is still null when its cases are disposed.
    /// </summary>
    public void Dispose() => game?.Dispose();

    ConfigPhysics Open(Action? beforeBoot = null)
    {
        game = new ScreenFixture(SceneTypes.ModeBase, beforeBoot);
        var settings = game.Get<PopupSetting>();
        game.Open(settings);
        game.Tap("Physics", settings);
        game.Seconds(0.4f);
        return game.Get<ConfigPhysics>();
    }

    static (float, float, float) Stored() => (UserData.friction, UserData.bounciness, UserData.gravity);

    static (float, float, float) Defaults() => (SessionObjects.Friction, SessionObjects.Bounciness, SessionObjects.Gravity);

    /// <summary>Presses a slider at a share of its length from the left.</summary>
    void PressSlider(Slider slider, float share)
    {
        // The slider's rectangle is in canvas units while the pointer works in screen units, hence
        // the conversion. Press and release are both queued before the frames that handle them.
        var canvas = slider.GetComponentInParent<Canvas>()!;
        var rect = slider.GameObject.RectTransform!.GetCanvasRect();
        var at = canvas.CanvasToScreen(new Vector2(rect.X + share * rect.Width, rect.Y + rect.Height / 2));
        Runtime.Current.Input.PushPointerDown(at);
        Runtime.Current.Input.PushPointerUp(at);
        game.Frames();
    }

    /// <summary>
    /// The 0.0005 row depends on scaling in single precision: that float lies slightly above
    /// 0.0005, yet its product with 1000 rounds to exactly 0.5 and goes to 0. In double precision
    /// it would stay above the half and give 0.001.
    /// </summary>
    [Theory]
    [InlineData(0.092f, 0.092f)]
    [InlineData(0.0924f, 0.092f)]
    [InlineData(0.0926f, 0.093f)]
    [InlineData(1.65f, 1.65f)]
    [InlineData(0.16f, 0.16f)]
    // Exact halves in single precision go to the even neighbour.
    [InlineData(0.0625f, 0.062f)]
    [InlineData(0.1875f, 0.188f)]
    [InlineData(0.3125f, 0.312f)]
    [InlineData(-0.0625f, -0.062f)]
    [InlineData(0.0005f, 0f)]
    [InlineData(0.0015f, 0.002f)]
    [InlineData(0f, 0f)]
    public void ValuesAreRoundedToThousandthsHalvesToEven(float value, float rounded) =>
        Assert.Equal(rounded, ConfigPhysics.RoundFloat(value));

    [Fact]
    public void OpeningBeforeAnythingWasStoredShowsTheSessionDefaults()
    {
        var panel = Open();
        Assert.Equal(Defaults(), (panel.friction, panel.bounciness, panel.gravity));
        Assert.Equal(("0.092", "0.16", "1.65"), (panel.valueFriction.Value, panel.valueBounciness.Value, panel.valueGravity.Value));
        Assert.Equal((0.092f, 0.16f, 1.65f), (panel.sliderFriction.Value, panel.sliderBounciness.Value, panel.sliderGravity.Value));
    }

    [Fact]
    public void OpeningShowsTheStoredValues()
    {
        var panel = Open(() =>
        {
            UserData.friction = 0.3f;
            UserData.bounciness = 0.25f;
            UserData.gravity = 2.5f;
        });
        Assert.Equal(("0.3", "0.25", "2.5"), (panel.valueFriction.Value, panel.valueBounciness.Value, panel.valueGravity.Value));
        Assert.Equal(0.3f, panel.sliderFriction.Value);
    }

    [Fact]
    public void MovingASliderKeepsItsValueToThousandthsAndClosingStoresIt()
    {
        var panel = Open();
        // A third of the way along gives about 0.3333. The panel keeps 0.333 but the slider is not
        // snapped to it, so the two differ.
        PressSlider(panel.sliderFriction, 1 / 3f);
        Assert.NotEqual(panel.sliderFriction.Value, panel.friction);
        Assert.Equal(0.333f, panel.friction);
        Assert.Equal("0.333", panel.valueFriction.Value);
        PressSlider(panel.sliderGravity, 0.5f);
        Assert.Equal(2.5f, panel.gravity);
        Assert.Equal("2.5", panel.valueGravity.Value);
        // Both moves changed only the panel; UserData follows at Confirm, with bounciness still at
        // its default because its slider was not touched.
        Assert.Equal(Defaults(), Stored());

        game.Tap("Confirm", panel);
        Assert.Equal((panel.friction, SessionObjects.Bounciness, panel.gravity), Stored());
        game.Seconds(0.4f);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void ResetThenCloseStoresTheDefaults()
    {
        var panel = Open(() => UserData.friction = 0.5f);
        Assert.Equal(0.5f, panel.friction);
        game.Tap("Reset", panel);
        Assert.Equal(Defaults(), (panel.friction, panel.bounciness, panel.gravity));
        Assert.Equal("0.092", panel.valueFriction.Value);
        // Reset has already changed the panel, but the old 0.5 stays stored until Close.
        Assert.Equal(0.5f, UserData.friction);
        game.Tap("Close", panel);
        Assert.Equal(Defaults(), Stored());
    }

    [Fact]
    public void ResetThenLeavingTheSceneStoresNothing()
    {
        // All three differ from the defaults, so a store of the reset values would show in any of
        // them.
        var panel = Open(() =>
        {
            UserData.friction = 0.5f;
            UserData.bounciness = 0.5f;
            UserData.gravity = 3f;
        });
        game.Tap("Reset", panel);
        ModeBaseController.instance!.OnTapHome();
        game.Frames(2);
        Assert.Equal(nameof(SceneTypes.Home), game.Scene);
        Assert.Equal((0.5f, 0.5f, 3f), Stored());
    }
}
