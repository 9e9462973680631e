using System.Collections;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// Drives the leaderboard's scrolling list: it builds the rows from <see cref="cell"/> at the end
/// of the frame it is asked in, and hands each row the list makes (also when scrolling brings one
/// back) its index. Hidden, it lets its rows go.
/// </summary>
public sealed class ScrollerTest : Component
{
    /// <summary>The row template; each copy carries a <see cref="CellTest"/>.</summary>
    public Prefab cell = null!;
    public int totalCount;
    public VirtualList list = null!;

    protected override void Awake()
    {
        list.RowTemplate = cell;
        list.RowCreated += (row, index) => row.GetComponent<CellTest>()!.SetText(index);
    }

    /// <summary>
    /// The timed sequence that builds the rows at the end of the frame; the popup runs it, as it
    /// is shown before the list under it counts as shown.
    /// </summary>
    public IEnumerator GenerateData()
    {
        yield return Wait.EndOfFrame;
        list.TotalCount = totalCount;
        list.Build();
    }

    protected override void OnDisable()
    {
        list.ClearCache();
        list.Clear();
    }
}
