/*
 * Sends each push message to the desktop as a D-Bus Notify call and keeps its opened callback
 * under the id the server returns, until a click or a close. ShowAsync runs one message at a time
 * under _gate, reusing the open connection or building one through ConnectAsync. The signal
 * handlers set up there run outside _gate and reach the callbacks through Take, so that map has
 * its own lock. Failures go through Drop and Unavailable, leaving no connection, so the next
 * message starts afresh.
 */
using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Push;
using Tmds.DBus.Protocol;
using static Orvanta.Platform.Linux.Notifications.NotificationNames;

namespace Orvanta.Platform.Linux.Notifications;

/// <summary>
/// Shows push messages through the desktop's notification service (org.freedesktop.Notifications on the session
/// bus): GetCapabilities once a connection, then Notify with a "default" action; ActionInvoked with that action
/// runs the message's opened callback, NotificationClosed forgets it. The texts are plain text: when the server
/// renders body markup the body is escaped first. When no service answers (no bus, nobody owns the name, an
/// error reply, no answer in time) <see cref="ShowAsync"/> says false, the connection is dropped and the next
/// message tries again; the log says so once for each time the service goes missing.
/// </summary>
public sealed class DesktopNotificationPresenter : INotificationPresenter, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Held for a whole show and for disposal; _connection, _bodyMarkup and _disposed are touched
    /// only while it is held.
    /// </summary>
    private readonly SemaphoreSlim _gate = new(1, 1);
    /// <summary>
    /// Guards _pending alone and is held only for short map operations, so a signal never waits for
    /// a show in progress.
    /// </summary>
    private readonly object _pendingGate = new();
    private readonly Dictionary<uint, Action> _pending = [];
    private readonly Log _log;
    private DBusConnection? _connection;
    private bool _bodyMarkup;
    private bool _saidUnavailable;
    private bool _disposed;

    /// <param name="busAddress">the session bus; null: the one the desktop session names; empty: none</param>
    public DesktopNotificationPresenter(Log log, string? busAddress = null)
    {
        _log = log;
        _busAddress = SessionBusAddress.For(busAddress);
    }

    private readonly Lazy<string?> _busAddress;

    public string? BusAddress => _busAddress.Value;

    /// <summary>
    /// Limits each bus step by itself, not the whole show. A first message passes five (connect,
    /// two watches, GetCapabilities, Notify), so with 3 s each it can take nearly 15 s.
    /// </summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>Notifications shown and not yet clicked or closed.</summary>
    public int Pending
    {
        get
        {
            lock (_pendingGate)
                return _pending.Count;
        }
    }

    /// <summary>
    /// True means the server accepted the message and gave it an id. Cancellation by the caller
    /// throws instead of giving false.
    /// </summary>
    public async Task<bool> ShowAsync(PushNotice notice, Action opened, CancellationToken ct = default)
    {
        if (string.IsNullOrEmpty(BusAddress))
            return Unavailable("no session bus");
        await _gate.WaitAsync(ct).ConfigureAwait(false);
        try
        {
            if (_disposed)
                return false;
            var connection = _connection ?? await ConnectAsync(ct).ConfigureAwait(false);
            var writer = connection.GetMessageWriter();
            // The writes below must follow this signature in order; the hints dictionary is
            // written even though it is empty.
            writer.WriteMethodCallHeader(BusName, NotificationsPath, Interface, "Notify", "susssasa{sv}i");
            writer.WriteString(AppName);
            // Zero replaces no earlier notification, so the server assigns a new id.
            writer.WriteUInt32(0);
            writer.WriteString("");
            writer.WriteString(notice.Title);
            writer.WriteString(_bodyMarkup ? NotificationMarkup.Escape(notice.Body) : notice.Body);
            // Actions travel as pairs of key and label; the key comes back in ActionInvoked.
            writer.WriteArray(new[] { DefaultAction, OpenLabel });
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEnd(hints);
            // Minus one leaves the display time to the server.
            writer.WriteInt32(-1);
            var id = await connection.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadUInt32(), null)
                .WaitAsync(Timeout, ct).ConfigureAwait(false);
            lock (_pendingGate)
                _pending[id] = opened;
            _saidUnavailable = false;
            return true;
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            // The caller gave up, which says nothing about the service, so an established
            // connection is kept.
            throw;
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException
                                      or TimeoutException or System.Net.Sockets.SocketException or ArgumentException)
        {
            Drop();
            return Unavailable(e is DBusErrorReplyException reply ? reply.ErrorName : e.GetType().Name);
        }
        finally
        {
            _gate.Release();
        }
    }

    private async Task<DBusConnection> ConnectAsync(CancellationToken ct)
    {
        var connection = new DBusConnection(BusAddress!);
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(Timeout, ct).ConfigureAwait(false);
            // Both watches are in place before any Notify goes out on this connection, so its
            // clicks and closes have a listener.
            await connection.WatchSignalAsync(null, NotificationsPath, Interface, "ActionInvoked",
                static (Message m, object? _) =>
                {
                    var reader = m.GetBodyReader();
                    return (reader.ReadUInt32(), reader.ReadString());
                },
                (Notification<(uint Id, string Action)> n) =>
                {
                    // Take removes the entry before the callback runs, outside the lock, so a
                    // repeated click or a later close finds nothing.
                    if (n.HasValue && n.Value.Action == DefaultAction)
                        Take(n.Value.Id)?.Invoke();
                }, null, ObserverFlags.None, null).AsTask().WaitAsync(Timeout, ct).ConfigureAwait(false);
            await connection.WatchSignalAsync(null, NotificationsPath, Interface, "NotificationClosed",
                static (Message m, object? _) => m.GetBodyReader().ReadUInt32(),
                (Notification<uint> n) =>
                {
                    if (n.HasValue)
                        Take(n.Value);
                }, null, ObserverFlags.None, null).AsTask().WaitAsync(Timeout, ct).ConfigureAwait(false);
            var capabilities = connection.GetMessageWriter();
            capabilities.WriteMethodCallHeader(BusName, NotificationsPath, Interface, "GetCapabilities");
            var list = await connection.CallMethodAsync(capabilities.CreateMessage(),
                static (m, _) => m.GetBodyReader().ReadArrayOfString(), null).WaitAsync(Timeout, ct).ConfigureAwait(false);
            _bodyMarkup = list.Contains(BodyMarkup);
            // Published only once every step has succeeded, so ShowAsync never reuses a
            // half-prepared connection.
            _connection = connection;
            _log.Debug("Notificações do desktop disponíveis" + (_bodyMarkup ? " (com marcação no texto)" : ""));
            return connection;
        }
        catch
        {
            // Drop cannot reach this connection, since the field is not set yet.
            connection.Dispose();
            throw;
        }
    }

    private Action? Take(uint id)
    {
        lock (_pendingGate)
            return _pending.Remove(id, out var opened) ? opened : null;
    }

    private bool Unavailable(string why)
    {
        if (!_saidUnavailable)
            _log.Info("Notificações do desktop indisponíveis (" + why + "); as mensagens aparecem no app");
        _saidUnavailable = true;
        return false;
    }

    private void Drop()
    {
        _connection?.Dispose();
        _connection = null;
        // The watches ended with the connection, and a restarted server may reuse old ids, which
        // must not run another message's callback.
        lock (_pendingGate)
            _pending.Clear();
    }

    public void Dispose()
    {
        // Waits for a show in progress; later ones see _disposed and return false without
        // reconnecting.
        _gate.Wait();
        try
        {
            _disposed = true;
            Drop();
        }
        finally
        {
            _gate.Release();
        }
    }
}
