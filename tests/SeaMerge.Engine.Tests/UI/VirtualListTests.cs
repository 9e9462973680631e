/*
 * Tests a list that keeps row objects for just the part in view and reuses them as it scrolls. The
 * constructor supplies a row template that counts how often it is built, and records each row and
 * index the list reports. Tests call Build first, then scroll, drag, clear or rebuild. Comparing
 * the count of rows made with the reports shows whether rows were reused or newly made.
 */
using System.Numerics;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.UI;

public sealed class VirtualListTests : UiFixture
{
    readonly VirtualList list;
    readonly List<(GameObject Row, int Index)> reports = new();
    /// <summary>
    /// Goes up when the template builds a row, not when an existing row is given a new index.
    /// </summary>
    int made;

    // A 600 × 550 viewport at the canvas's lower-left corner with 100-high rows: 5.5 rows show at once.
    public VirtualListTests()
    {
        var viewport = Box(NewCanvas().Transform, "viewport", 0, 0, 600, 550);
        list = viewport.GameObject.AddComponent<VirtualList>();
        list.RowTemplate = new Prefab("row", go =>
        {
            made++;
            go.AddComponent<Image>();
        }, ui: true);
        list.RowHeight = 100;
        list.TotalCount = 50;
        list.RowCreated += (row, index) => reports.Add((row, index));
    }

    int[] ReportedIndices() => reports.Select(r => r.Index).ToArray();

    /// <summary>
    /// Inactive rows are left out, so rows that have been put away do not count.
    /// </summary>
    List<GameObject> LiveRows() => list.Content.Children.Select(t => t.GameObject).Where(g => g.ActiveSelf).ToList();

    [Fact]
    public void BuildMakesOnlyTheVisibleRowsPlusOne()
    {
        list.Build();
        // Rows 0 to 5 are at least partly in view and row 6 is the spare, lying wholly below the
        // viewport from -150 to -50.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], ReportedIndices());
        Assert.Equal(7, made);
        AssertRect(new RectF(0, 450, 600, 100), reports[0].Row.RectTransform!.GetCanvasRect());
        AssertRect(new RectF(0, -150, 600, 100), reports[6].Row.RectTransform!.GetCanvasRect());
        Assert.NotNull(list.GetComponent<RectMask>());
    }

    [Fact]
    public void ScrolledOutRowsAreReportedAgainWithTheirNewIndices()
    {
        list.Build();
        var first = reports[0].Row;
        var second = reports[1].Row;
        reports.Clear();

        // The view now covers 250 to 800 of the content, which is rows 2 to 7, plus 8 as the
        // spare. Rows 0 and 1 are out of view, so their objects become 7 and 8.
        list.ScrollTo(250);

        Assert.Equal([7, 8], ReportedIndices());
        Assert.Equal(new HashSet<GameObject> { first, second }, reports.Select(r => r.Row).ToHashSet());
        Assert.Equal(7, made);
        var row7 = reports.Single(r => r.Index == 7).Row;
        AssertRect(new RectF(0, 0, 600, 100), row7.RectTransform!.GetCanvasRect());
        Assert.Equal(7, LiveRows().Count);
    }

    [Fact]
    public void ScrollStaysWithinTheContentAndShortListsMakeFewerRows()
    {
        list.Build();
        list.ScrollTo(1e6f);
        // Fifty rows are 5000 high, less the 550 in view.
        Assert.Equal(4450, list.ScrollPosition);
        Assert.Equal(49, reports[^1].Index);
        list.ScrollTo(-5);
        Assert.Equal(0, list.ScrollPosition);

        reports.Clear();
        list.TotalCount = 3;
        list.Build();
        Assert.Equal([0, 1, 2], ReportedIndices());
        Assert.Equal(3, LiveRows().Count);
        Assert.Equal(0, list.MaxScroll);
    }

    [Fact]
    public void DraggingAndTheWheelScroll()
    {
        list.Build();
        Press(Px(300, 100));
        DragTo(Px(300, 250));
        Assert.Equal(150, list.ScrollPosition, 3);
        Release(Px(300, 250));

        // The wheel acts on what lies under the pointer, so the move comes first; x 900 is outside
        // the 600-wide viewport and leaves the scroll alone.
        Host.Runtime.Input.PushPointerMove(Px(300, 300));
        Host.Runtime.Input.PushScroll(-1);
        Host.Frames();
        Assert.Equal(300, list.ScrollPosition, 3);

        Host.Runtime.Input.PushPointerMove(Px(900, 300));
        Host.Runtime.Input.PushScroll(-1);
        Host.Frames();
        Assert.Equal(300, list.ScrollPosition, 3);
    }

    [Fact]
    public void ClearPutsRowsAwayAndClearCacheDestroysThem()
    {
        list.Build();
        list.Clear();
        Assert.Equal(0, list.TotalCount);
        Assert.Empty(LiveRows());
        list.TotalCount = 50;
        list.Build();
        // Still the first seven: Clear kept the row objects and the second Build took them back.
        Assert.Equal(7, made);

        list.Clear();
        list.ClearCache();
        Host.Frames();
        Assert.Empty(list.Content.Children);
        // A list that was given no template, row height or count refuses to build.
        Assert.Throws<InvalidOperationException>(() => new GameObject("bare", ui: true).AddComponent<VirtualList>().Build());
    }
}
