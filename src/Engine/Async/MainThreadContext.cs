namespace Engine.Async;

/// <summary>
/// The synchronisation context of the main thread while a frame runs: an await that completes on the main
/// thread continues inline, one that completes elsewhere comes back through the dispatcher.
/// </summary>
internal sealed class MainThreadContext(MainThreadDispatcher dispatcher) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => dispatcher.Enqueue(d, state);

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Send to the main thread would block; use Post.");

    public override SynchronizationContext CreateCopy() => this;
}
