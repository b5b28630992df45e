/*
 * Keeps all values in memory, loaded once by the constructor, and answers reads from there. Each
 * real change rewrites the whole file while holding the lock, so writes land in the order of the
 * changes. A failed write is logged, not thrown: the new value stays in memory and _dirty stays
 * set, so Save or the next change tries again.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Storage;

/// <summary>
/// Preferences kept in "prefs.json" in the data folder, one JSON object whose integer and text values
/// are the stored keys. Every change is written at once, atomically. A damaged file is set aside as
/// "prefs.json.bad" and the app starts from defaults with one warning in the log.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// Guards _values and _dirty. Load runs without it because the constructor has not yet handed
    /// the object out.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Holds only int or string; WriteLocked casts whatever is not an int to string.
    /// </summary>
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;

    public FilePreferences(string dataDir, Log? log = null)
    {
        _log = log ?? Log.None;
        AtomicFile.TryEnsureDirectory(dataDir, _log);
        FilePath = Path.Combine(dataDir, FileName);
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <summary>The integer under the key; the default when absent or when the key holds text.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The text under the key; the default when absent or when the key holds an integer.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key))
                return;
            _dirty = true;
            WriteLocked();
        }
    }

    public void Save()
    {
        lock (_gate)
        {
            if (_dirty)
                WriteLocked();
        }
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            // Setting an equal value costs no disk write. Type counts too: the text "1" replaces
            // the integer 1.
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            _values[key] = value;
            _dirty = true;
            WriteLocked();
        }
    }

    /// <summary>
    /// The caller must hold _gate.
    /// </summary>
    private void WriteLocked()
    {
        var root = new JObject();
        foreach (var (key, value) in _values)
            root[key] = value is int i ? new JValue(i) : new JValue((string)value);
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(root.ToString(Formatting.Indented)), AtomicFile.OwnerOnly);
            // Reached only when the write succeeded, so a failure leaves the flag for Save.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Não foi possível gravar as preferências em {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            if (AtomicFile.NarrowFileMode(FilePath))
                _log.Info($"Permissões de {FilePath} restritas ao usuário");
            // Thrown into the catch below, so a valid file with, say, an array at its root is
            // treated as damaged.
            if (JToken.Parse(File.ReadAllText(FilePath, Encoding.UTF8)) is not JObject root)
                throw new JsonReaderException("the root is not an object");
            foreach (var property in root.Properties())
            {
                // JSON integers arrive as long, and the range check keeps the cast exact:
                // 3000000000 is skipped, not wrapped. Other kinds, such as booleans and nested
                // objects, are skipped too, and the next write leaves them out.
                if (property.Value is JValue { Value: long n } && n is >= int.MinValue and <= int.MaxValue)
                    _values[property.Name] = (int)n;
                else if (property.Value.Type == JTokenType.String)
                    _values[property.Name] = property.Value.Value<string>()!;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            // Drops anything already read, so the app starts from defaults and not from a mix.
            _values.Clear();
            SetAside(e.Message);
        }
    }

    /// <summary>
    /// Replaces an earlier ".bad" file. If the move fails, the damaged file stays in place until
    /// the next successful write replaces it.
    /// </summary>
    private void SetAside(string reason)
    {
        var bad = FilePath + ".bad";
        try
        {
            File.Move(FilePath, bad, overwrite: true);
            _log.Warning($"Preferências danificadas em {FilePath} ({reason}); usando valores padrão, arquivo guardado como {bad}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferências danificadas em {FilePath} ({reason}); usando valores padrão ({e.Message})");
        }
    }
}
