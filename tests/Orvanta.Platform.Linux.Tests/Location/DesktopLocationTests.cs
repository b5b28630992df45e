/*
 * Tests how a position is found: first from GeoClue2, played by StandInGeoClue on a private bus,
 * then from the fixed coordinates in the settings, and otherwise a failure with its reason. Start
 * returns before the answer arrives, so most tests call Settled to wait until the status leaves
 * Initializing and only then look at the status and LastFix. Some tests use GeoClueLocationService
 * directly, so that no fallback can cover its failure. The clock and the log are shared by the
 * services within one test.
 */
using Orvanta.Platform.Device;
using Orvanta.Platform.Linux.Location;
using Orvanta.Platform.Logging;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests.Location;

/// <summary>The desktop's position through GeoClue2 on a real bus of the test's own, and its fallbacks.</summary>
public sealed class DesktopLocationTests
{
    /// <summary>
    /// The ages of fixes are measured from this moment, and no test moves the clock, so they stay
    /// exact.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 12, 24, 15, 0, 0, TimeSpan.FromHours(-3));
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(600);

    private readonly ManualTimeProvider _time = new(Now);
    private readonly MemoryLogSink _log = new();

    [BusFact]
    public async Task A_fix_from_the_desktop_service_carries_its_source_and_the_client_is_named_and_stopped()
    {
        using var bus = new SessionBus();
        using var geoclue = await StandInGeoClue.StartAsync(bus);
        geoclue.Timestamp = Now.AddSeconds(-20);
        // A fixed position is configured too, so the Desktop source below proves that the
        // service's fix wins over the setting.
        var location = Open(bus, fixedAt: ("-22.9", "-43.2"));

        location.Start();
        Assert.Equal(LocationStatus.Initializing, location.Status);
        await Settled(location);

        Assert.Equal(LocationStatus.Running, location.Status);
        var fix = Assert.IsType<LocationFix>(location.LastFix);
        Assert.Equal((-23.5614, -46.6559, LocationSource.Desktop, 25.0), (fix.Latitude, fix.Longitude, fix.Source, fix.AccuracyMeters));
        // Compared in whole seconds, so a different offset or lost fractions do not matter.
        Assert.Equal(geoclue.Timestamp.ToUnixTimeSeconds(), fix.Timestamp.ToUnixTimeSeconds());
        Assert.Equal("orvanta", geoclue.ClientProperties["DesktopId"]);
        Assert.Equal(8u, geoclue.ClientProperties["RequestedAccuracyLevel"]);

        location.Stop();
        Assert.Equal(LocationStatus.Stopped, location.Status);
        Assert.Null(location.LastFix);
        // Stop changes the local status at once, but the message to the service travels over the
        // bus, so its arrival has to be waited for.
        await Until(() => geoclue.Stops == 1);
        // The position must stay out of the log, whether written with a decimal point or a comma.
        Assert.DoesNotContain(_log.Lines, l => l.Contains("23.56", StringComparison.Ordinal) || l.Contains("23,56", StringComparison.Ordinal));
    }

    [BusTheory]
    [InlineData(StandInGeoClue.Answer.Refuse, GeoClueLocationService.Refused)]
    [InlineData(StandInGeoClue.Answer.Silent, GeoClueLocationService.TimedOut)]
    public async Task A_refusal_or_silence_fails_with_its_reason_and_never_leaves_the_start_waiting(StandInGeoClue.Answer mode, string reason)
    {
        using var bus = new SessionBus();
        using var geoclue = await StandInGeoClue.StartAsync(bus);
        geoclue.Mode = mode;
        using var desktop = new GeoClueLocationService(bus.Address, _time, new Log(_log)) { AnswerTimeout = ShortTimeout };

        desktop.Start();
        await Settled(desktop);

        Assert.Equal((LocationStatus.Failed, reason), (desktop.Status, desktop.FailureReason));
        Assert.Null(desktop.LastFix);
        // One start means that the failed request was not repeated.
        Assert.Equal(1, geoclue.Starts);
    }

    [BusFact]
    public async Task A_stop_while_waiting_is_final_and_a_later_start_asks_again()
    {
        using var bus = new SessionBus();
        using var geoclue = await StandInGeoClue.StartAsync(bus);
        geoclue.Mode = StandInGeoClue.Answer.Silent;
        geoclue.Timestamp = Now;
        using var desktop = new GeoClueLocationService(bus.Address, _time, new Log(_log)) { AnswerTimeout = ShortTimeout };

        desktop.Start();
        // Stopping only after the service has seen the start makes sure that the stop falls into
        // the wait for an answer.
        await Until(() => geoclue.Starts == 1);
        desktop.Stop();
        await Task.Delay(ShortTimeout * 2); // the first run's time-out passes
        // After 1200 ms the first run's 600 ms limit has long passed; it must not turn Stopped
        // into Failed.
        Assert.Equal(LocationStatus.Stopped, desktop.Status);
        await Until(() => geoclue.Stops == 1);

        geoclue.Mode = StandInGeoClue.Answer.Fix;
        desktop.Start();
        await Settled(desktop);
        Assert.Equal((LocationStatus.Running, 2), (desktop.Status, geoclue.Starts));
    }

