namespace Orvanta.Platform.Storage;

/// <summary>A secure store that keeps its values in memory only.</summary>
public sealed class MemorySecureStore : ISecureStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private bool _unreadable;

    /// <summary>
    /// Makes every read answer <see cref="SecretState.Unreadable"/> until the next change, the way a damaged
    /// file or a locked keyring does; for screens that must handle that case.
    /// </summary>
    public void MarkUnreadable()
    {
        lock (_gate) _unreadable = true;
    }

    public SecretRead Read(string key)
    {
        lock (_gate)
        {
            if (_unreadable)
                return SecretRead.Unreadable;
            return _values.TryGetValue(key, out var value) ? SecretRead.Found(value) : SecretRead.Missing;
        }
    }

    public string? Get(string key) => Read(key).Value;

    public void Set(string key, string value)
    {
        lock (_gate)
        {
            _values[key] = value;
            _unreadable = false;
        }
    }

    public void Delete(string key)
    {
        lock (_gate)
        {
            _values.Remove(key);
            _unreadable = false;
        }
    }
}
