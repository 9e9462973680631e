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
public sealed class VirtualList : Component
{
    readonly List<(GameObject Row, int Index)> shown = new();
    readonly List<GameObject> pool = new();
    Prefab? rowTemplate;
    RectTransform? content;
    float rowHeight = 100;
    float spacing;
    int totalCount;
    float wheelStep = 150;
    float scroll;
    bool built;
    bool dragging;
    float dragStartY;
    float dragStartScroll;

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

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep
    {
        get => wheelStep;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A wheel step must be zero or more.");
            wheelStep = value;
        }
    }

    /// <summary>The rectangle the rows live in; it moves up as the list scrolls.</summary>
    public RectTransform Content => EnsureContent();

    /// <summary>How far the list is scrolled, in canvas units from the top (0 shows row 0 at the top).</summary>
    public float ScrollPosition => scroll;

    /// <summary>The furthest it can scroll: the content's height less the viewport's.</summary>
    public float MaxScroll => Math.Max(0, ContentHeight - RectTransform.Of(this).Size.Y);

    float Pitch => rowHeight + spacing;

    float ContentHeight => totalCount == 0 ? 0 : totalCount * Pitch - spacing;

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

    /// <summary>Scrolls to a position in canvas units from the top, kept within 0..<see cref="MaxScroll"/>.</summary>
    public void ScrollTo(float position)
    {
        if (!float.IsFinite(position))
            throw new ArgumentOutOfRangeException(nameof(position), position, "A scroll position must be a finite number.");
        scroll = position;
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
        scroll = 0;
        if (content is not null)
            Place(content, ContentHeight);
    }

    /// <summary>Destroys the rows kept for reuse.</summary>
    public void ClearCache()
    {
        foreach (var row in pool)
            GameObject.Destroy(row);
        pool.Clear();
    }

    protected internal override void Awake() => EnsureContent();

    protected internal override void Update()
    {
        float wheel = Runtime.Current.Input.ScrollDelta;
        if (wheel == 0 || !built)
            return;
        var under = Runtime.Current.Pointer.RaycastUi(Runtime.Current.Input.PointerPosition);
        if (under is not null && under.Transform.IsChildOf(Transform))
            ScrollTo(scroll - wheel * wheelStep);
    }

    // Catches a viewport resized with the screen.
    protected internal override void LateUpdate() => Refresh();

    protected internal override void OnPointerDown(PointerEvent e)
    {
        dragging = RectTransform.Of(this).TryScreenToLocal(e.ScreenPosition, out var local);
        dragStartY = local.Y;
        dragStartScroll = scroll;
    }

    protected internal override void OnDrag(PointerEvent e)
    {
        if (dragging && RectTransform.Of(this).TryScreenToLocal(e.ScreenPosition, out var local))
            ScrollTo(dragStartScroll + local.Y - dragStartY);
    }

    protected internal override void OnPointerUp(PointerEvent e) => dragging = false;

    RectTransform EnsureContent() => content ??= CreateParts();

    RectTransform CreateParts()
    {
        RectTransform.Of(this);
        if (GameObject.GetComponent<RectMask>() is null)
            GameObject.AddComponent<RectMask>();
        if (GameObject.GetComponent<Graphic>() is null)
            GameObject.AddComponent<Image>().Color = Color.Clear;
        var rect = GameObject.CreateUI("Content", Transform).RectTransform!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        Place(rect, 0);
        return rect;
    }

    void Refresh()
    {
        if (!built || content is null)
            return;
        scroll = Math.Clamp(scroll, 0, MaxScroll);
        Place(content, ContentHeight);
        int first = totalCount == 0 ? 0 : Math.Min((int)(scroll / Pitch), totalCount - 1);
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
            return rowTemplate!.Instantiate(content);
        var row = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        row.SetActive(true);
        return row;
    }

    void Place(RectTransform rect, float height)
    {
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, scroll);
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
