using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests.Notifications;

/// <summary>
/// A small notification server of ours on a test bus: it answers GetCapabilities with the capabilities it was
/// given, records every Notify exactly as it came over the bus and answers its id; the test plays the user with
/// <see cref="Click"/> (ActionInvoked) and <see cref="Close"/> (NotificationClosed).
/// </summary>
public sealed class StandInNotifications : IPathMethodHandler, IDisposable
{
    public const string PathName = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";

    private readonly DBusConnection _connection;
    private readonly string[] _capabilities;
    private readonly List<Shown> _shown = [];
    private readonly SemaphoreSlim _arrived = new(0);
    private int _taken;

    private StandInNotifications(DBusConnection connection, string[] capabilities)
    {
        _connection = connection;
        _capabilities = capabilities;
    }

    /// <summary>One Notify call as received.</summary>
    public sealed record Shown(uint Id, string AppName, string Summary, string Body, string[] Actions, int ExpireTimeout);

    public string Path => PathName;
    public bool HandlesChildPaths => false;

    public IReadOnlyList<Shown> Notified
    {
        get
        {
            lock (_shown)
                return [.. _shown];
        }
    }

    public static Task<StandInNotifications> StartAsync(SessionBus bus, params string[] capabilities) =>
        StandInBus.ServeAsync(bus, "org.freedesktop.Notifications", connection => new StandInNotifications(connection, capabilities));

    /// <summary>The next notification shown (or one already shown and not yet taken).</summary>
    public async Task<Shown> NextAsync(TimeSpan? wait = null)
    {
        if (!await _arrived.WaitAsync(wait ?? TimeSpan.FromSeconds(20)))
            throw new TimeoutException("no notification arrived");
        lock (_shown)
            return _shown[_taken++];
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        var reader = request.GetBodyReader();
        switch (request.InterfaceAsString == Interface ? request.MemberAsString : null)
        {
            case "GetCapabilities":
                StandInBus.Reply(context, "as", (ref MessageWriter w) => w.WriteArray(_capabilities));
                break;
            case "Notify":
                var appName = reader.ReadString();
                reader.ReadUInt32();
                reader.ReadString();
                var summary = reader.ReadString();
                var body = reader.ReadString();
                var actions = reader.ReadArrayOfString();
                reader.ReadDictionaryOfStringToVariantValue();
                var expire = reader.ReadInt32();
                uint id;
                lock (_shown)
                {
                    id = (uint)_shown.Count + 1;
                    _shown.Add(new Shown(id, appName, summary, body, actions, expire));
                }
                StandInBus.Reply(context, "u", (ref MessageWriter w) => w.WriteUInt32(id));
                _arrived.Release();
                break;
            default:
                context.ReplyError("org.freedesktop.DBus.Error.UnknownMethod", "not here");
                break;
        }
        return ValueTask.CompletedTask;
    }

    /// <summary>The user clicks notification <paramref name="id"/> (its default action, unless told another).</summary>
    public void Click(uint id, string action = "default") => Signal("ActionInvoked", "us", (ref MessageWriter w) =>
    {
        w.WriteUInt32(id);
        w.WriteString(action);
    });

    /// <summary>Notification <paramref name="id"/> goes away (reason 2: dismissed by the user).</summary>
    public void Close(uint id) => Signal("NotificationClosed", "uu", (ref MessageWriter w) =>
    {
        w.WriteUInt32(id);
        w.WriteUInt32(2);
    });

    private void Signal(string member, string signature, StandInBus.BodyWriter body)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteSignalHeader(null, PathName, Interface, member, signature);
        body(ref writer);
        _connection.TrySendMessage(writer.CreateMessage());
    }

    public void Dispose() => _connection.Dispose();
}
