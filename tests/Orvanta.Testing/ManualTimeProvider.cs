namespace Orvanta.Testing;

/// <summary>A clock that stands still until the test moves it; local time is the offset it was set with.</summary>
public sealed class ManualTimeProvider : TimeProvider
{
    private readonly object _gate = new();
    private readonly TimeZoneInfo _zone;
    private DateTimeOffset _now;

    public ManualTimeProvider(DateTimeOffset now)
    {
        _now = now.ToUniversalTime();
        _zone = TimeZoneInfo.CreateCustomTimeZone("test", now.Offset, "test", "test");
    }

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _now;
    }

    public void Set(DateTimeOffset now)
    {
        lock (_gate) _now = now.ToUniversalTime();
    }

    public void Advance(TimeSpan by)
    {
        lock (_gate) _now += by;
    }
}
