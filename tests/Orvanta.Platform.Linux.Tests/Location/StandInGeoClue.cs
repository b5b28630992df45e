/*
 * Serves a GeoClue2 look-alike on a test's private bus, so a location client can be driven through
 * its whole exchange. StartAsync connects, registers the object and takes the bus name; from then
 * on each incoming call reaches HandleMethodAsync, which passes it to Handle under one lock. A
 * client asks for its client object, sets properties, calls Start, waits for LocationUpdated and
 * then reads the location with GetAll. Tests set Mode and the position beforehand, and afterwards
 * look at the recorded properties and the Start and Stop counts.
 */
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests.Location;

/// <summary>
/// A small GeoClue2 of ours on a test's bus: the manager hands out one client, the client keeps the properties
/// set on it and, on Start, answers as <see cref="Mode"/> says: with one Location object (the fix below), with
/// AccessDenied as the desktop's agent does when the user refuses, or with silence (started, never a fix).
/// </summary>
public sealed class StandInGeoClue : IPathMethodHandler, IDisposable
{
    public enum Answer { Fix, Refuse, Silent }

    private const string Root = "/org/freedesktop/GeoClue2";
    private const string ClientPath = Root + "/Client/1";
    private const string LocationPath = Root + "/Client/1/Location/1";

    private readonly object _gate = new();
    private readonly DBusConnection _connection;

    private StandInGeoClue(DBusConnection connection) => _connection = connection;

    /// <summary>
    /// Looked at when Start arrives, so a test can change it between two starts on the same
    /// service.
    /// </summary>
    public Answer Mode { get; set; } = Answer.Fix;
    public double Latitude { get; set; } = -23.5614;
    public double Longitude { get; set; } = -46.6559;
    public double Accuracy { get; set; } = 25;
    public DateTimeOffset Timestamp { get; set; }

    /// <summary>Properties set on the client, by name, as the service received them.</summary>
    public Dictionary<string, object> ClientProperties { get; } = [];
    public int Starts { get; private set; }
    public int Stops { get; private set; }

    public string Path => Root;
    /// <summary>
    /// Needed because calls arrive on the manager, client and location objects, which lie below
    /// Root; without it only Root itself would be served.
    /// </summary>
    public bool HandlesChildPaths => true;

    public static Task<StandInGeoClue> StartAsync(SessionBus bus) =>
        StandInBus.ServeAsync(bus, "org.freedesktop.GeoClue2", connection => new StandInGeoClue(connection));

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        // Calls are handled one at a time, so the counters and ClientProperties are not changed by
        // two calls at once.
        lock (_gate)
            Handle(context);
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();

    private void Handle(MethodContext context)
    {
        var request = context.Request;
        var reader = request.GetBodyReader();
        // Member and object path must both match; the interface is not compared. A Start on any
        // path but the client's ends in UnknownMethod.
        switch (request.MemberAsString, request.PathAsString ?? "")
        {
            case ("GetClient", Root + "/Manager"):
                StandInBus.Reply(context, "o", (ref MessageWriter w) => w.WriteObjectPath(ClientPath));
                return;
            case ("Set", ClientPath):
                // The body of Set is interface, property name, value. The interface is read only
                // to move the reader on to the name.
                reader.ReadString();
                var name = reader.ReadString();
                var value = reader.ReadVariantValue();
                // A string is kept as a string and anything else is read as a uint, so a test must
                // compare with a value of that exact type, such as 8u rather than 8. Setting a
                // name again replaces its value.
                ClientProperties[name] = value.Type == VariantValueType.String ? value.GetString() : value.GetUInt32();
                StandInBus.Reply(context, null, (ref MessageWriter _) => { });
                return;
            case ("Start", ClientPath):
                // Counted before Mode is looked at, so a refused start counts too.
                Starts++;
                if (Mode == Answer.Refuse)
                {
                    context.ReplyError("org.freedesktop.DBus.Error.AccessDenied", "'orvanta' disallowed, no agent for UID 0");
                    return;
                }
                // The reply goes out before the signal, so the caller sees Start succeed first and
                // the fix arrives as a separate event. In Silent mode this reply is all it gets.
                StandInBus.Reply(context, null, (ref MessageWriter _) => { });
                if (Mode == Answer.Fix)
                {
                    var signal = _connection.GetMessageWriter();
                    signal.WriteSignalHeader(null, ClientPath, "org.freedesktop.GeoClue2.Client", "LocationUpdated", "oo");
                    // The signal carries the old location and then the new one; "/" stands for no
                    // earlier location.
                    signal.WriteObjectPath("/");
                    signal.WriteObjectPath(LocationPath);
                    _connection.TrySendMessage(signal.CreateMessage());
                }
                return;
            case ("Stop", ClientPath):
                Stops++;
                StandInBus.Reply(context, null, (ref MessageWriter _) => { });
                return;
            case ("GetAll", LocationPath):
                StandInBus.Reply(context, "a{sv}", WriteLocation);
                return;
            default:
                context.ReplyError("org.freedesktop.DBus.Error.UnknownMethod", $"{request.MemberAsString} on {request.PathAsString}");
                return;
        }
    }

    private void WriteLocation(ref MessageWriter w)
    {
        // The start mark is handed back to WriteDictionaryEnd, which closes the dictionary, so the
        // entries must all be written between the two.
        var start = w.WriteDictionaryStart();
        w.WriteDictionaryEntryStart();
        w.WriteString("Latitude");
        w.WriteVariantDouble(Latitude);
        w.WriteDictionaryEntryStart();
        w.WriteString("Longitude");
        w.WriteVariantDouble(Longitude);
        w.WriteDictionaryEntryStart();
        w.WriteString("Accuracy");
        w.WriteVariantDouble(Accuracy);
        w.WriteDictionaryEntryStart();
        w.WriteString("Description");
        w.WriteVariantString("");
        w.WriteDictionaryEntryStart();
        w.WriteString("Timestamp");
        // This variant is built by hand: its signature first, then a struct of two unsigned 64-bit
        // numbers, seconds since 1970 and the microseconds within that second.
        w.WriteSignature("(tt)");
        w.WriteStructureStart();
        w.WriteUInt64((ulong)Timestamp.ToUnixTimeSeconds());
        // A tick is 100 ns, so the remainder within the second divided by 10 gives microseconds: a
        // quarter second is 2,500,000 ticks and becomes 250,000.
        w.WriteUInt64((ulong)(Timestamp.Ticks % TimeSpan.TicksPerSecond / 10));
        w.WriteDictionaryEnd(start);
    }
}
