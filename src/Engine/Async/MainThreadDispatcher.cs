using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Async;

/// <summary>
/// Hands work from any thread to the main thread. The queue is drained once per frame, first thing, in
/// arrival order; work queued while draining runs next frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<(SendOrPostCallback Call, object? State)> _queue = new();

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Enqueue(Action action) => _queue.Enqueue((static s => ((Action)s!)(), action));

    internal void Enqueue(SendOrPostCallback call, object? state) => _queue.Enqueue((call, state));

    public int Pending => _queue.Count;

    internal void Drain()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Call(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
