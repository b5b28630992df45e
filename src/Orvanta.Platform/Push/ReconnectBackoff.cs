namespace Orvanta.Platform.Push;

/// <summary>
/// The wait before each reconnection: the first is one second, each next one doubles up to a minute; each wait
/// is drawn between half and all of that step (jitter), so many clients that lost the same server do not come
/// back together. <see cref="Reset"/> after a connection that lived starts again from the first step.
/// </summary>
public sealed class ReconnectBackoff
{
    public static readonly TimeSpan DefaultFirst = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan DefaultLongest = TimeSpan.FromSeconds(60);

    private readonly TimeSpan _first;
    private readonly TimeSpan _longest;
    private readonly Func<double> _random;
    private TimeSpan _step;

    /// <param name="random">a value in [0, 1) for each wait; the shared random generator when null</param>
    public ReconnectBackoff(TimeSpan? first = null, TimeSpan? longest = null, Func<double>? random = null)
    {
        _first = first ?? DefaultFirst;
        _longest = longest ?? DefaultLongest;
        if (_first <= TimeSpan.Zero || _longest < _first)
            throw new ArgumentOutOfRangeException(nameof(first), "the first wait is positive and not longer than the longest");
        _random = random ?? Random.Shared.NextDouble;
        _step = _first;
    }

    /// <summary>The next wait; the step after it doubles.</summary>
    public TimeSpan Next()
    {
        var step = _step;
        _step = step >= _longest / 2 ? _longest : step * 2;
        var share = 0.5 + (0.5 * Math.Clamp(_random(), 0, 1));
        return step * share;
    }

    public void Reset() => _step = _first;
}
