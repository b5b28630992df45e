namespace Orvanta.Platform.Storage;

/// <summary>Secret strings by key, never kept in plain text on disk.</summary>
public interface ISecureStore
{
    string? Get(string key);
    void Set(string key, string value);
    void Delete(string key);
}
