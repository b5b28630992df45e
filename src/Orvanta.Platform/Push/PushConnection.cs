using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Push;

/// <summary>
/// The long-lived connection of one external user id: register (moving the device already registered, if any),
/// open the device's event stream and read it until it ends, then wait and start again. Every wait comes from the
/// backoff on the app's clock, so a service that refuses or hangs up at once is tried again after 1, 2, 4 ...
/// up to 60 seconds, never in a loop; a connection that lived a while starts the waits again from the first.
/// Runs until its token is cancelled.
/// </summary>
internal sealed class PushConnection(
    PushServiceApi api,
    Func<PushRegistration?> registration,
    PushDevice? device,
    ReconnectBackoff backoff,
    TimeProvider time,
    Log log,
    Action<PushDevice> registered,
    Action<SseEvent> received)
{
    /// <summary>A connection that stayed open this long counts as one that lived: the next wait is the first again.</summary>
    public static readonly TimeSpan LivedLongEnough = TimeSpan.FromSeconds(30);

    /// <summary>The service sends a comment every 15 seconds; a stream silent this long is dead.</summary>
    public static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(60);

    public static readonly TimeSpan RegistrationTimeout = TimeSpan.FromSeconds(20);

    private PushDevice? _device = device;
    private bool _registered;
    private string? _lastEventId;

    public async Task RunAsync(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            DateTimeOffset? connectedAt = null;
            try
            {
                if (!_registered && !await RegisterAsync(ct).ConfigureAwait(false))
                    return;
                using var response = await api.OpenStreamAsync(_device!, _lastEventId, ct).ConfigureAwait(false);
                connectedAt = time.GetUtcNow();
                log.Debug("Push: conectado ao serviço");
                await ReadAsync(response, ct).ConfigureAwait(false);
                log.Debug("Push: o serviço encerrou a conexão");
            }
            catch (OperationCanceledException) when (ct.IsCancellationRequested)
            {
                return;
            }
            catch (OperationCanceledException)
            {
                log.Warning("Push: conexão sem sinal do serviço; reconectando");
            }
            catch (PushServiceException e)
            {
                if (e.DeviceUnknown)
                    (_device, _registered) = (null, false);
                log.Warning("Push: " + e.Message);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException or ObjectDisposedException)
            {
                // Transport messages name the address only; no secret travels in it.
                log.Warning("Push: falha de conexão (" + e.GetType().Name + ")");
            }
            if (connectedAt is { } opened && time.GetUtcNow() - opened >= LivedLongEnough)
                backoff.Reset();
            try
            {
                await Task.Delay(backoff.Next(), time, ct).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>False when nobody is logged in to register for: the connection ends instead of trying in vain.</summary>
    private async Task<bool> RegisterAsync(CancellationToken ct)
    {
        if (registration() is not { } request)
        {
            log.Warning("Push: nenhum usuário com sessão para registrar o dispositivo");
            return false;
        }
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(ct);
        timeout.CancelAfter(RegistrationTimeout);
        _device = await api.RegisterAsync(request, _device, timeout.Token).ConfigureAwait(false);
        _registered = true;
        log.Debug("Push: dispositivo registrado");
        registered(_device);
        return true;
    }

    private async Task ReadAsync(HttpResponseMessage response, CancellationToken ct)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(ct);
        idle.CancelAfter(IdleTimeout);
        var stream = await response.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            using var reader = new SseReader(stream) { LineRead = () => idle.CancelAfter(IdleTimeout) };
            while (await reader.NextAsync(idle.Token).ConfigureAwait(false) is { } ev)
            {
                _lastEventId = reader.LastEventId;
                received(ev);
            }
        }
    }
}
