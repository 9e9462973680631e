using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A vertical scrolling list that makes only the rows it shows. Its object is the viewport: it gets
/// a <see cref="RectMask"/> and, when it has no graphic, a clear image to catch presses. Rows are
/// copies of <see cref="RowTemplate"/> under <see cref="Content"/>, stretched across its width,
/// <see cref="RowHeight"/> high, <see cref="Spacing"/> apart, row 0 at the top. After
/// <see cref="Build"/>, as many rows exist as the viewport can show at once plus one; a row that
/// scrolls out is moved to the index scrolling in and reported again through <see cref="RowCreated"/>,
/// which is where the game fills a row for its index. It scrolls by dragging and by the mouse wheel
/// over it.
/// </summary>
public sealed class VirtualList : ScrollViewport
{
    readonly List<(GameObject Row, int Index)> shown = new();
    readonly List<GameObject> pool = new();
    Prefab? rowTemplate;
    float rowHeight = 100;
    float spacing;
    int totalCount;
    bool built;
    bool dragging;

    /// <summary>Raised with each row made or moved to an index, the index it now shows.</summary>
    public event Action<GameObject, int>? RowCreated;

    /// <summary>A UI template for the rows.</summary>
    public Prefab? RowTemplate
    {
        get => rowTemplate;
        set
        {
            if (value is { IsUi: false })
                throw new ArgumentException($"The row template '{value.Name}' must make UI objects (ui: true).", nameof(value));
            rowTemplate = value;
        }
    }

    public float RowHeight
    {
        get => rowHeight;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A row height must be positive.");
            rowHeight = value;
            Refresh();
        }
    }

    public float Spacing
    {
        get => spacing;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Row spacing must be zero or more.");
            spacing = value;
            Refresh();
        }
    }

    /// <summary>How many rows the list has; changing it after a build adds or pools rows at once.</summary>
    public int TotalCount
    {
        get => totalCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            totalCount = value;
            Refresh();
        }
    }

    float Pitch => rowHeight + spacing;

    protected override float ContentHeight => totalCount == 0 ? 0 : totalCount * Pitch - spacing;

    /// <summary>Shows the rows for the current scroll position, reporting every one of them afresh.</summary>
    public void Build()
    {
        if (rowTemplate is null)
            throw new InvalidOperationException($"The list on '{GameObject.Name}' has no row template to build from.");
        EnsureContent();
        foreach (var (row, _) in shown)
            pool.Add(row);
        shown.Clear();
        built = true;
        Refresh();
    }

    /// <summary>Puts every row away (hidden, kept for reuse), empties the list and scrolls to the top; Build again to show rows.</summary>
    public void Clear()
    {
        foreach (var (row, _) in shown)
            pool.Add(row);
        shown.Clear();
        foreach (var row in pool)
            row.SetActive(false);
        built = false;
        totalCount = 0;
        ResetScroll();
        if (HasContent)
        {
            ClampScroll();
            Content.SizeDelta = new Vector2(0, ContentHeight);
        }
    }

    /// <summary>Destroys the rows kept for reuse.</summary>
    public void ClearCache()
    {
        foreach (var row in pool)
            GameObject.Destroy(row);
        pool.Clear();
    }

    protected internal override void Update()
    {
        if (built)
            ScrollByWheel();
    }

    // Catches a viewport resized with the screen.
    protected internal override void LateUpdate() => Refresh();

    protected internal override void OnPointerDown(PointerEvent e) => dragging = BeginDrag(e.ScreenPosition);

    protected internal override void OnDrag(PointerEvent e)
    {
        if (dragging && TryDragDistance(e.ScreenPosition, out float moved))
            ScrollByDrag(moved);
    }

    protected internal override void OnPointerUp(PointerEvent e) => dragging = false;

    protected override void SetUpContent(RectTransform content)
    {
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = new Vector2(0, ScrollPosition);
    }

    protected override void Rescroll() => Refresh();

    void Refresh()
    {
        if (!built)
            return;
        ClampScroll();
        Content.SizeDelta = new Vector2(0, ContentHeight);
        int first = totalCount == 0 ? 0 : Math.Min((int)(ScrollPosition / Pitch), totalCount - 1);
        int window = (int)MathF.Ceiling(RectTransform.Of(this).Size.Y / Pitch) + 1;
        int end = Math.Min(totalCount, first + window);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Index < first || shown[i].Index >= end)
            {
                pool.Add(shown[i].Row);
                shown.RemoveAt(i);
            }
        }
        foreach (var (row, index) in shown)
            PlaceRow(row, index);
        for (int index = first; index < end; index++)
        {
            if (IsShown(index))
                continue;
            var row = TakeRow();
            PlaceRow(row, index);
            shown.Add((row, index));
            RowCreated?.Invoke(row, index);
        }
        foreach (var row in pool)
            row.SetActive(false);
    }

    bool IsShown(int index)
    {
        foreach (var (_, i) in shown)
        {
            if (i == index)
                return true;
        }
        return false;
    }

    GameObject TakeRow()
    {
        if (pool.Count == 0)
            return rowTemplate!.Instantiate(Content);
        var row = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        row.SetActive(true);
        return row;
    }

    void PlaceRow(GameObject row, int index)
    {
        var rect = row.RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, rowHeight);
        rect.AnchoredPosition = new Vector2(0, -index * Pitch);
    }
}
