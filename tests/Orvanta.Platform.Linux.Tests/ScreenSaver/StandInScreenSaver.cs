/*
 * Plays the screen saver service for the inhibitor tests. StartAsync puts it on a test bus,
 * HandleMethodAsync answers each call and records it, and Calls gives the test a copy of the
 * record. One lock covers the record and the cookie counter.
 */
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests.ScreenSaver;

/// <summary>
/// A small org.freedesktop.ScreenSaver of ours on a test bus: Inhibit answers a new cookie, UnInhibit takes one;
/// every call is recorded as "Inhibit:app:reason" or "UnInhibit:cookie".
/// </summary>
public sealed class StandInScreenSaver : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private readonly List<string> _calls = [];
    /// <summary>
    /// Raised before use, so the first Inhibit answers 41 and the next 42; the tests expect
    /// "UnInhibit:41".
    /// </summary>
    private uint _cookie = 40;

    private StandInScreenSaver(DBusConnection connection) => _connection = connection;

    public string Path => "/org/freedesktop/ScreenSaver";
    /// <summary>
    /// A hold is known by its cookie and has no object of its own, so one path is enough.
    /// </summary>
    public bool HandlesChildPaths => false;

    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (_calls)
                return [.. _calls];
        }
    }

    public static Task<StandInScreenSaver> StartAsync(SessionBus bus) =>
        StandInBus.ServeAsync(bus, "org.freedesktop.ScreenSaver", connection => new StandInScreenSaver(connection));

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        var reader = request.GetBodyReader();
        lock (_calls)
        {
            // A call on another interface becomes null and ends in the default case, even if its
            // member is named Inhibit.
            switch (request.InterfaceAsString == "org.freedesktop.ScreenSaver" ? request.MemberAsString : null)
            {
                case "Inhibit":
                    var app = reader.ReadString();
                    var reason = reader.ReadString();
                    _calls.Add($"Inhibit:{app}:{reason}");
                    var cookie = ++_cookie;
                    StandInBus.Reply(context, "u", (ref MessageWriter w) => w.WriteUInt32(cookie));
                    break;
                case "UnInhibit":
                    // Records the cookie as sent, so the test can see that it is the one Inhibit
                    // answered.
                    _calls.Add("UnInhibit:" + reader.ReadUInt32());
                    StandInBus.Reply(context, null, (ref MessageWriter _) => { });
                    break;
                default:
                    context.ReplyError("org.freedesktop.DBus.Error.UnknownMethod", "not here");
                    break;
            }
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
