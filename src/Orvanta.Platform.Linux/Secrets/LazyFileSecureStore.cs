using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;

namespace Orvanta.Platform.Linux.Secrets;

/// <summary>
/// The encrypted file store of a data folder that holds no store file yet: until the first change there is
/// nothing to read (every key is missing), so the file store, and the cipher library it loads, opens only
/// then. A store file that appears meanwhile (another run of the app) is read at the next read.
/// </summary>
public sealed class LazyFileSecureStore : ISecureStore
{
    private readonly string _dataDir;
    private readonly Log _log;
    private readonly object _gate = new();
    private FileSecureStore? _store;

    public LazyFileSecureStore(string dataDir, Log log)
    {
        _dataDir = dataDir;
        _log = log;
        StorePath = Path.Combine(dataDir, FileSecureStore.StoreFileName);
    }

    public string StorePath { get; }

    /// <summary>True once the file store has been opened.</summary>
    public bool IsOpen
    {
        get { lock (_gate) return _store != null; }
    }

    public SecretRead Read(string key)
    {
        var store = Opened(create: false);
        return store == null ? SecretRead.Missing : store.Read(key);
    }

    public string? Get(string key) => Opened(create: false)?.Get(key);

    public void Set(string key, string value) => Opened(create: true)!.Set(key, value);

    public void Delete(string key) => Opened(create: false)?.Delete(key);

    private FileSecureStore? Opened(bool create)
    {
        lock (_gate)
        {
            if (_store == null && (create || File.Exists(StorePath)))
                _store = new FileSecureStore(_dataDir, _log);
            return _store;
        }
    }
}