    /// <summary>A stale fix or one at 0,0 is passed over as if the service had said nothing.</summary>
    [BusTheory]
    [InlineData(-23.5614, -46.6559, 6 * 60)]
    [InlineData(0.0, 0.0, 5)]
    public async Task An_unusable_desktop_fix_gives_way_to_the_fixed_position(double latitude, double longitude, int ageSeconds)
    {
        // Each row has a single defect: the first fix has good coordinates but is 360 seconds old,
        // the second is 5 seconds old but lies at 0,0.
        using var bus = new SessionBus();
        using var geoclue = await StandInGeoClue.StartAsync(bus);
        (geoclue.Latitude, geoclue.Longitude, geoclue.Timestamp) = (latitude, longitude, Now.AddSeconds(-ageSeconds));
        var location = Open(bus, fixedAt: ("-22.9068", "-43.1729"));

        location.Start();
        await Settled(location);

        var fix = Assert.IsType<LocationFix>(location.LastFix);
        Assert.Equal((LocationStatus.Running, -22.9068, -43.1729, LocationSource.Setting), (location.Status, fix.Latitude, fix.Longitude, fix.Source));
    }

    [BusTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Without_the_desktop_service_the_setting_is_used_and_without_it_the_position_is_unknown(bool withSetting)
    {
        using var bus = new SessionBus(); // nothing owns GeoClue2's name on it
        var location = Open(bus, fixedAt: withSetting ? ("-23.55", "-46.63") : null);

        location.Start();
        await Settled(location);

        if (withSetting)
        {
            Assert.Equal((LocationStatus.Running, LocationSource.Setting), (location.Status, location.LastFix?.Source));
            // A fixed position has no time of its own, so it is stamped from the given clock.
            Assert.Equal(Now, location.LastFix?.Timestamp);
        }
        else
        {
            Assert.Equal(LocationStatus.Failed, location.Status);
            Assert.Null(location.LastFix);
            // The reason joins both parts: why the desktop service failed, then that no position
            // is known.
            Assert.Equal(GeoClueLocationService.Unavailable + " " + DesktopLocation.Unknown, location.FailureReason);
        }
    }

    /// <summary>
    /// The source name is trimmed and its case ignored, as " Setting " shows. Neither source needs
    /// a bus, hence a plain Theory.
    /// </summary>
    [Theory]
    [InlineData("none", typeof(NoLocationService))]
    [InlineData("setting", typeof(DesktopLocation))]
    [InlineData(" Setting ", typeof(DesktopLocation))]
    public void The_source_setting_chooses_the_service(string source, Type expected)
    {
        var settings = new Dictionary<string, string> { [DesktopLocation.SourceKey] = source, [FixedLocationService.LatitudeKey] = "-23.55", [FixedLocationService.LongitudeKey] = "-46.63" };
        var location = DesktopLocation.Open(settings, _time, new Log(_log));
        Assert.IsType(expected, location);
        location.Start();
        // No waiting is needed here: both services settle within Start. Coordinates are configured
        // in every row, so "none" failing shows that it ignores them.
        Assert.Equal(source == "none" ? LocationStatus.Failed : LocationStatus.Running, location.Status);
        (location as IDisposable)?.Dispose();
    }

    private DesktopLocation Open(SessionBus bus, (string Lat, string Lng)? fixedAt)
    {
        var settings = new Dictionary<string, string> { [DesktopLocation.BusAddressKey] = bus.Address };
        if (fixedAt is { } p)
            (settings[FixedLocationService.LatitudeKey], settings[FixedLocationService.LongitudeKey]) = p;
        // The bus address in the settings keeps the test off the machine's own services, and the
        // short limit keeps silent cases quick.
        return Assert.IsType<DesktopLocation>(DesktopLocation.Open(settings, _time, new Log(_log), ShortTimeout));
    }

    /// <summary>
    /// Failed and Stopped count as settled too, so callers must still check which status was
    /// reached.
    /// </summary>
    private static Task Settled(ILocationService location) => Until(() => location.Status != LocationStatus.Initializing);

    private static async Task Until(Func<bool> condition)
    {
        // Polls up to 200 times at 25 ms, about 5 seconds, which leaves ample room for the 600 ms
        // answer limit.
        for (var i = 0; i < 200 && !condition(); i++)
            await Task.Delay(25);
        Assert.True(condition(), "the bus did not answer in time");
    }
}
