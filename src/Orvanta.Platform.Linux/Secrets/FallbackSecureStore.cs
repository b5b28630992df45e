using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;

namespace Orvanta.Platform.Linux.Secrets;

/// <summary>
/// The secure store while the desktop's keyring is in use. Values the keyring lacks but an encrypted file of
/// an earlier run holds are moved into the keyring on first read. When the keyring fails during the run
/// (its service has gone, it stops answering), one warning is logged and the fallback store serves the rest
/// of the run; a key not written since then reads as <see cref="SecretState.Unreadable"/> unless the fallback
/// has it, because the keyring may still hold it. A keyring that stays locked (its unlock prompt dismissed)
/// is kept: reads answer <see cref="SecretState.Unreadable"/>, writes are dropped with a warning.
/// </summary>
public sealed class FallbackSecureStore : ISecureStore, IDisposable
{
    private readonly object _gate = new();
    private readonly ISecureStore _fallback;
    private readonly FileSecureStore? _earlier;
    private readonly Log _log;
    private readonly HashSet<string> _changedSinceFailure = new(StringComparer.Ordinal);
    private SecretServiceStore? _keyring;

    internal FallbackSecureStore(SecretServiceStore? keyring, ISecureStore fallback, FileSecureStore? earlier, Log log)
    {
        _keyring = keyring;
        _fallback = fallback;
        _earlier = earlier;
        _log = log;
    }

    /// <summary>True while the keyring serves the store; false once it has failed (or never answered).</summary>
    public bool UsesKeyring
    {
        get { lock (_gate) return _keyring != null; }
    }

    public SecretRead Read(string key)
    {
        lock (_gate)
        {
            if (_keyring is { } keyring)
            {
                try
                {
                    return keyring.Get(key) is { } value ? SecretRead.Found(value) : MoveFromEarlier(keyring, key);
                }
                catch (SecretServiceException e) when (e.Dismissed)
                {
                    _log.Warning("O chaveiro do desktop continua bloqueado: o armazenamento seguro está ilegível por ora");
                    return SecretRead.Unreadable;
                }
                catch (SecretServiceException e)
                {
                    Fail(e);
                }
            }
            var read = _fallback.Read(key);
            return read.IsFound || _changedSinceFailure.Contains(key) ? read : SecretRead.Unreadable;
        }
    }

    public string? Get(string key) => Read(key).Value;

    public void Set(string key, string value)
    {
        lock (_gate)
        {
            if (_keyring is { } keyring)
            {
                try
                {
                    keyring.Set(key, value);
                    return;
                }
                catch (SecretServiceException e) when (e.Dismissed)
                {
                    _log.Warning("O chaveiro do desktop continua bloqueado: o valor não foi guardado");
                    return;
                }
                catch (SecretServiceException e)
                {
                    Fail(e);
                }
            }
            _fallback.Set(key, value);
            _changedSinceFailure.Add(key);
        }
    }

    public void Delete(string key)
    {
        lock (_gate)
        {
            _earlier?.Delete(key);
            if (_keyring is { } keyring)
            {
                try
                {
                    keyring.Delete(key);
                    return;
                }
                catch (SecretServiceException e) when (e.Dismissed)
                {
                    _log.Warning("O chaveiro do desktop continua bloqueado: o valor não foi apagado");
                    return;
                }
                catch (SecretServiceException e)
                {
                    Fail(e);
                }
            }
            _fallback.Delete(key);
            _changedSinceFailure.Add(key);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _keyring?.Dispose();
            _keyring = null;
        }
    }

    private SecretRead MoveFromEarlier(SecretServiceStore keyring, string key)
    {
        var earlier = _earlier?.Read(key) ?? SecretRead.Missing;
        if (earlier.Value is not { } value)
            return earlier;
        keyring.Set(key, value);
        _earlier!.Delete(key);
        _log.Info("Valor do armazenamento seguro movido do arquivo cifrado para o serviço de segredos do desktop");
        return earlier;
    }

    private void Fail(SecretServiceException e)
    {
        _log.Warning($"O serviço de segredos do desktop falhou ({e.Message}): até o fim desta execução o armazenamento seguro usa a alternativa");
        _keyring?.Dispose();
        _keyring = null;
    }
}
