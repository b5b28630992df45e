using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests.Opener;

/// <summary>
/// A small desktop portal of ours on a test bus: it owns the portal's name, answers OpenURI with a request
/// handle and records every address it was given, exactly as it came over the bus.
/// </summary>
public sealed class StandInPortal : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private readonly List<string> _opened = [];

    private StandInPortal(DBusConnection connection) => _connection = connection;

    public string Path => "/org/freedesktop/portal/desktop";
    public bool HandlesChildPaths => false;

    public IReadOnlyList<string> Opened
    {
        get
        {
            lock (_opened)
                return [.. _opened];
        }
    }

    public static Task<StandInPortal> StartAsync(SessionBus bus) =>
        StandInBus.ServeAsync(bus, "org.freedesktop.portal.Desktop", connection => new StandInPortal(connection));

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.portal.OpenURI" || request.MemberAsString != "OpenURI")
        {
            context.ReplyError("org.freedesktop.DBus.Error.UnknownMethod", "only OpenURI here");
            return ValueTask.CompletedTask;
        }
        var reader = request.GetBodyReader();
        reader.ReadString();
        var uri = reader.ReadString();
        lock (_opened)
            _opened.Add(uri);
        var writer = context.CreateReplyWriter("o");
        writer.WriteObjectPath("/org/freedesktop/portal/desktop/request/1_1/t" + _opened.Count);
        context.Reply(writer.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
