namespace Orvanta.Platform.Tests.Push;

/// <summary>
/// A clock whose timers fire only when the test moves it, so a wait of the code under test can be seen (its
/// length) and ended (by moving the clock) without the test ever sleeping through it.
/// </summary>
public sealed class SteppedClock : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<Timer> _timers = [];
    private DateTimeOffset _now = new(2027, 1, 4, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
            return _now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>How long each armed timer still waits, shortest first.</summary>
    public List<TimeSpan> Waits()
    {
        lock (_gate)
            return [.. _timers.Select(t => t.Due - _now).Order()];
    }

    /// <summary>The wait of the first timer armed, once there is one; the guard ends a test whose code never waits.</summary>
    public async Task<TimeSpan> NextWaitAsync(TimeSpan? guard = null)
    {
        var end = DateTime.UtcNow + (guard ?? TimeSpan.FromSeconds(20));
        while (DateTime.UtcNow < end)
        {
            if (Waits() is [var first, ..])
                return first;
            await Task.Delay(5);
        }
        throw new TimeoutException("no timer was armed");
    }

    /// <summary>Moves the clock; the timers that come due fire, in order, on this thread.</summary>
    public void Advance(TimeSpan by)
    {
        List<Timer> due;
        lock (_gate)
        {
            _now += by;
            due = [.. _timers.Where(t => t.Due <= _now).OrderBy(t => t.Due)];
            foreach (var timer in due)
                _timers.Remove(timer);
        }
        foreach (var timer in due)
            timer.Fire();
    }

    private sealed class Timer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                clock._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                Due = clock._now + dueTime;
                clock._timers.Add(this);
            }
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock._gate)
                clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
