using Orvanta.Platform.Storage;

namespace Orvanta.Platform.Linux.Secrets;

/// <summary>
/// A secure store that is still being opened on another thread (finding the session bus, asking the secret
/// service, reading the encrypted file): the first use waits until it is open, so the app can go on building
/// its first screen meanwhile. An error in opening comes out of that first use, and of every one after it.
/// </summary>
public sealed class OpeningSecureStore : ISecureStore
{
    private readonly Task<ISecureStore> _opening;

    public OpeningSecureStore(Func<ISecureStore> open) => _opening = Task.Run(open);

    /// <summary>The store once it is open (waits for it).</summary>
    public ISecureStore Store => _opening.GetAwaiter().GetResult();

    public SecretRead Read(string key) => Store.Read(key);

    public string? Get(string key) => Store.Get(key);

    public void Set(string key, string value) => Store.Set(key, value);

    public void Delete(string key) => Store.Delete(key);
}
