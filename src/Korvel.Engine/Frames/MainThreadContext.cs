using System.Collections.Concurrent;

namespace Korvel.Engine.Frames;

/// <summary>Brings continuations back to the main thread, where the loop runs them after each phase.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Drain()
    {
        while (_posted.TryDequeue(out var work))
            Guard.Run(static work => work.Callback(work.State), work);
    }
}
