namespace Orvanta.Desktop;

/// <summary>
/// The machine's clock moved to another day, keeping the time of day running: with the embedded demo server set
/// to a day of its own (a Christmas, a birthday), the app sees that day too, so what the server prepared for it
/// shows on screen.
/// </summary>
internal sealed class ShiftedClock(DateTime day) : TimeProvider
{
    private readonly TimeSpan _shift = day.Date - DateTime.Today;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;
}
