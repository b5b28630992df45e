namespace Orvanta.Platform.Web;

/// <summary>
/// Cancels one exchange when nothing has arrived for the idle time. Every sign of life (the answer's head,
/// each piece of the body) starts the wait again; while a connection is being opened the watch is paused,
/// since the connect time-out covers that part.
/// </summary>
internal sealed class IdleWatch : IDisposable
{
    public static readonly HttpRequestOptionsKey<IdleWatch> OptionKey = new("Orvanta.IdleWatch");

    private readonly CancellationTokenSource _source;
    private readonly CancellationToken _caller;
    private int _paused;

    public IdleWatch(TimeSpan idle, TimeSpan connect, CancellationToken caller)
    {
        Idle = idle;
        Connect = connect;
        _caller = caller;
        _source = CancellationTokenSource.CreateLinkedTokenSource(caller);
        Touch();
    }

    public TimeSpan Idle { get; }
    public TimeSpan Connect { get; }

    /// <summary>Cancelled by the caller or when the idle time passes.</summary>
    public CancellationToken Token => _source.Token;

    /// <summary>True when the idle time passed (and not the caller's cancellation).</summary>
    public bool Expired => _source.IsCancellationRequested && !_caller.IsCancellationRequested;

    /// <summary>Something arrived: the idle time starts again.</summary>
    public void Touch()
    {
        if (Volatile.Read(ref _paused) == 0)
            Set(Idle);
    }

    /// <summary>A connection is being opened for this exchange.</summary>
    public void Pause()
    {
        Interlocked.Increment(ref _paused);
        Set(Timeout.InfiniteTimeSpan);
    }

    public void Resume()
    {
        if (Interlocked.Decrement(ref _paused) == 0)
            Set(Idle);
    }

    private void Set(TimeSpan delay)
    {
        try
        {
            if (!_source.IsCancellationRequested)
                _source.CancelAfter(delay == Timeout.InfiniteTimeSpan || delay <= TimeSpan.Zero ? Timeout.InfiniteTimeSpan : delay);
        }
        catch (ObjectDisposedException)
        {
            // a connection attempt that outlived its exchange
        }
    }

    public void Dispose() => _source.Dispose();
}
