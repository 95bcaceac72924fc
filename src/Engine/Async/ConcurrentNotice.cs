/*
 * Keeps handlers in an array that is replaced, never edited, so raising needs no lock.
 */
namespace Engine.Async;

/// <summary>A notice whose handlers may be added and removed from any thread (compare-and-swap on an array).</summary>
public sealed class ConcurrentNotice<T>
{
    private Action<T>[] _handlers = [];

    public void Add(Action<T> handler)
    {
        while (true)
        {
            var old = Volatile.Read(ref _handlers);
            // The swap fails if another thread replaced the array since the read; the loop then
            // retries on the newer one.
            if (Interlocked.CompareExchange(ref _handlers, [.. old, handler], old) == old) return;
        }
    }

    public void Remove(Action<T> handler)
    {
        while (true)
        {
            var old = Volatile.Read(ref _handlers);
            // Only the first match goes: removing a from [a, b, a] leaves [b, a].
            int i = Array.IndexOf(old, handler);
            if (i < 0) return;
            var next = old.Where((_, k) => k != i).ToArray();
            if (Interlocked.CompareExchange(ref _handlers, next, old) == old) return;
        }
    }

    public void Raise(T value)
    {
        // Walks one snapshot, so a handler removed meanwhile may still run; one that throws stops
        // the rest.
        foreach (var h in Volatile.Read(ref _handlers)) h(value);
    }

    public int Count => Volatile.Read(ref _handlers).Length;
}
