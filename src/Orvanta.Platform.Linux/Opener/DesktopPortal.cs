using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Opener;

/// <summary>
/// Our client of the freedesktop desktop portal's OpenURI interface on a session bus. A call succeeds once the
/// portal took the address (it then asks the user or starts the application itself); any failure (no bus, no
/// portal, an error reply, no answer in time) surfaces as <see cref="DesktopPortalException"/>.
/// </summary>
internal static class DesktopPortal
{
    public const string BusName = "org.freedesktop.portal.Desktop";
    public const string ObjectPath = "/org/freedesktop/portal/desktop";
    public const string OpenUriInterface = "org.freedesktop.portal.OpenURI";

    /// <summary>Hands <paramref name="uri"/> to the portal's OpenURI; the request handle it answers with.</summary>
    public static async Task<string> OpenUriAsync(string busAddress, string uri, TimeSpan timeout)
    {
        using var connection = new DBusConnection(busAddress);
        try
        {
            await connection.ConnectAsync().AsTask().WaitAsync(timeout).ConfigureAwait(false);
            var writer = connection.GetMessageWriter();
            writer.WriteMethodCallHeader(BusName, ObjectPath, OpenUriInterface, "OpenURI", "ssa{sv}");
            writer.WriteString(""); // no parent window: ours is not a portal-known window
            writer.WriteString(uri);
            var options = writer.WriteDictionaryStart();
            writer.WriteDictionaryEnd(options);
            return await connection.CallMethodAsync(writer.CreateMessage(),
                    static (m, _) => m.GetBodyReader().ReadObjectPathAsString(), null)
                .WaitAsync(timeout).ConfigureAwait(false);
        }
        catch (TimeoutException e)
        {
            throw new DesktopPortalException("the desktop portal did not answer in time", e);
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException
                                      or System.Net.Sockets.SocketException or ArgumentException)
        {
            // Error texts of the bus may repeat the address, which may carry a token: only the kind of failure is kept.
            throw new DesktopPortalException(e is DBusErrorReplyException reply ? reply.ErrorName : e.GetType().Name, e);
        }
    }
}
