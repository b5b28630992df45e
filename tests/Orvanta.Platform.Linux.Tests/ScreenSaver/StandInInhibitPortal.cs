/*
 * Plays the portal's Inhibit service for the inhibitor tests. StartAsync puts it on a test bus,
 * HandleMethodAsync answers each call and records it, and Calls gives the test a copy of the
 * record. One lock covers the record and the request counter, so entries and handle numbers keep
 * the same order.
 */
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests.ScreenSaver;

/// <summary>
/// A small desktop portal of ours that offers only Inhibit: each call answers a new request object, and closing
/// that request ends the hold. Calls are recorded as "Inhibit:flags:reason" and "Close:request path".
/// </summary>
public sealed class StandInInhibitPortal : IPathMethodHandler, IDisposable
{
    private const string Root = "/org/freedesktop/portal/desktop";

    private readonly DBusConnection _connection;
    private readonly List<string> _calls = [];
    private int _requests;

    private StandInInhibitPortal(DBusConnection connection) => _connection = connection;

    public string Path => Root;
    /// <summary>
    /// Close is sent to the request's own path below Root, such as Root/request/1_1/t1, so child
    /// paths must arrive here too.
    /// </summary>
    public bool HandlesChildPaths => true;

    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (_calls)
                return [.. _calls];
        }
    }

    public static Task<StandInInhibitPortal> StartAsync(SessionBus bus) =>
        StandInBus.ServeAsync(bus, "org.freedesktop.portal.Desktop", connection => new StandInInhibitPortal(connection));

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        var reader = request.GetBodyReader();
        lock (_calls)
        {
            switch (request.InterfaceAsString, request.MemberAsString)
            {
                // Inhibit is taken only on the portal object itself; on a child path it falls to
                // the error below.
                case ("org.freedesktop.portal.Inhibit", "Inhibit") when request.PathAsString == Root:
                    // Arguments come in wire order; this one is read only to get to the flags.
                    reader.ReadString();
                    var flags = reader.ReadUInt32();
                    var options = reader.ReadDictionaryOfStringToVariantValue();
                    // The caller must send a reason: the lookup throws when the key is missing.
                    _calls.Add($"Inhibit:{flags}:{options["reason"].GetString()}");
                    // Counted up before use, so the first handle ends in t1.
                    var handle = $"{Root}/request/1_1/t{++_requests}";
                    StandInBus.Reply(context, "o", (ref MessageWriter w) => w.WriteObjectPath(handle));
                    break;
                case ("org.freedesktop.portal.Request", "Close"):
                    _calls.Add("Close:" + request.PathAsString);
                    // Close returns no values, but the caller still gets its empty reply.
                    StandInBus.Reply(context, null, (ref MessageWriter _) => { });
                    break;
                default:
                    context.ReplyError("org.freedesktop.DBus.Error.UnknownMethod", "only Inhibit here");
                    break;
            }
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
