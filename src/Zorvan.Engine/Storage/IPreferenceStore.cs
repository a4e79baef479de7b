namespace Zorvan.Engine.Storage;

/// <summary>
/// The persistent key/value store of one player profile: texts and whole numbers by key.
/// Writes are held in memory until <see cref="Flush"/>, which replaces the stored file atomically.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void DeleteAll();
    void Flush();
}
