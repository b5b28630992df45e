/*
 * Collects requests and faults from the peer's connection tasks and lets a test wait for a request
 * that matches a predicate. Add stores a request and completes the waiters it satisfies; WaitAsync
 * first looks at the stored requests and registers a waiter only if none matches. One lock guards
 * all three lists, and predicates run while it is held. Dispose ends the waits still pending.
 */
namespace Orvanta.Testing;

/// <summary>The scripted peer's record of requests and faults, and the waits on it.</summary>
internal sealed class RequestLog : IDisposable
{
    private readonly object _gate = new();
    private readonly List<RecordedRequest> _requests = [];
    private readonly List<string> _faults = [];
    private readonly List<(Func<RecordedRequest, bool> Predicate, TaskCompletionSource<RecordedRequest> Done)> _waiters = [];

    public void Add(RecordedRequest request)
    {
        List<TaskCompletionSource<RecordedRequest>> satisfied = [];
        lock (_gate)
        {
            _requests.Add(request);
            // Going backwards keeps the remaining indexes valid after RemoveAt. One request can
            // complete several waiters.
            for (var i = _waiters.Count - 1; i >= 0; i--)
            {
                if (!Matches(_waiters[i].Predicate, request))
                    continue;
                satisfied.Add(_waiters[i].Done);
                _waiters.RemoveAt(i);
            }
        }
        foreach (var done in satisfied)
            done.TrySetResult(request);
    }

    public void AddFault(string fault)
    {
        lock (_gate) _faults.Add(fault);
    }

    public IReadOnlyList<RecordedRequest> Snapshot()
    {
        lock (_gate) return _requests.ToArray();
    }

    public IReadOnlyList<string> Faults()
    {
        lock (_gate) return _faults.ToArray();
    }

    public async Task<RecordedRequest> WaitAsync(Func<RecordedRequest, bool> predicate, TimeSpan timeout)
    {
        // Code awaiting this task must not run inline on the thread that completes it, since
        // Dispose completes waiters while holding the lock.
        var done = new TaskCompletionSource<RecordedRequest>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Search and registration share one lock, so a request cannot arrive between them and be
        // missed.
        lock (_gate)
        {
            var existing = _requests.FirstOrDefault(r => Matches(predicate, r));
            if (existing != null)
                return existing;
            _waiters.Add((predicate, done));
        }
        try
        {
            return await done.Task.WaitAsync(timeout);
        }
        catch (TimeoutException)
        {
            // A waiter that timed out is removed so that later requests are no longer tested
            // against it.
            lock (_gate) _waiters.RemoveAll(w => w.Done == done);
            throw new TimeoutException($"no matching request within {timeout.TotalSeconds:0} s; received: " +
                                       string.Join(", ", Snapshot().Select(r => r.ToString())));
        }
    }

    private static bool Matches(Func<RecordedRequest, bool> predicate, RecordedRequest request)
    {
        try
        {
            return predicate(request);
        }
        catch (Exception)
        {
            return false; // a predicate that trips over one request just does not match it
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var waiter in _waiters)
                waiter.Done.TrySetException(new ObjectDisposedException(nameof(ScriptedPeer)));
            _waiters.Clear();
        }
    }
}
