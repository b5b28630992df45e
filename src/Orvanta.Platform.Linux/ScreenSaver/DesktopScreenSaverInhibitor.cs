using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.ScreenSaver;

/// <summary>
/// Keeps the screen on while any hold is kept (a video plays, the camera runs). Holds are counted: the first one
/// asks the desktop, over the session bus, to hold off the screen saver (see <see cref="BusHold"/>), the last one
/// to end lets it go; the holds in between cost nothing. The bus calls run one after another off the caller's
/// thread, so a hold taken and ended at once leaves the desktop as it was. When no service answers, holds do
/// nothing and the log says so once.
/// </summary>
public sealed class DesktopScreenSaverInhibitor : IScreenSaverInhibitor, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    private readonly object _gate = new();
    private readonly Log _log;
    private int _holds;
    private string _reason = "";
    private Task _calls = Task.CompletedTask;
    private BusHold? _held;
    private bool _saidUnavailable;

    /// <param name="busAddress">the session bus; null: the one the desktop session names; empty: none</param>
    public DesktopScreenSaverInhibitor(Log log, string? busAddress = null)
    {
        _log = log;
        _busAddress = SessionBusAddress.For(busAddress);
    }

    private readonly Lazy<string?> _busAddress;

    public string? BusAddress => _busAddress.Value;

    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>The service holding the screen saver off now, or null.</summary>
    public string? HeldBy => Volatile.Read(ref _held)?.Service;

    /// <summary>Completes once the bus calls asked for so far are done.</summary>
    public Task Settled
    {
        get
        {
            lock (_gate)
                return _calls;
        }
    }

    public IDisposable Inhibit(string reason)
    {
        lock (_gate)
        {
            if (++_holds == 1)
            {
                _reason = reason;
                Queue();
            }
        }
        return new Hold(this);
    }

    private void Release()
    {
        lock (_gate)
        {
            // after Dispose the count is already zero: a hold ended later has nothing to release
            if (_holds > 0 && --_holds == 0)
                Queue();
        }
    }

    /// <summary>Brings the bus in line with the count; called under the gate.</summary>
    private void Queue() => _calls = _calls.ContinueWith(_ => SettleAsync(), TaskScheduler.Default).Unwrap();

    private async Task SettleAsync()
    {
        bool wanted;
        string reason;
        lock (_gate)
            (wanted, reason) = (_holds > 0, _reason);
        if (wanted && _held == null && !string.IsNullOrEmpty(BusAddress))
        {
            try
            {
                Volatile.Write(ref _held, await BusHold.TakeAsync(BusAddress, reason, Timeout).ConfigureAwait(false));
                _log.Debug("Proteção de tela suspensa (" + _held!.Service + ")");
            }
            catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException
                                          or TimeoutException or System.Net.Sockets.SocketException or ArgumentException)
            {
                if (!_saidUnavailable)
                    _log.Info("A proteção de tela não pode ser suspensa: nenhum serviço do desktop respondeu (" + e.Message + ")");
                _saidUnavailable = true;
            }
        }
        else if (!wanted && _held is { } held)
        {
            Volatile.Write(ref _held, null);
            try
            {
                await held.DisposeAsync().ConfigureAwait(false);
                _log.Debug("Proteção de tela liberada");
            }
            catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException or TimeoutException)
            {
                // the service or its connection went away: it let the hold go with it
            }
        }
    }

    /// <summary>Ends every hold (the app is quitting).</summary>
    public void Dispose()
    {
        Task calls;
        lock (_gate)
        {
            _holds = 0;
            Queue();
            calls = _calls;
        }
        calls.Wait(TimeSpan.FromSeconds(5));
    }

    private sealed class Hold(DesktopScreenSaverInhibitor owner) : IDisposable
    {
        private int _ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                owner.Release();
        }
    }
}
