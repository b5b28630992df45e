using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Web;

namespace Orvanta.Platform.Push;

/// <summary>
/// Our client of the push service. Once initialised and told the external user id, it registers the device and
/// keeps one event stream open (see <see cref="PushConnection"/>); a new external id registers again. Each
/// message for the current external id is shown as the display mode says: as a desktop notification (in the app
/// when the desktop has no notification service), in the app, or not at all. Messages for anyone else are
/// dropped. Opening one brings the window to the front and calls the app's handler on the main loop. The log gets
/// what happened, never a text, a token or a device secret.
/// </summary>
public sealed class PushClient : IPushClient, IDisposable
{
    private readonly object _gate = new();
    private readonly PushClientOptions _options;
    private readonly Log _log;
    private readonly PushServiceApi? _api;
    private readonly HttpClient? _http;
    private readonly ReconnectBackoff _backoff;
    private readonly CancellationTokenSource _disposed = new();
    private CancellationTokenSource? _running;
    private Task _connection = Task.CompletedTask;
    private SynchronizationContext? _mainLoop;
    private Action<PushOpenedResult>? _opened;
    private PushDevice? _device;
    private string? _appId;
    private volatile string? _externalUserId;
    private volatile PushForegroundDisplay _display = PushForegroundDisplay.InAppAlert;

    public PushClient(PushClientOptions options)
    {
        _options = options;
        _log = options.Log;
        _backoff = new ReconnectBackoff(random: options.Jitter);
        if (string.IsNullOrWhiteSpace(options.ServiceUrl))
        {
            _log.Info("Push: nenhum serviço configurado");
            return;
        }
        if (!UrlPolicy.IsAllowed(options.ServiceUrl, out var reason))
        {
            _log.Warning("Push: endereço do serviço recusado: " + reason);
            return;
        }
        var service = new Uri(options.ServiceUrl, UriKind.Absolute);
        _http = new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = TimeSpan.FromSeconds(10),
            UseCookies = false,
        })
        { Timeout = Timeout.InfiniteTimeSpan };
        _api = new PushServiceApi(_http, service);
    }

    public string? ExternalUserId => _externalUserId;

    public Func<PushCaller?>? Caller { get; set; }

    public bool IsStarted { get; private set; }

    /// <summary>The device as the service last registered it, or null.</summary>
    public PushDevice? Device
    {
        get
        {
            lock (_gate)
                return _device;
        }
    }

    public event Action<PushNotice>? InAppNotice;

    public PushForegroundDisplay ForegroundDisplay
    {
        get => _display;
        set => _display = value;
    }

    public PushInit StartInit(string appId, string? senderId = null) => new(appId, senderId, EndInit);

    private void EndInit(PushInit init)
    {
        lock (_gate)
        {
            if (IsStarted)
            {
                _log.Debug("Push: já iniciado");
                return;
            }
            IsStarted = true;
            _opened = init.OpenedHandler;
            _mainLoop = SynchronizationContext.Current;
            if (Guid.TryParse(init.AppId, out _))
                _appId = init.AppId;
            else
                _log.Warning("Push: o id do app no serviço não é um UUID; o dispositivo não será registrado");
        }
        Reconnect();
    }

    /// <summary>Names the user the service may address; an empty id (after a logout) ends the connection, so nobody is addressed.</summary>
    public void SetExternalUserId(string id)
    {
        var next = string.IsNullOrEmpty(id) ? null : id;
        if (_externalUserId == next)
            return;
        _externalUserId = next;
        if (next == null)
        {
            _log.Debug("Push: usuário externo removido");
            lock (_gate)
                _running?.Cancel();
            return;
        }
        _log.Debug("Push: usuário externo definido");
        Reconnect();
    }

    /// <summary>Ends the running connection, if any, and starts the one of the current external id.</summary>
    private void Reconnect()
    {
        lock (_gate)
        {
            if (!IsStarted || _appId == null || _api == null || _externalUserId is not { } externalId || _disposed.IsCancellationRequested)
                return;
            _running?.Cancel();
            _running?.Dispose();
            _running = CancellationTokenSource.CreateLinkedTokenSource(_disposed.Token);
            // Read here, on the thread that set the external id (the main loop), not on the connection's.
            var registration = Caller?.Invoke() is { } caller ? new PushRegistration(_appId, externalId, caller) : null;
            var connection = new PushConnection(_api, () => registration,
                _device, _backoff, _options.Time, _log, Registered, ev => Received(ev, externalId));
            var previous = _connection;
            var token = _running.Token;
            _connection = Task.Run(async () =>
            {
                await previous.ConfigureAwait(false);
                await connection.RunAsync(token).ConfigureAwait(false);
            }, CancellationToken.None);
        }
    }

    private void Registered(PushDevice device)
    {
        lock (_gate)
            _device = device;
    }

    private void Received(SseEvent ev, string externalId)
    {
        if (PushMessageParser.Parse(ev) is not { } notice)
        {
            if (ev.Type == "message")
                _log.Warning("Push: mensagem ilegível descartada");
            return;
        }
        if (notice.To != externalId || notice.To != _externalUserId)
        {
            _log.Warning("Push: mensagem " + notice.Id + " para outro usuário descartada");
            return;
        }
        _log.Debug("Push: mensagem " + notice.Id + " recebida");
        switch (_display)
        {
            case PushForegroundDisplay.Notification:
                _ = ShowOnDesktopAsync(notice);
                break;
            case PushForegroundDisplay.InAppAlert:
                OnMainLoop(() => InAppNotice?.Invoke(notice));
                break;
            default:
                _log.Debug("Push: mensagem " + notice.Id + " não exibida (modo sem exibição)");
                break;
        }
    }

    private async Task ShowOnDesktopAsync(PushNotice notice)
    {
        bool shown;
        try
        {
            shown = await _options.Presenter.ShowAsync(notice, () => OnMainLoop(() => Open(notice)), _disposed.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!shown)
            OnMainLoop(() => InAppNotice?.Invoke(notice));
    }

    public void Open(PushNotice notice)
    {
        _log.Debug("Push: notificação " + notice.Id + " aberta");
        _options.Window.BringToFront();
        _opened?.Invoke(new PushOpenedResult(notice, "default"));
    }

    private void OnMainLoop(Action action)
    {
        var context = _mainLoop;
        if (context == null)
            action();
        else
            context.Post(_ => action(), null);
    }

    /// <summary>Stops the connection and waits (briefly) for it to end.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed.IsCancellationRequested)
                return;
            _disposed.Cancel();
        }
        try
        {
            _connection.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        _running?.Dispose();
        _http?.Dispose();
    }
}
