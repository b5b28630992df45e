namespace Orvanta.Platform.Storage;

/// <summary>Secret strings by key, never kept in plain text on disk.</summary>
public interface ISecureStore
{
    /// <summary>The value under the key, or whether it is missing or cannot be read now.</summary>
    SecretRead Read(string key);

    /// <summary>The value under the key; null both when it is missing and when it cannot be read (see <see cref="Read"/>).</summary>
    string? Get(string key);

    void Set(string key, string value);
    void Delete(string key);
}
