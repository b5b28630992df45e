using System.Collections.Concurrent;

namespace Orvanta.Platform.Core;

/// <summary>
/// The main thread's synchronization context: continuations of awaited requests are queued here and
/// run during a later frame, on the main thread, so callbacks never race the interface.
/// </summary>
public sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly object _signal = new();

    public MainLoopContext() => MainThreadId = Environment.CurrentManagedThreadId;

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public bool HasPending => !_queue.IsEmpty;

    /// <summary>
    /// Called, on the posting thread, after every post: a host that sleeps in its window system's event wait
    /// sets it to something that ends that wait. It must be safe to call from any thread.
    /// </summary>
    public Action? Wake { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        lock (_signal) Monitor.PulseAll(_signal);
        Wake?.Invoke();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Post(s => { try { d(s); } finally { done.Set(); } }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call (not what those items post in turn: that waits for the next frame).</summary>
    internal void RunPending(Action<Action> guard)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            var (callback, state) = item;
            guard(() => callback(state));
        }
    }

    /// <summary>Blocks the caller until something is posted or the wait ends; used by hosts that idle.</summary>
    public bool WaitForWork(TimeSpan timeout)
    {
        lock (_signal)
        {
            // Checked under the lock: a post between the check and the wait pulses after the wait begins.
            if (!_queue.IsEmpty) return true;
            Monitor.Wait(_signal, timeout);
        }
        return !_queue.IsEmpty;
    }
}
