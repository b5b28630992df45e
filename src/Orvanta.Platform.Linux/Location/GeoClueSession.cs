using Orvanta.Platform.Device;
using Tmds.DBus.Protocol;
using static Orvanta.Platform.Linux.Location.GeoClueNames;

namespace Orvanta.Platform.Linux.Location;

/// <summary>
/// One run of a GeoClue2 client: connect, Manager.GetClient, set DesktopId and RequestedAccuracyLevel, watch
/// LocationUpdated, Start; each new Location object is read whole and handed to the owner, whose answer (the fix
/// was used) completes <see cref="FirstFix"/>. <see cref="StopAsync"/> stops the client and closes the connection.
/// Runs on the thread pool; failures surface as the bus library's exceptions.
/// </summary>
internal sealed class GeoClueSession(string busAddress, TimeProvider time, Func<LocationFix, bool> deliver) : IDisposable
{
    private readonly DBusConnection _connection = new(busAddress);
    private readonly TaskCompletionSource _firstFix = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string? _client;
    private IDisposable? _watch;
    private int _stopped;

    public Task FirstFix => _firstFix.Task;

    public async Task StartAsync()
    {
        await _connection.ConnectAsync().ConfigureAwait(false);
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ManagerPath, Manager, "GetClient");
        _client = await _connection.CallMethodAsync(writer.CreateMessage(),
            static (m, _) => m.GetBodyReader().ReadObjectPathAsString(), null).ConfigureAwait(false);
        await SetPropertyAsync("DesktopId", (ref MessageWriter w) => w.WriteVariantString(GeoClueLocationService.DesktopId)).ConfigureAwait(false);
        await SetPropertyAsync("RequestedAccuracyLevel", (ref MessageWriter w) => w.WriteVariantUInt32(AccuracyExact)).ConfigureAwait(false);
        _watch = await _connection.WatchSignalAsync(null, _client, Client, "LocationUpdated",
            static (m, _) =>
            {
                var reader = m.GetBodyReader();
                reader.ReadObjectPathAsString();
                return reader.ReadObjectPathAsString();
            },
            (Notification<string> n) =>
            {
                if (n.HasValue)
                    _ = ReadLocationAsync(n.Value);
            }, null, ObserverFlags.None, null).ConfigureAwait(false);
        var start = _connection.GetMessageWriter();
        start.WriteMethodCallHeader(BusName, _client, Client, "Start");
        await _connection.CallMethodAsync(start.CreateMessage()).ConfigureAwait(false);
    }

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 1)
            return;
        try
        {
            _watch?.Dispose();
            if (_client != null)
            {
                var writer = _connection.GetMessageWriter();
                writer.WriteMethodCallHeader(BusName, _client, Client, "Stop");
                await _connection.CallMethodAsync(writer.CreateMessage()).WaitAsync(TimeSpan.FromSeconds(2)).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException or TimeoutException)
        {
            // the service went away or never came: there is nothing left to stop
        }
        finally
        {
            _connection.Dispose();
        }
    }

    public void Dispose() => _connection.Dispose();

    private async Task ReadLocationAsync(string path)
    {
        try
        {
            var writer = _connection.GetMessageWriter();
            writer.WriteMethodCallHeader(BusName, path, Properties, "GetAll", "s");
            writer.WriteString(GeoClueNames.Location);
            var values = await _connection.CallMethodAsync(writer.CreateMessage(),
                static (m, _) => m.GetBodyReader().ReadDictionaryOfStringToVariantValue(), null).ConfigureAwait(false);
            if (deliver(ToFix(values, time.GetUtcNow())))
                _firstFix.TrySetResult();
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException or KeyNotFoundException)
        {
            // an unreadable location is passed over; the start's time-out ends a run that never gets a good one
        }
    }

    private static LocationFix ToFix(Dictionary<string, VariantValue> values, DateTimeOffset now)
    {
        // services older than GeoClue 2.4 give no time stamp: their fix is the one just taken
        var stamp = now;
        if (values.TryGetValue("Timestamp", out var t) && t.Type == VariantValueType.Struct && t.Count == 2)
            stamp = DateTimeOffset.FromUnixTimeSeconds((long)Math.Min(t.GetItem(0).GetUInt64(), (ulong)long.MaxValue / 10_000_000))
                .AddTicks((long)(Math.Min(t.GetItem(1).GetUInt64(), 999_999UL) * 10));
        double? accuracy = values.TryGetValue("Accuracy", out var a) && a.GetDouble() is var m && double.IsFinite(m) && m >= 0 ? m : null;
        return new LocationFix(values["Latitude"].GetDouble(), values["Longitude"].GetDouble(), stamp, LocationSource.Desktop, accuracy);
    }

    private delegate void ValueWriter(ref MessageWriter writer);

    private async Task SetPropertyAsync(string name, ValueWriter value)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, _client, Properties, "Set", "ssv");
        writer.WriteString(Client);
        writer.WriteString(name);
        value(ref writer);
        await _connection.CallMethodAsync(writer.CreateMessage()).ConfigureAwait(false);
    }
}
