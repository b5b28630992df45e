namespace Orvanta.Platform.Core;

/// <summary>A scheduled action; <see cref="Cancel"/> stops it from running (again).</summary>
public sealed class TimerHandle
{
    internal TimerHandle(double due, double interval, Action action)
    {
        Due = due;
        Interval = interval;
        Action = action;
    }

    internal double Due { get; set; }
    internal double Interval { get; }
    internal Action Action { get; }
    public bool Cancelled { get; private set; }
    public void Cancel() => Cancelled = true;
}
