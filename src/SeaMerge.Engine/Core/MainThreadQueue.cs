using System.Collections.Concurrent;

namespace SeaMerge.Engine;

/// <summary>Work handed to the main thread from anywhere; run once per frame, in order.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Enqueue(Action action) => queue.Enqueue(action);

    public int Count => queue.Count;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal void RunPending(Runtime runtime)
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++)
            runtime.Guard(null, action);
    }
}
