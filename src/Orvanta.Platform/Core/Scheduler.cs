namespace Orvanta.Platform.Core;

/// <summary>Frame-driven timers: actions due at a frame time, once or repeating.</summary>
public sealed class Scheduler
{
    private readonly FrameClock _clock;
    private readonly List<TimerHandle> _timers = [];

    public Scheduler(FrameClock clock) => _clock = clock;

    public bool HasPending => _timers.Any(t => !t.Cancelled);

    /// <summary>Frame time at which the next timer falls due, or null when none waits.</summary>
    public double? NextDue => _timers.Where(t => !t.Cancelled).Select(t => (double?)t.Due).Min();

    public TimerHandle AddDelayed(double seconds, Action action)
    {
        var t = new TimerHandle(_clock.Time + Math.Max(0, seconds), 0, action);
        _timers.Add(t);
        return t;
    }

    public TimerHandle AddRepeating(double interval, Action action)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        var t = new TimerHandle(_clock.Time + interval, interval, action);
        _timers.Add(t);
        return t;
    }

    /// <summary>Runs every timer that is due now; a repeating timer runs once per frame at most.</summary>
    internal void RunDue(Action<Action> guard)
    {
        if (_timers.Count == 0) return;
        var now = _clock.Time + 1e-9;
        var due = _timers.Where(t => !t.Cancelled && t.Due <= now).OrderBy(t => t.Due).ToList();
        foreach (var t in due)
        {
            if (t.Cancelled) continue;
            if (t.Interval > 0)
            {
                while (t.Due <= now) t.Due += t.Interval;
            }
            else t.Cancel();
            guard(t.Action);
        }
        _timers.RemoveAll(t => t.Cancelled);
    }
}
