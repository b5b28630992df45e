/*
 * Checks the location service that takes its position from two text settings, and the rule that
 * decides whether a fix may still be used. A fixed clock makes the fix times and ages exact, and a
 * log sink in memory shows what was warned of.
 */
using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Device;

public sealed class FixedLocationServiceTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The range ends are allowed: 90 and -180 pass, 91 and 180.5 do not. Zero for both is refused
    /// although in range. With both texts empty the service fails without a warning, while one
    /// empty text alone is warned of.
    /// </summary>
    [Theory]
    [InlineData("-23.5505", "-46.6333", true, false)]
    [InlineData("90", "-180", true, false)]
    [InlineData("-23,5505", "-46,6333", false, true)] // a decimal comma is not read as thousands
    [InlineData("91", "10", false, true)]
    [InlineData("10", "180.5", false, true)]
    [InlineData("0", "0", false, true)]
    [InlineData("NaN", "1", false, true)]
    [InlineData("-23.55", "", false, true)]
    [InlineData("", "", false, false)]
    public void Only_a_readable_position_in_range_is_used_and_a_bad_one_is_warned_of(string latitude, string longitude, bool used, bool warned)
    {
        var sink = new MemoryLogSink();
        var settings = new Dictionary<string, string> { [FixedLocationService.LatitudeKey] = latitude, [FixedLocationService.LongitudeKey] = longitude };
        var location = new FixedLocationService(settings, new ManualTimeProvider(Now), new Log(sink));

        location.Start();

        Assert.Equal(used, location.HasPosition);
        Assert.Equal(used ? LocationStatus.Running : LocationStatus.Failed, location.Status);
        Assert.Equal(used, location.FailureReason == null);
        if (used)
            Assert.Equal(new LocationFix(double.Parse(latitude, System.Globalization.CultureInfo.InvariantCulture),
                double.Parse(longitude, System.Globalization.CultureInfo.InvariantCulture), Now, LocationSource.Setting), location.LastFix);
        else
            Assert.Null(location.LastFix);
        Assert.Equal(warned, sink.At(LogLevel.Warning).Count == 1);
        // Short texts such as "10" could turn up in a log line by chance, so just the longer ones
        // are searched for.
        if (latitude.Length > 3)
            Assert.DoesNotContain(sink.Lines, l => l.Contains(latitude, StringComparison.Ordinal)); // positions are never logged
    }

    /// <summary>
    /// The age limit is inclusive, so 300 seconds passes and 301 does not. Latitude 0 with another
    /// longitude is a place on the equator and stays usable.
    /// </summary>
    [Theory]
    [InlineData(0, -23.5, -46.6, true)]
    [InlineData(300, -23.5, -46.6, true)]
    [InlineData(301, -23.5, -46.6, false)]
    [InlineData(0, 0.0, 0.0, false)]
    [InlineData(0, 0.0, -46.6, true)]
    [InlineData(-30, -23.5, -46.6, true)] // a source clock slightly ahead of ours
    public void A_fix_older_than_five_minutes_or_at_zero_zero_is_not_usable(int ageSeconds, double latitude, double longitude, bool usable)
    {
        // An age of -30 puts the fix 30 seconds after Now.
        var fix = new LocationFix(latitude, longitude, Now.AddSeconds(-ageSeconds), LocationSource.Desktop);
        Assert.Equal(usable, LocationFixRules.IsUsable(fix, Now));
    }
}
