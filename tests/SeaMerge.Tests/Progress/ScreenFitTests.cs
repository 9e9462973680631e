/*
 * Checks how the game adapts its layout to narrow screens and to screens with a cut-out. A test
 * sets the size and safe area on the headless backend, then either asks the session for its ratio
 * and flags or builds a ScaleUI or ChangePosUI component and looks at the rectangles it changed.
 * The screen has to be set before the component is built, because the component applies its
 * changes once, as its construction scope closes.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Tests.Progress;

public sealed class ScreenFitTests : IDisposable
{
    readonly SessionHost app = new();

    /// <summary>
    /// Runs before each test case, so the session object exists by the time a test reads
    /// app.Session.
    /// </summary>
    public ScreenFitTests() => app.Boot();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A negative safeHeight stands for no cut-out. Otherwise the safe area starts at the origin
    /// with full width, and a height below the screen's makes a cut-out.
    /// </summary>
    void SetScreen(int width, int height, float safeHeight = -1) =>
        app.Host.Backend.Screen = safeHeight < 0
            ? ScreenInfo.Full(width, height)
            : new ScreenInfo(width, height, new RectF(0, 0, width, safeHeight));

    /// <summary>
    /// The ratio is width / height divided by 0.5625 (9:16) and held at 1. For 1080 x 2400 that is
    /// 0.45 / 0.5625 = 0.8. The narrow flag has its own limit of 0.56: 1000 / 1790 is about 0.5587
    /// and counts as narrow, while 540 / 960 = 0.5625 does not.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0.8f, true)]
    [InlineData(1080, 1920, 1f, false)]
    [InlineData(1200, 2000, 1f, false)]
    [InlineData(540, 960, 1f, false)]
    // 0.56 in single precision lies just above 0.56: not narrow, though shrunk a little
    [InlineData(1008, 1800, 0.9955556f, false)]
    [InlineData(1000, 1790, 0.9931720f, true)]
    // a minimised window has no area: nothing shrinks
    [InlineData(1080, 0, 1f, false)]
    [InlineData(0, 0, 1f, false)]
    public void TheScreenRatioDecidesTheScaleAndWhetherTheLayoutsShrink(int width, int height, float ratio, bool narrow)
    {
        SetScreen(width, height);
        Assert.Equal(ratio, app.Session.WidthScaleRatio(), 5);
        Assert.Equal(narrow, app.Session.ScaleUI());
    }

    [Theory]
    [InlineData(2400, false)]
    [InlineData(2300, true)]
    public void AScreenWhoseSafeAreaIsShorterHasACutOut(float safeHeight, bool cutOut)
    {
        SetScreen(1080, 2400, safeHeight);
        Assert.Equal(cutOut, app.Session.ChangePosUI());
    }

    /// <summary>
    /// Reuses the canvas if an earlier call made one, so several elements in a test share a single
    /// parent.
    /// </summary>
    static GameObject Ui(string name, Vector2 at)
    {
        var canvas = GameObject.Find("canvas") ?? new GameObject("canvas");
        var go = GameObject.CreateUI(name, canvas.Transform);
        go.RectTransform!.AnchoredPosition = at;
        return go;
    }

    /// <summary>
    /// The component's fields are filled in after AddComponent, so this must happen inside the
    /// construction scope. The component's own work waits until the scope is disposed on return,
    /// and it then sees the complete arrays.
    /// </summary>
    ScaleUI BuildScaleUI(bool scale, bool changePos)
    {
        using (app.Host.Runtime.BeginConstruction())
        {
            var fit = new GameObject("fit").AddComponent<ScaleUI>();
            fit.transformsScale = [Ui("moved", new Vector2(1, 2)).Transform, Ui("kept", new Vector2(3, 4)).Transform];
            // Positions pair with transformsScale by index. The second has a height of 0, which
            // means "do not move", so its x of 20 must be ignored as well.
            fit.newPos = [new Vector2(10, 50), new Vector2(20, 0)];
            fit.scale = scale;
            fit.changePos = changePos;
            return fit;
        }
    }

    static Vector2 At(ScaleUI fit, int i) => ((RectTransform)fit.transformsScale[i]).AnchoredPosition;

    [Fact]
    public void ScaleUIShrinksOnANarrowScreenAndMovesOnlyEntriesWithAHeightWhenThereIsACutOut()
    {
        SetScreen(1080, 2400, 2300);
        var fit = BuildScaleUI(scale: true, changePos: true);
        // The z scale becomes 0, not 0.8, as only x and y are given the ratio.
        Assert.All(fit.transformsScale, t => Assert.Equal(new Vector3(0.8f, 0.8f, 0), t.LocalScale, new Vector3Comparer()));
        Assert.Equal(new Vector2(10, 50), At(fit, 0));
        Assert.Equal(new Vector2(3, 4), At(fit, 1));
    }

    /// <summary>
    /// Each row takes away one condition: the scale switch, the position switch, or the cut-out
    /// itself (safe height equal to the 2400 screen height). The expected values follow from what
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2300)]
    [InlineData(true, false, 2300)]
    [InlineData(true, true, 2400)]
    public void ScaleUILeavesWhatItIsNotAskedToOrNeedNotChange(bool scale, bool changePos, float safeHeight)
    {
        SetScreen(1080, 2400, safeHeight);
        var fit = BuildScaleUI(scale, changePos);
        Assert.Equal(scale ? 0.8f : 1f, fit.transformsScale[0].LocalScale.X, 5);
        Assert.Equal(changePos && safeHeight < 2400 ? new Vector2(10, 50) : new Vector2(1, 2), At(fit, 0));
    }

    [Fact]
    public void ScaleUIWarnsOfAnObjectWithoutALayoutRectangleAndOfArraysOfDifferentLengths()
    {
        // The cut-out is needed here, since positions are not applied without one.
        SetScreen(1080, 2400, 2300);
        using (app.Host.Runtime.BeginConstruction())
        {
            var fit = new GameObject("fit").AddComponent<ScaleUI>();
            // An object made with the plain constructor has no RectTransform, and two objects face
            // one position. That gives two separate faults, and each must be named in its own
            // warning.
            fit.transformsScale = [new GameObject("plain").Transform, Ui("ui", Vector2.Zero).Transform];
            fit.newPos = [new Vector2(1, 1)];
            fit.changePos = true;
        }
        var warnings = app.Host.Log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("'plain'", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("2 layout objects but 1 positions", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a cut-out y becomes 80 and x stays 1; without one the element stays at (1, 2).
    /// </summary>
    [Theory]
    [InlineData(2300, 80f)]
    [InlineData(2400, 2f)]
    public void ChangePosUISetsTheHeightsAndKeepsXOnlyWhenThereIsACutOut(float safeHeight, float expectedY)
    {
        SetScreen(1080, 2400, safeHeight);
        RectTransform rect;
        using (app.Host.Runtime.BeginConstruction())
        {
            rect = Ui("bar", new Vector2(1, 2)).RectTransform!;
            var move = new GameObject("move").AddComponent<ChangePosUI>();
            move.transformsUI = [rect];
            move.newPosY = [80];
        }
        Assert.Equal(new Vector2(1, expectedY), rect.AnchoredPosition);
    }

    /// <summary>
    /// Allows for float rounding in 0.8. Vectors that count as equal may differ in their bits, so a
    /// constant hash is the simple way to keep equal values on equal hashes.
    /// </summary>
    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
