/*
 * Tests a slider whose value follows the pointer along its track, with a fill and a handle laid
 * out to match. The constructor wires both rectangles to the slider, sets a maximum of 10 and
 * records each reported value in a list. Tests press or drag at canvas positions or set the value
 * directly, then compare the value, the reports and the anchors.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class SliderTests : UiFixture
{
    readonly Slider slider;
    readonly RectTransform fill;
    readonly RectTransform handle;
    readonly List<float> changes = new();

    // The track runs from x = 100 to x = 900 canvas units.
    public SliderTests()
    {
        var track = ImageBox(NewCanvas().Transform, "track", 100, 100, 800, 50);
        slider = track.GameObject.AddComponent<Slider>();
        fill = GameObject.CreateUI("fill", track.Transform).RectTransform!;
        // The fill starts with no width at 0.3, so the drag test can tell that the slider moved
        // both of its horizontal anchors.
        fill.AnchorMin = new Vector2(0.3f, 0);
        fill.AnchorMax = new Vector2(0.3f, 1);
        fill.SizeDelta = Vector2.Zero;
        handle = GameObject.CreateUI("handle", track.Transform).RectTransform!;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10;
        slider.OnValueChanged.AddListener(changes.Add);
    }

    /// <summary>
    /// The value is min + (x - 100) / 800 × (max - min): x 330 gives 2.875, which whole numbers
    /// round to 3. With min 10 and max 0 the track runs backwards, so x 300 gives 7.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 300f, 2.5f)]
    [InlineData(0f, 10f, false, 900f, 10f)]
    [InlineData(5f, 10f, false, 100f, 5f)]
    [InlineData(0f, 10f, true, 330f, 3f)]
    [InlineData(10f, 0f, false, 300f, 7.5f)]
    [InlineData(-1f, 1f, true, 480f, 0f)]
    public void PressSetsTheValueFromItsPlaceAlongTheTrack(float min, float max, bool whole, float canvasX, float expected)
    {
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.SetValueWithoutNotify(min);
        // Drops whatever the range changes above reported, leaving just the press. A press that
        // lands on the starting value reports nothing.
        changes.Clear();
        Press(Px(canvasX, 120));
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected == min ? [] : [expected], changes.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void DragFollowsTheTrackAndLaysOutFillAndHandle()
    {
        Press(Px(300, 120));
        // Height does not matter once the drag has begun, and x 2000 is held to the track's end.
        // The move after the release changes nothing.
        DragTo(Px(700, 800));
        DragTo(Px(2000, 0));
        Release(Px(2000, 0));
        DragTo(Px(100, 120));
        Assert.Equal(10, slider.Value);
        Assert.Equal([2.5f, 7.5f, 10f], changes);
        Assert.Equal(new Vector2(0, 0), fill.AnchorMin);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        Assert.Equal(1, handle.AnchorMin.X);
        AssertRect(new RectF(100, 100, 800, 50), fill.GetCanvasRect());
    }

    [Fact]
    public void SetValuesAreClampedAndBadOnesRefused()
    {
        slider.Value = 20;
        // Both assignments clamp to 10, and the second reports nothing because the value stays the
        // same.
        slider.Value = 20;
        Assert.Equal(10, slider.Value);
        Assert.Equal([10f], changes);
        // Lowering the maximum pulls the current value down with it.
        slider.MaxValue = 4;
        Assert.Equal(4, slider.Value);
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.Value = float.NaN);
        Assert.Equal(4, slider.Value);
        Assert.Equal(1, slider.NormalizedValue);
    }

    [Fact]
    public void NotInteractableSliderIgnoresThePointer()
    {
        slider.Interactable = false;
        Press(Px(500, 120));
        Assert.Equal(0, slider.Value);
        Assert.Empty(changes);
    }
}
