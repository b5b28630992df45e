/*
 * Plays the Secret Service on a test bus, with one collection whose items live in a dictionary
 * keyed by object path. StartAsync puts it on the bus, and HandleMethodAsync passes each call to
 * Handle under the same lock that AddItem takes. A client opens a session, searches by attributes,
 * and unlocks through a prompt if needed before it reads, creates or deletes items. Locked steers
 * these answers: tests set it, and a Prompt call clears it.
 */
using Tmds.DBus.Protocol;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>
/// A small Secret Service of ours for the two paths gnome-keyring cannot show on a machine without a display
/// or never takes: a locked collection whose unlock prompt the user answers, and a service that refuses the
/// encrypted session ("plain" only). One collection, items in memory; enough of the interfaces for our client.
/// </summary>
public sealed class StandInSecretService : IPathMethodHandler, IDisposable
{
    private const string Root = "/org/freedesktop/secrets";
    private const string CollectionPath = Root + "/collection/test";
    private const string PromptPath = Root + "/prompt/1";

    private readonly object _gate = new();
    private readonly DBusConnection _connection;
    private readonly Dictionary<string, (Dictionary<string, string> Attributes, byte[] Secret)> _items = new(StringComparer.Ordinal);
    /// <summary>
    /// Only counts up, so the path of a removed item is not given out again. The first item ends in
    /// "/1".
    /// </summary>
    private int _nextItem;

    private StandInSecretService(DBusConnection connection) => _connection = connection;

    /// <summary>True while the collection is locked; a prompt the user answers unlocks it.</summary>
    public bool Locked { get; set; }

    public int PromptsShown { get; private set; }
    /// <summary>
    /// Holds each algorithm in the order asked, refused ones included, so a test can see a client
    /// fall back from encryption to plain.
    /// </summary>
    public List<string> AlgorithmsAsked { get; } = [];

    public string Path => Root;
    public bool HandlesChildPaths => true;

    public static Task<StandInSecretService> StartAsync(SessionBus bus) =>
        StandInBus.ServeAsync(bus, "org.freedesktop.secrets", connection => new StandInSecretService(connection));

