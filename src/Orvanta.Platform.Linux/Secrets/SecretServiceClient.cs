/*
 * Talks to the secret service in a fixed order: ConnectAsync opens the bus connection, then a
 * session, and only then hands out the client. Reads, writes and deletes build a message by hand
 * and send it through Call, which adds the time limit and Guard's translation of errors. Reads and
 * deletes first go through FindUnlockedAsync, writes through DefaultCollectionAsync, and both
 * paths reach UnlockAsync and, when the service asks for it, RunPromptAsync. The codec and the
 * session path are shared state set together by OpenSessionAsync, and secrets are encoded and
 * decoded with that pair.
 */
using Tmds.DBus.Protocol;
using static Orvanta.Platform.Linux.Secrets.SecretServiceNames;

namespace Orvanta.Platform.Linux.Secrets;

/// <summary>
/// Our client of the freedesktop Secret Service on a session bus: one connection and one session, items
/// found by their attributes, locked items and collections unlocked through the service's prompt.
/// Every failure surfaces as <see cref="SecretServiceException"/>.
/// </summary>
internal sealed class SecretServiceClient : IDisposable
{
    private readonly DBusConnection _connection;
    private readonly TimeSpan _callTimeout;
    private readonly TimeSpan _promptTimeout;
    /// <summary>
    /// This codec and the session path below only fill the gap until OpenSessionAsync succeeds; the
    /// constructor is private and ConnectAsync returns no client before that.
    /// </summary>
    private SecretCodec _codec = new PlainSecretCodec();
    private string _session = NoObject;

    private SecretServiceClient(DBusConnection connection, TimeSpan callTimeout, TimeSpan promptTimeout)
    {
        _connection = connection;
        _callTimeout = callTimeout;
        _promptTimeout = promptTimeout;
    }

    /// <summary>The session's algorithm: the encrypted one unless the service refused it.</summary>
    public string Algorithm => _codec.Algorithm;

