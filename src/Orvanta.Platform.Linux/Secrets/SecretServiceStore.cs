using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Platform.Linux.Secrets;

/// <summary>
/// The app's secrets as items of the desktop's keyring, one item per key, found by the attributes
/// application=orvanta and key=&lt;key&gt;. Calls block the caller until the service answers; any failure
/// is thrown as <see cref="SecretServiceException"/> (<see cref="FallbackSecureStore"/> turns that into the fallback).
/// </summary>
internal sealed class SecretServiceStore : IDisposable
{
    public const string Application = "orvanta";
    public static readonly TimeSpan DefaultCallTimeout = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan DefaultPromptTimeout = TimeSpan.FromMinutes(2);

    private readonly SecretServiceClient _client;

    private SecretServiceStore(SecretServiceClient client) => _client = client;

    /// <summary>The session's transport algorithm, for the log.</summary>
    public string Algorithm => _client.Algorithm;

    /// <summary>Connects and opens a session, giving up after <paramref name="answerTimeout"/>.</summary>
    public static SecretServiceStore Connect(string busAddress, TimeSpan answerTimeout, TimeSpan? callTimeout = null, TimeSpan? promptTimeout = null)
    {
        var connecting = Task.Run(() => SecretServiceClient.ConnectAsync(busAddress, callTimeout ?? DefaultCallTimeout, promptTimeout ?? DefaultPromptTimeout));
        try
        {
            if (!connecting.Wait(answerTimeout))
            {
                _ = connecting.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
                throw new SecretServiceException($"no answer within {answerTimeout.TotalSeconds:0.#} s");
            }
        }
        catch (AggregateException e) when (e.InnerException is SecretServiceException inner)
        {
            throw inner;
        }
        return new SecretServiceStore(connecting.Result);
    }

    /// <summary>The stored text, or null when the keyring holds no item for the key.</summary>
    public string? Get(string key)
    {
        var bytes = Run(() => _client.GetSecretAsync(Attributes(key)));
        if (bytes == null)
            return null;
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new SecretServiceException("the stored secret is not text", e);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(bytes);
        }
    }

    public void Set(string key, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        try
        {
            Run(async () =>
            {
                await _client.SetSecretAsync($"Orvanta Incentivos ({key})", Attributes(key), bytes).ConfigureAwait(false);
                return true;
            });
        }
        finally
        {
            CryptographicOperations.ZeroMemory(bytes);
        }
    }

    public void Delete(string key) => Run(async () =>
    {
        await _client.DeleteAsync(Attributes(key)).ConfigureAwait(false);
        return true;
    });

    public void Dispose() => _client.Dispose();

    private static Dictionary<string, string> Attributes(string key) => new(StringComparer.Ordinal)
    {
        ["application"] = Application,
        ["key"] = key,
    };

    /// <summary>
    /// Runs the call on the thread pool and waits for it: the caller may be a main loop whose
    /// synchronisation context would otherwise receive the call's continuations while blocked.
    /// </summary>
    private static T Run<T>(Func<Task<T>> call)
    {
        try
        {
            return Task.Run(call).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is not SecretServiceException)
        {
            throw new SecretServiceException(e.Message, e);
        }
    }
}
