/*
 * Holds the secrets in a dictionary in memory and mirrors it to disk as one encrypted JSON
 * document. The constructor loads the key before the store, since decryption needs it; after that,
 * reads are answered from memory alone. Set and Delete change the dictionary and call Persist,
 * which encrypts the whole of it again and replaces the file. One lock guards the dictionary, the
 * key and the damaged flag, and Persist relies on its callers holding it. Expected file and
 * decryption errors end in a logged warning instead of reaching the caller.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Storage;

/// <summary>
/// Secrets kept in "secure.bin", encrypted with AES-GCM under a random 256-bit key that lives in
/// "secure.key", readable by the user only. Nothing is written in plain text. A damaged or missing key
/// or store gives one warning and reads as <see cref="SecretState.Unreadable"/> (not as missing) until the
/// next change, which writes a fresh store.
/// </summary>
public sealed class FileSecureStore : ISecureStore
{
    public const string StoreFileName = "secure.bin";
    public const string KeyFileName = "secure.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// Starts the file, followed by nonce, tag and ciphertext: 4 + 12 + 16 = 32 bytes come before
    /// the encrypted JSON. It is also given to GCM as associated data, so the tag covers it, and
    /// encryption and decryption must pass the same bytes.
    /// </summary>
    private static readonly byte[] Magic = "OVS1"u8.ToArray();

    private readonly object _gate = new();
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    /// <summary>
    /// Null means there is no usable key, which makes the next Persist create one.
    /// </summary>
    private byte[]? _key;
    private bool _damaged;

    public FileSecureStore(string dataDir, Log? log = null)
    {
        _log = log ?? Log.None;
        AtomicFile.TryEnsureDirectory(dataDir, _log);
        StorePath = Path.Combine(dataDir, StoreFileName);
        KeyPath = Path.Combine(dataDir, KeyFileName);
        if (!AesGcm.IsSupported)
        {
            _log.Warning("AES-GCM indisponível nesta máquina: o armazenamento seguro fica só em memória");
            // Leaves the key null and the dictionary empty; Persist checks the same condition, so
            // values live only as long as this object.
            return;
        }
        NarrowFileModes();
        _key = LoadKey();
        LoadStore();
    }

    public string StorePath { get; }
    public string KeyPath { get; }

    /// <summary>True while the stored secrets could not be read; cleared by the next change.</summary>
    public bool IsDamaged
    {
        get { lock (_gate) return _damaged; }
    }

    public SecretRead Read(string key)
    {
        lock (_gate)
        {
            // The dictionary is asked before the flag, so a value set after the damage is found
            // even if writing it to disk failed.
            if (_values.TryGetValue(key, out var value))
                return SecretRead.Found(value);
            return _damaged ? SecretRead.Unreadable : SecretRead.Missing;
        }
    }

    public string? Get(string key) => Read(key).Value;

    public void Set(string key, string value)
    {
        lock (_gate)
        {
            // An unchanged value costs no rewrite, unless the store file has disappeared and must
            // be made again.
            if (_values.TryGetValue(key, out var old) && old == value && File.Exists(StorePath))
                return;
            _values[key] = value;
            Persist();
        }
    }

    public void Delete(string key)
    {
        lock (_gate)
        {
            // In the damaged state the key is usually not in the dictionary, yet the delete must
            // still write a fresh store so that the state ends.
            if (_values.Remove(key) || _damaged)
                Persist();
        }
    }

    /// <summary>
    /// A missing file gives null without a warning, as on a first run; a wrong length or a failed
    /// read gives null with one. LoadStore decides what null means: it is damage only when a store
    /// file exists.
    /// </summary>
    private byte[]? LoadKey()
    {
        if (!File.Exists(KeyPath))
            return null;
        try
        {
            var key = File.ReadAllBytes(KeyPath);
            if (key.Length != KeySize)
            {
                _log.Warning($"Chave do armazenamento seguro danificada em {KeyPath}: os dados guardados foram descartados");
                return null;
            }
            return key;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Chave do armazenamento seguro ilegível em {KeyPath}: {e.Message}");
            return null;
        }
    }

    private void LoadStore()
    {
        if (!File.Exists(StorePath))
            return;
        if (_key == null)
        {
            _damaged = true;
            if (!File.Exists(KeyPath)) // a damaged key file has had its warning
                _log.Warning($"Armazenamento seguro {StorePath} sem chave: ilegível até a próxima gravação");
            return;
        }
        byte[]? plain = null;
        try
        {
            var data = File.ReadAllBytes(StorePath);
            // Anything under 32 bytes cannot hold the header, and the slices below would go out of
            // range. Throwing here sends an unknown format down the same path as a failed
            // decryption.
            if (data.Length < Magic.Length + NonceSize + TagSize || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic))
                throw new CryptographicException("formato desconhecido");
            var nonce = data.AsSpan(Magic.Length, NonceSize);
            var tag = data.AsSpan(Magic.Length + NonceSize, TagSize);
            var cipher = data.AsSpan(Magic.Length + NonceSize + TagSize);
            plain = new byte[cipher.Length];
            // Decrypt throws when the tag does not match the key, nonce, ciphertext and prefix, so
            // altered data never reaches the JSON parser.
            using (var aes = new AesGcm(_key, TagSize))
                aes.Decrypt(nonce, cipher, tag, plain, Magic);
            var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(Encoding.UTF8.GetString(plain));
            foreach (var (k, v) in values ?? [])
            {
                // JSON can hold null despite the declared type; such entries are skipped and read
                // as missing.
                if (v != null)
                    _values[k] = v;
            }
        }
        catch (Exception e) when (e is CryptographicException or JsonException or IOException or UnauthorizedAccessException)
        {
            // Parsing may fail after decryption, so the state is reset as a whole: no values, no
            // key, flag set.
            _values.Clear();
            _key = null; // which of the two files is damaged cannot be told: the next write starts both afresh
            _damaged = true;
            _log.Warning($"Armazenamento seguro danificado em {StorePath} ({e.Message}): ilegível até a próxima gravação");
        }
        finally
        {
            if (plain != null)
                CryptographicOperations.ZeroMemory(plain);
        }
    }

    private void Persist()
    {
        if (!AesGcm.IsSupported)
            return;
        var plain = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_values));
        try
        {
            // The key reaches the disk before the field is set and before anything is encrypted
            // with it. If that write throws, the field stays null and the next change tries again
            // with another key.
            if (_key == null)
            {
                var key = RandomNumberGenerator.GetBytes(KeySize);
                AtomicFile.Write(KeyPath, key, AtomicFile.OwnerOnly);
                _key = key;
            }
            var file = new byte[Magic.Length + NonceSize + TagSize + plain.Length];
            Magic.CopyTo(file, 0);
            var nonce = file.AsSpan(Magic.Length, NonceSize);
            // Each write needs a new nonce, because GCM loses its protection when a nonce repeats
            // under one key. It is stored in the file for LoadStore to use.
            RandomNumberGenerator.Fill(nonce);
            using (var aes = new AesGcm(_key, TagSize))
                aes.Encrypt(nonce, plain, file.AsSpan(Magic.Length + NonceSize + TagSize), file.AsSpan(Magic.Length + NonceSize, TagSize), Magic);
            AtomicFile.Write(StorePath, file, AtomicFile.OwnerOnly);
            // Reached only once the store is written; after a failure the flag keeps its value.
            _damaged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            _log.Warning($"Não foi possível gravar o armazenamento seguro em {StorePath}: {e.Message}");
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }

    /// <summary>Files that others could read are made private again.</summary>
    private void NarrowFileModes()
    {
        foreach (var path in new[] { KeyPath, StorePath })
        {
            // Each path has its own try, so a failure on the key file does not leave the store
            // file untreated.
            try
            {
                if (AtomicFile.NarrowFileMode(path))
                    _log.Info($"Permissões de {path} restritas ao usuário");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Não foi possível restringir as permissões de {path}: {e.Message}");
            }
        }
    }
}