    /// <summary>
    /// Connects to the bus at the address and opens a session with the service. Each call then gets an answer
    /// within <paramref name="callTimeout"/>; a prompt (the keyring asking for its password) may take up to
    /// <paramref name="promptTimeout"/>.
    /// </summary>
    public static async Task<SecretServiceClient> ConnectAsync(string busAddress, TimeSpan callTimeout, TimeSpan promptTimeout)
    {
        var connection = new DBusConnection(busAddress);
        var client = new SecretServiceClient(connection, callTimeout, promptTimeout);
        try
        {
            await Guard(async () => await connection.ConnectAsync().ConfigureAwait(false)).ConfigureAwait(false);
            await client.OpenSessionAsync().ConfigureAwait(false);
            return client;
        }
        catch
        {
            // On failure the caller gets no client it could dispose, so the connection is closed
            // here before the exception goes on.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The first item that carries all the attributes, unlocking it if needed; null when there is none.</summary>
    public async Task<byte[]?> GetSecretAsync(IReadOnlyDictionary<string, string> attributes)
    {
        // Unlocked matches come first in this array, so items[0] is one that was already open
        // whenever there is such a match.
        var items = await FindUnlockedAsync(attributes).ConfigureAwait(false);
        if (items.Length == 0)
            return null;
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, items[0], Item, "GetSecret", "o");
        writer.WriteObjectPath(_session);
        var (parameters, value) = await Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            // The reply is a single struct of session path, parameters, value and content type.
            // The path is read only to move the reader forward, the two byte arrays are then taken
            // in wire order, and the content type is left unread.
            reader.AlignStruct();
            reader.ReadObjectPath();
            return (reader.ReadArrayOfByte(), reader.ReadArrayOfByte());
        }).ConfigureAwait(false);
        // Decoding needs the codec of the session named in the request, since the service encoded
        // the value for that session.
        return _codec.Decode(parameters, value);
    }

    /// <summary>Stores the secret in the default collection, replacing an item with the same attributes.</summary>
    public async Task SetSecretAsync(string label, IReadOnlyDictionary<string, string> attributes, ReadOnlyMemory<byte> secret)
    {
        var collection = await DefaultCollectionAsync().ConfigureAwait(false);
        // The item is created only after the collection is unlocked; a dismissed prompt throws
        // here, before the secret is encoded or sent.
        await UnlockAsync([collection]).ConfigureAwait(false);
        var (parameters, value) = _codec.Encode(secret.Span);
        var writer = _connection.GetMessageWriter();
        // The signature fixes the order of the writes below: the property dictionary, the secret's
        // struct, then the replace flag. A write out of order would make the body disagree with
        // its signature.
        writer.WriteMethodCallHeader(BusName, collection, Collection, "CreateItem", "a{sv}(oayays)b");
        var properties = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString(ItemLabel);
        writer.WriteVariantString(label);
        writer.WriteDictionaryEntryStart();
        writer.WriteString(ItemAttributes);
        // This variant is written by hand, as its signature followed by its value, because the
        // value is itself a dictionary.
        writer.WriteSignature("a{ss}");
        WriteAttributes(ref writer, attributes);
        writer.WriteDictionaryEnd(properties);
        writer.WriteStructureStart();
        writer.WriteObjectPath(_session);
        writer.WriteArray(parameters);
        writer.WriteArray(value);
        writer.WriteString("text/plain");
        // The replace flag: true makes the service overwrite an item with equal attributes, so
        // saving a key twice leaves one item and not two.
        writer.WriteBool(true);
        var prompt = await Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            // The reply holds the new item's path and then a prompt path; the first is read only
            // to get to the second.
            reader.ReadObjectPath();
            return reader.ReadObjectPathAsString();
        }).ConfigureAwait(false);
        if (prompt != NoObject && await RunPromptAsync(prompt).ConfigureAwait(false))
            throw new SecretServiceException("storing the secret was dismissed", dismissed: true);
    }

    /// <summary>Deletes every item that carries all the attributes.</summary>
    public async Task DeleteAsync(IReadOnlyDictionary<string, string> attributes)
    {
        // Items are deleted one at a time, so a failure or a dismissed prompt at the second of
        // three leaves the first deleted and the third untouched. With no match the loop does
        // nothing.
        foreach (var item in await FindUnlockedAsync(attributes).ConfigureAwait(false))
        {
            var writer = _connection.GetMessageWriter();
            writer.WriteMethodCallHeader(BusName, item, Item, "Delete");
            var prompt = await Call(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadObjectPathAsString()).ConfigureAwait(false);
            if (prompt != NoObject && await RunPromptAsync(prompt).ConfigureAwait(false))
                throw new SecretServiceException("deleting the secret was dismissed", dismissed: true);
        }
    }

    public void Dispose() => _connection.Dispose();

    private async Task OpenSessionAsync()
    {
        try
        {
            await OpenSessionAsync(new DhAesSecretCodec()).ConfigureAwait(false);
        }
        catch (SecretServiceException e) when (e.InnerException is DBusErrorReplyException { ErrorName: NotSupportedError })
        {
            // Only a NotSupported error reply leads to the plain session. A timeout, a lost
            // connection or an unusable public key goes to the caller instead, so none of them
            // turns encryption off. The filter relies on Guard keeping the bus error as
            // InnerException.
            await OpenSessionAsync(new PlainSecretCodec()).ConfigureAwait(false);
        }
    }

    private async Task OpenSessionAsync(SecretCodec codec)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ServicePath, Service, "OpenSession", "sv");
        writer.WriteString(codec.Algorithm);
        if (codec.Input is { } input)
        {
            writer.WriteSignature("ay");
            writer.WriteArray(input);
        }
        else
        {
            writer.WriteVariantString("");
        }
        var (output, session) = await Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            var variant = reader.ReadVariantValue();
            // A key exchange answers with a byte array; a variant of another type becomes null,
            // which the encrypted codec rejects and the plain one ignores.
            byte[]? bytes = variant.Type == VariantValueType.Array ? variant.GetArray<byte>() : null;
            return (bytes, reader.ReadObjectPathAsString());
        }).ConfigureAwait(false);
        // Complete runs before the fields are set: it throws on an unusable answer, and then the
        // codec and session path stay as they were.
        codec.Complete(output);
        _codec = codec;
        _session = session;
    }

    private async Task<string[]> FindUnlockedAsync(IReadOnlyDictionary<string, string> attributes)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ServicePath, Service, "SearchItems", "a{ss}");
        WriteAttributes(ref writer, attributes);
        var (unlocked, locked) = await Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            return (ReadPaths(ref reader), ReadPaths(ref reader));
        }).ConfigureAwait(false);
        if (locked.Length == 0)
            return unlocked;
        // Two unlocked matches and one locked give three paths once unlocking succeeds. If the
        // prompt is dismissed, UnlockAsync throws and the whole search fails, even with unlocked
        // matches at hand.
        return [.. unlocked, .. await UnlockAsync(locked).ConfigureAwait(false)];
    }

    private async Task<string> DefaultCollectionAsync()
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ServicePath, Service, "ReadAlias", "s");
        writer.WriteString("default");
        var path = await Call(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadObjectPathAsString()).ConfigureAwait(false);
        return path == NoObject ? throw new SecretServiceException("the service has no default collection") : path;
    }

    /// <summary>Unlocks the objects, through the service's prompt when it asks for one; the objects now unlocked.</summary>
    private async Task<string[]> UnlockAsync(string[] objects)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ServicePath, Service, "Unlock", "ao");
        // The paths are wrapped as ObjectPath so that they are written as "ao"; plain strings
        // would go out as "as" and not fit the signature.
        writer.WriteArray(objects.Select(o => new ObjectPath(o)).ToArray());
        var (unlocked, prompt) = await Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            return (ReadPaths(ref reader), reader.ReadObjectPathAsString());
        }).ConfigureAwait(false);
        // With no prompt to run, the service's own list is the answer, and it may be shorter than
        // what was asked for.
        if (prompt == NoObject)
            return unlocked;
        if (await RunPromptAsync(prompt).ConfigureAwait(false))
            throw new SecretServiceException("unlocking the keyring was dismissed", dismissed: true);
        // Once the prompt completes without dismissal, the requested objects are all taken as
        // unlocked; the signal's further result is not read.
        return objects;
    }

    /// <summary>Shows the service's prompt and waits for its answer; true when the user dismissed it.</summary>
    private async Task<bool> RunPromptAsync(string prompt)
    {
        // Continuations run asynchronously so that the code awaiting the answer does not run
        // inside the signal handler that completes it.
        var completed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        // The subscription must exist before Prompt is called, or a quick Completed signal could
        // be missed and the wait would run to its limit. Leaving the method disposes it.
        using var watch = await Guard(() => _connection.WatchSignalAsync(null, prompt, Prompt, "Completed",
            static (m, _) => m.GetBodyReader().ReadBool(),
            (Notification<bool> n) =>
            {
                if (n.HasValue)
                    completed.TrySetResult(n.Value);
                else if (n.IsCompletion)
                    completed.TrySetException(new SecretServiceException($"the prompt was lost ({n.Type})"));
            }, null, ObserverFlags.None, null).AsTask()).ConfigureAwait(false);
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, prompt, Prompt, "Prompt", "s");
        writer.WriteString("");
        var message = writer.CreateMessage();
        // The call timeout covers only the service's acceptance of the Prompt call; the user's
        // answer has the longer limit below, two minutes against five seconds with the store's
        // defaults.
        await Guard(async () => await _connection.CallMethodAsync(message).WaitAsync(_callTimeout).ConfigureAwait(false)).ConfigureAwait(false);
        try
        {
            return await completed.Task.WaitAsync(_promptTimeout).ConfigureAwait(false);
        }
        catch (TimeoutException e)
        {
            // This wait runs outside Guard, so its timeout is translated here.
            throw new SecretServiceException("the keyring's prompt got no answer in time", e);
        }
    }

    /// <summary>
    /// WaitAsync ends only the waiting, not the call: after a timeout the service may still carry
    /// out the request.
    /// </summary>
    private Task<T> Call<T>(MessageBuffer message, MessageValueReader<T> read) =>
        Guard(() => _connection.CallMethodAsync(message, read, null).WaitAsync(_callTimeout));

    /// <summary>
    /// The writer is passed by reference so that the caller goes on from the position reached here.
    /// </summary>
    private static void WriteAttributes(ref MessageWriter writer, IReadOnlyDictionary<string, string> attributes)
    {
        var start = writer.WriteDictionaryStart();
        foreach (var (name, value) in attributes)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(name);
            writer.WriteString(value);
        }
        writer.WriteDictionaryEnd(start);
    }

    private static string[] ReadPaths(ref Reader reader) =>
        reader.ReadArrayOfObjectPath().Select(p => p.ToString()).ToArray();

    /// <summary>Turns the bus library's failures (connection lost, error replies, bad replies) into ours.</summary>
    private static async Task<T> Guard<T>(Func<Task<T>> call)
    {
        try
        {
            return await call().ConfigureAwait(false);
        }
        catch (TimeoutException e)
        {
            throw new SecretServiceException("the secret service did not answer in time", e);
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or ObjectDisposedException or System.Net.Sockets.SocketException)
        {
            // The original exception is kept as the inner one because OpenSessionAsync looks at
            // it. Types not listed, SecretServiceException among them, pass through unwrapped.
            throw new SecretServiceException(e.Message, e);
        }
    }

    /// <summary>
    /// Gives calls without a result the same translation by returning a dummy true.
    /// </summary>
    private static async Task Guard(Func<Task> call) =>
        await Guard(async () => { await call().ConfigureAwait(false); return true; }).ConfigureAwait(false);
}
