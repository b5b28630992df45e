using System.Collections.Concurrent;

namespace Orvanta.Platform.Linux.Tests.Ar;

/// <summary>A main loop for a test: posts queue up and run only when the test pumps them, on the test's thread.</summary>
internal sealed class PumpedContext : SynchronizationContext
{
    private readonly BlockingCollection<(SendOrPostCallback, object?)> _queue = [];

    public int ThreadId { get; } = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Add((d, state));

    /// <summary>Runs posted work until <paramref name="done"/> holds or the time runs out; returns whether it held.</summary>
    public bool PumpUntil(Func<bool> done, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (!done())
        {
            var left = end - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) return false;
            if (_queue.TryTake(out var item, left)) item.Item1(item.Item2);
        }
        return true;
    }

    /// <summary>Makes this the current context while <paramref name="start"/> runs, as the main loop is when a session starts.</summary>
    public T Within<T>(Func<T> start)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            return start();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
