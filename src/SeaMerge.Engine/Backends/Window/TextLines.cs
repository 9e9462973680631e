namespace SeaMerge.Engine;

/// <summary>The lines of a text split at '\n', as slices of it: a loop over them allocates nothing.</summary>
internal ref struct TextLines(ReadOnlySpan<char> text)
{
    ReadOnlySpan<char> rest = text;
    bool done;

    public ReadOnlySpan<char> Current { get; private set; }

    public readonly TextLines GetEnumerator() => this;

    public bool MoveNext()
    {
        if (done)
            return false;
        int end = rest.IndexOf('\n');
        if (end < 0)
        {
            Current = rest;
            done = true;
        }
        else
        {
            Current = rest[..end];
            rest = rest[(end + 1)..];
        }
        return true;
    }
}
