/*
 * Covers the rules that image and text components keep on their own properties, without building a
 * draw list. Each test puts a component on a fresh canvas, sets values and reads them back,
 * expecting either an adjusted value or an exception. The last test also follows a text's Version,
 * which tells whether the shown characters have changed.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class GraphicTests : UiFixture
{
    /// <summary>
    /// Values outside 0 to 1 are pulled to the nearer end without an exception. The value is set
    /// and read through IHasFill, so the clamp is proved for callers that know only the interface.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    public void FillAmountIsClamped(float set, float expected)
    {
        IHasFill image = ImageBox(NewCanvas().Transform, "bar", 0, 0, 10, 10);
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void FillOriginMustSuitTheMethodAndChangingTheMethodResetsIt()
    {
        var image = ImageBox(NewCanvas().Transform, "bar", 0, 0, 10, 10);
        image.FillOrigin = FillOrigin.Right;
        Assert.Throws<ArgumentException>(() => image.FillOrigin = FillOrigin.Top);
        // A refused origin leaves the earlier one in place.
        Assert.Equal(FillOrigin.Right, image.FillOrigin);
        image.FillMethod = FillMethod.Vertical;
        // Right has no meaning for a vertical fill, so the change of method puts the origin at
        // Bottom.
        Assert.Equal(FillOrigin.Bottom, image.FillOrigin);
        // NaN has no nearer end to be clamped to, so it is refused, unlike -0.5 or 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => image.FillAmount = float.NaN);
    }

    [Fact]
    public void NativeSizeIsTheSpritesPixelsInCanvasUnitsWhateverTheAnchors()
    {
        var panel = Box(NewCanvas().Transform, "panel", 0, 0, 500, 500);
        var image = GameObject.CreateUI("icon", panel).AddComponent<Image>();
        image.RectTransform.Stretch();
        // Without a sprite there is no size to take.
        Assert.Throws<InvalidOperationException>(image.SetNativeSize);
        image.Sprite = Sprite.Draw("coin", 64, 32, _ => { });
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
        // The anchors stay stretched, so the size is reached without moving them.
        Assert.Equal(Vector2.One, image.RectTransform.AnchorMax);
    }

    [Fact]
    public void GraphicsAndCanvasesNeedAUiObjectAndOneGraphicEach()
    {
        var plain = new GameObject("plain");
        Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());
        Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Canvas>());
        var box = ImageBox(NewCanvas().Transform, "box", 0, 0, 10, 10);
        // The box already carries an Image, and a second graphic on the same object is refused,
        // even one of another type.
        var error = Assert.Throws<InvalidOperationException>(() => box.GameObject.AddComponent<Text>());
        Assert.Contains("one graphic", error.Message);
    }

    [Fact]
    public void ANumberOrCharsTextShowsWhatItsStringWouldAndItsVersionMovesOnlyWhenTheTextChanges()
    {
        var canvas = NewCanvas().Transform;
        // Each step gives a setter, the text shown after it and whether Version must move. What
        // counts is the characters, not the setter: "0" set as a string after SetNumber(0) is no
        // change. Going from -12345 to -1234 leaves a prefix of the old text, so the length has to
        // be compared too.
        var text = GameObject.CreateUI("score", canvas).AddComponent<Text>();
        (Action<Text> Set, string Shown, bool Changed)[] steps =
        [
            (t => t.SetNumber(0), "0", true),
            (t => t.SetNumber(0), "0", false),
            (t => t.Value = "0", "0", false),
            (t => t.SetNumber(-12345, "高分: "), "高分: -12345", true),
            (t => t.Value = "高分: -12345", "高分: -12345", false),
            (t => t.SetNumber(-1234, "高分: "), "高分: -1234", true),
            (t => t.SetNumber(long.MaxValue, "a caption longer than the buffer was "), "a caption longer than the buffer was 9223372036854775807", true),
            (t => t.SetNumber(7), "7", true),
            (t => t.Value = "", "", true),
            (t => t.SetNumber(70), "70", true),
            (t => t.SetChars("70"), "70", false),
            (t => t.SetChars("01:59"), "01:59", true),
            (t => t.SetChars("01:58"), "01:58", true),
            (t => t.Value = "01:58", "01:58", false),
            (t => t.SetChars(""), "", true),
        ];
        // Its string is asked for after every other step, so each step also meets a text held in the buffer alone.
        for (int i = 0; i < steps.Length; i++)
        {
            var (set, shown, changed) = steps[i];
            // Taken before the setter runs, so the later comparison covers this step alone.
            int before = text.Version;
            set(text);
            Assert.Equal(shown, text.Chars.ToString());
            Assert.Equal(changed, text.Version != before);
            // Reading Value only on odd steps leaves the string unrequested after the even ones.
            if (i % 2 == 1)
                Assert.Equal(shown, text.Value);
        }
    }
}
