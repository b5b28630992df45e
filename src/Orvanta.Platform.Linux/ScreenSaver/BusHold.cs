using Tmds.DBus.Protocol;
using static Orvanta.Platform.Linux.ScreenSaver.ScreenSaverNames;

namespace Orvanta.Platform.Linux.ScreenSaver;

/// <summary>
/// One hold of the screen saver on the session bus, kept on a connection of its own (the services also end a
/// hold when its connection goes away): the portal's Inhibit with the idle flag, released by closing the request
/// it answers with; else org.freedesktop.ScreenSaver's Inhibit, released by UnInhibit with its cookie.
/// </summary>
internal sealed class BusHold : IAsyncDisposable
{
    private readonly DBusConnection _connection;
    private readonly Func<DBusConnection, Task> _release;

    private BusHold(DBusConnection connection, string service, Func<DBusConnection, Task> release)
    {
        _connection = connection;
        Service = service;
        _release = release;
    }

    /// <summary>Which service holds: the portal's or the screen saver's interface name.</summary>
    public string Service { get; }

    /// <summary>Takes a hold with whichever service answers; the failures of both when neither does.</summary>
    public static async Task<BusHold> TakeAsync(string busAddress, string reason, TimeSpan timeout)
    {
        var connection = new DBusConnection(busAddress);
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(timeout).ConfigureAwait(false);
            try
            {
                var handle = await PortalInhibitAsync(connection, reason).WaitAsync(timeout).ConfigureAwait(false);
                return new BusHold(connection, PortalInhibit, c => CallAsync(c, PortalBusName, handle, PortalRequest, "Close"));
            }
            catch (DBusErrorReplyException portal)
            {
                try
                {
                    var cookie = await ScreenSaverInhibitAsync(connection, reason).WaitAsync(timeout).ConfigureAwait(false);
                    return new BusHold(connection, ScreenSaverInterface, c => UnInhibitAsync(c, cookie));
                }
                catch (DBusErrorReplyException saver)
                {
                    throw new InvalidOperationException(portal.ErrorName + "; " + saver.ErrorName);
                }
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            await _release(_connection).WaitAsync(TimeSpan.FromSeconds(3)).ConfigureAwait(false);
        }
        finally
        {
            _connection.Dispose();
        }
    }

    private static Task<string> PortalInhibitAsync(DBusConnection connection, string reason)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(PortalBusName, PortalPath, PortalInhibit, "Inhibit", "sua{sv}");
        writer.WriteString(""); // no parent window: ours is not a portal-known window
        writer.WriteUInt32(IdleFlag);
        var options = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("reason");
        writer.WriteVariantString(reason);
        writer.WriteDictionaryEnd(options);
        return connection.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadObjectPathAsString(), null);
    }

    private static Task<uint> ScreenSaverInhibitAsync(DBusConnection connection, string reason)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ScreenSaverBusName, ScreenSaverPath, ScreenSaverInterface, "Inhibit", "ss");
        writer.WriteString(AppName);
        writer.WriteString(reason);
        return connection.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadUInt32(), null);
    }

    private static Task UnInhibitAsync(DBusConnection connection, uint cookie)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ScreenSaverBusName, ScreenSaverPath, ScreenSaverInterface, "UnInhibit", "u");
        writer.WriteUInt32(cookie);
        return connection.CallMethodAsync(writer.CreateMessage());
    }

    private static Task CallAsync(DBusConnection connection, string destination, string path, string iface, string member)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination, path, iface, member);
        return connection.CallMethodAsync(writer.CreateMessage());
    }
}
