namespace SeaMerge.Engine;

/// <summary>The persistent key/value store (placeholder until the storage layer lands).</summary>
public sealed class KeyValueStore : IDisposable
{
    KeyValueStore() { }

    public static KeyValueStore Open(string path)
    {
        _ = path;
        return new KeyValueStore();
    }

    public void Dispose() { }
}
