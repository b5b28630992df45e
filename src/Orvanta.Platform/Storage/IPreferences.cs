namespace Orvanta.Platform.Storage;

/// <summary>Persistent integers and strings by key, like a phone's preferences store.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>Writes pending changes to disk (setters also save, this forces it).</summary>
    void Save();
}
