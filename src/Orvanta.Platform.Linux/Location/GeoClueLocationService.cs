using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Tmds.DBus.Protocol;
using static Orvanta.Platform.Linux.Location.GeoClueNames;

namespace Orvanta.Platform.Linux.Location;

/// <summary>
/// The desktop's location service, GeoClue2, on the system bus (or the bus at another address). <see cref="Start"/>
/// returns at once: the bus work runs on the thread pool, asks the manager for a client, names the app and the
/// accuracy it wants, starts the client and waits for its LocationUpdated signal. A fix that is stale or at 0,0
/// is passed over. A refusal, a missing service or no usable fix within <see cref="AnswerTimeout"/> ends in
/// <see cref="LocationStatus.Failed"/> with a reason the screen can show. The state is guarded by a lock, so the
/// main thread reads it at any time; a start or stop makes every earlier run's late answers void.
/// </summary>
public sealed class GeoClueLocationService : ILocationService, IDisposable
{
    public const string DesktopId = "orvanta";
    public static readonly TimeSpan DefaultAnswerTimeout = TimeSpan.FromSeconds(15);

    public const string TimedOut = "A localização não respondeu a tempo.";
    public const string Refused = "O acesso à localização foi negado neste computador.";
    public const string Unavailable = "O serviço de localização do computador não está disponível.";

    private readonly object _gate = new();
    private readonly string _busAddress;
    private readonly TimeProvider _time;
    private readonly Log _log;
    private GeoClueSession? _session;
    private int _run;
    private LocationStatus _status = LocationStatus.Stopped;
    private LocationFix? _lastFix;
    private string? _failure;

    /// <param name="busAddress">the bus GeoClue2 is on; null: the system bus</param>
    public GeoClueLocationService(string? busAddress, TimeProvider time, Log log)
    {
        _busAddress = string.IsNullOrWhiteSpace(busAddress) ? DBusAddress.System ?? "" : busAddress;
        _time = time;
        _log = log;
    }

    /// <summary>How long a start may wait for its first usable fix.</summary>
    public TimeSpan AnswerTimeout { get; init; } = DefaultAnswerTimeout;

    public bool IsEnabledByUser => true;

    public LocationStatus Status { get { lock (_gate) return _status; } }

    public LocationFix? LastFix { get { lock (_gate) return _lastFix; } }

    public string? FailureReason { get { lock (_gate) return _status == LocationStatus.Failed ? _failure : null; } }

    public void Start()
    {
        GeoClueSession session;
        int run;
        lock (_gate)
        {
            if (_status is LocationStatus.Initializing or LocationStatus.Running)
                return;
            run = ++_run;
            _status = LocationStatus.Initializing;
            _lastFix = null;
            _failure = null;
            _session = session = new GeoClueSession(_busAddress, _time, fix => Deliver(run, fix));
        }
        _ = Task.Run(() => RunAsync(run, session));
    }

    public void Stop()
    {
        GeoClueSession? session;
        lock (_gate)
        {
            _run++;
            _status = LocationStatus.Stopped;
            session = _session;
            _session = null;
        }
        if (session != null)
            _ = Task.Run(session.StopAsync);
    }

    public void Dispose() => Stop();

    private async Task RunAsync(int run, GeoClueSession session)
    {
        string? failure = null;
        try
        {
            await session.StartAsync().WaitAsync(AnswerTimeout, _time).ConfigureAwait(false);
            await session.FirstFix.WaitAsync(AnswerTimeout, _time).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            failure = TimedOut;
        }
        catch (DBusErrorReplyException e) when (e.ErrorName == AccessDenied)
        {
            failure = Refused;
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException
                                      or System.Net.Sockets.SocketException or ArgumentException)
        {
            _log.Debug("GeoClue2: " + e.GetType().Name + ": " + e.Message);
            failure = Unavailable;
        }
        if (failure == null)
            return;
        lock (_gate)
        {
            if (run != _run)
                return;
            _status = LocationStatus.Failed;
            _failure = failure;
            _session = null;
        }
        _log.Info("Localização do computador: " + failure);
        await session.StopAsync().ConfigureAwait(false);
    }

    private bool Deliver(int run, LocationFix fix)
    {
        if (!LocationFixRules.IsUsable(fix, _time.GetUtcNow()))
        {
            _log.Debug("GeoClue2: posição antiga ou em 0,0 ignorada");
            return false;
        }
        lock (_gate)
        {
            if (run != _run || _status is not (LocationStatus.Initializing or LocationStatus.Running))
                return false;
            _lastFix = fix;
            _status = LocationStatus.Running;
        }
        return true;
    }
}