    /// <summary>
    /// Puts an item in directly, whether or not the collection is locked. Unlike CreateItem it does
    /// not replace an item with the same attributes.
    /// </summary>
    public void AddItem(IReadOnlyDictionary<string, string> attributes, string secret)
    {
        lock (_gate)
            _items[$"{CollectionPath}/{++_nextItem}"] = (new Dictionary<string, string>(attributes), System.Text.Encoding.UTF8.GetBytes(secret));
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        lock (_gate)
            Handle(context);
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();

    private void Handle(MethodContext context)
    {
        var request = context.Request;
        var reader = request.GetBodyReader();
        // Cases with "_" answer on any path. Those guarded by !Locked drop through to the default
        // error while the collection is locked.
        switch (request.MemberAsString, request.PathAsString ?? "")
        {
            case ("OpenSession", _):
                var algorithm = reader.ReadString();
                AlgorithmsAsked.Add(algorithm);
                if (algorithm != "plain")
                {
                    context.ReplyError("org.freedesktop.DBus.Error.NotSupported", "only plain here");
                    return;
                }
                StandInBus.Reply(context, "vo", (ref MessageWriter w) => { w.WriteVariantString(""); w.WriteObjectPath(Root + "/session/1"); });
                return;
            case ("ReadAlias", _):
                StandInBus.Reply(context, "o", (ref MessageWriter w) => w.WriteObjectPath(CollectionPath));
                return;
            case ("SearchItems", _):
                var wanted = new Dictionary<string, string>();
                var end = reader.ReadDictionaryStart();
                // The indexer's argument is evaluated before the right-hand side, so the first
                // string read is the key and the second its value.
                while (reader.HasNext(end))
                    wanted[reader.ReadString()] = reader.ReadString();
                // An item matches when it has every wanted attribute with the same value; it may
                // have more. An empty search therefore matches every item.
                var found = _items.Where(i => wanted.All(a => i.Value.Attributes.GetValueOrDefault(a.Key) == a.Value)).Select(i => new ObjectPath(i.Key)).ToArray();
                // The reply has two lists, unlocked items and then locked ones. With one
                // collection all matches go into the same list and the other stays empty.
                StandInBus.Reply(context, "aoao", (ref MessageWriter w) => { w.WriteArray(Locked ? [] : found); w.WriteArray(Locked ? found : []); });
                return;
            case ("Unlock", _):
                var objects = reader.ReadArrayOfObjectPath();
                // Unlocks nothing by itself. While locked it returns no objects and the path of a
                // prompt the client must call; otherwise it returns the objects as given, and "/"
                // for no prompt.
                StandInBus.Reply(context, "aoo", (ref MessageWriter w) => { w.WriteArray(Locked ? [] : objects); w.WriteObjectPath(Locked ? PromptPath : "/"); });
                return;
            case ("Prompt", PromptPath):
                PromptsShown++;
                StandInBus.Reply(context, null, (ref MessageWriter _) => { });
                // Cleared before Completed is sent, so a client that acts on the signal finds the
                // collection open.
                Locked = false;
                var signal = _connection.GetMessageWriter();
                signal.WriteSignalHeader(null, PromptPath, "org.freedesktop.Secret.Prompt", "Completed", "bv");
                // False means the prompt was not dismissed. The variant after it is written by
                // hand, as its signature and then the array of unlocked paths.
                signal.WriteBool(false);
                signal.WriteSignature("ao");
                signal.WriteArray(new[] { new ObjectPath(CollectionPath) });
                _connection.TrySendMessage(signal.CreateMessage());
                return;
            case ("CreateItem", CollectionPath) when !Locked:
                var properties = reader.ReadDictionaryOfStringToVariantValue();
                var attributes = properties["org.freedesktop.Secret.Item.Attributes"].GetDictionary<string, string>();
                // The secret is a struct, so the reader is aligned first. Session path and
                // parameters are read only to reach the value; the content type and the replace
                // flag after it are left unread.
                reader.AlignStruct();
                reader.ReadObjectPath();
                reader.ReadArrayOfByte();
                var value = reader.ReadArrayOfByte();
                // An equal count and no differing pair mean the same attribute set, so an item
                // with one extra attribute stays. Matches are replaced whatever the caller's
                // replace flag says. ToArray collects them before the removals begin.
                foreach (var same in _items.Where(i => i.Value.Attributes.Count == attributes.Count && !attributes.Except(i.Value.Attributes).Any()).ToArray())
                    _items.Remove(same.Key);
                var path = $"{CollectionPath}/{++_nextItem}";
                _items[path] = (attributes, value);
                StandInBus.Reply(context, "oo", (ref MessageWriter w) => { w.WriteObjectPath(path); w.WriteObjectPath("/"); });
                return;
            // The lookup is part of the guard, so an unknown path gets the default error just as a
            // locked collection does.
            case ("GetSecret", var item) when !Locked && _items.TryGetValue(item, out var stored):
                StandInBus.Reply(context, "(oayays)", (ref MessageWriter w) =>
                {
                    w.WriteStructureStart();
                    w.WriteObjectPath(Root + "/session/1");
                    // The parameters are empty and the stored bytes go out as they are, since only
                    // plain sessions are opened.
                    w.WriteArray(Array.Empty<byte>());
                    w.WriteArray(stored.Secret);
                    w.WriteString("text/plain");
                });
                return;
            // The guard itself removes the item, and only when the collection is unlocked. The "/"
            // in the reply means no prompt is needed.
            case ("Delete", var item) when !Locked && _items.Remove(item):
                StandInBus.Reply(context, "o", (ref MessageWriter w) => w.WriteObjectPath("/"));
                return;
            default:
                context.ReplyError("org.freedesktop.Secret.Error.IsLocked", $"{request.MemberAsString} refused on {request.PathAsString}");
                return;
        }
    }
}
