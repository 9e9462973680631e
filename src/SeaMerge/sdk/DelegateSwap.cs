/*
 * Replaces the delegate in a field without a lock, by retrying until no other thread has changed
 * it in between.
 */
namespace Plimo;

/// <summary>Adds and removes subscribers of a static event atomically, so any thread may subscribe.</summary>
internal static class DelegateSwap
{
    public static void Add<T>(ref T? field, T? value) where T : Delegate => Change(ref field, value, adding: true);

    public static void Remove<T>(ref T? field, T? value) where T : Delegate => Change(ref field, value, adding: false);

    static void Change<T>(ref T? field, T? value, bool adding) where T : Delegate
    {
        var seen = Volatile.Read(ref field);
        while (true)
        {
            var next = (T?)(adding ? Delegate.Combine(seen, value) : Delegate.Remove(seen, value));
            // Stores next only if the field still holds seen. If another thread stored B after A
            // was read, B comes back, and next is rebuilt from B so neither change is lost.
            var found = Interlocked.CompareExchange(ref field, next, seen);
            if (ReferenceEquals(found, seen))
                return;
            seen = found;
        }
    }
}
