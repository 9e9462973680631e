namespace SeaMerge.Engine;

/// <summary>
/// A list that may be changed while it is walked: removal leaves a hole, additions go to the end,
/// and holes are closed when nobody is walking it. Walking it allocates nothing.
/// </summary>
internal sealed class HoleList<T> where T : class
{
    readonly List<T?> items = new();
    int holes;
    int walkers;

    public int Count => items.Count;

    public T? this[int index] => items[index];

    public void Add(T item) => items.Add(item);

    public bool Remove(T item)
    {
        int index = items.IndexOf(item);
        if (index < 0)
            return false;
        items[index] = null;
        holes++;
        return true;
    }

    public void BeginWalk() => walkers++;

    public void EndWalk()
    {
        walkers--;
        if (walkers == 0 && holes > 16 && holes * 4 > items.Count)
        {
            items.RemoveAll(x => x is null);
            holes = 0;
        }
    }
}
