namespace Orvanta.Platform.Storage;

/// <summary>A secure store that keeps its values in memory only.</summary>
public sealed class MemorySecureStore : ISecureStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public string? Get(string key)
    {
        lock (_gate) return _values.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        lock (_gate) _values[key] = value;
    }

    public void Delete(string key)
    {
        lock (_gate) _values.Remove(key);
    }
}
