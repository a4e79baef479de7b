/*
 * Forwards reads and writes to a PreferenceTable and stores nothing elsewhere, so the values last
 * only as long as the instance.
 */
namespace Zorvan.Engine.Storage;

/// <summary>A preference store that lives in memory only (tests, headless runs); it counts its flushes.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable table = new();

    public int FlushCount { get; private set; }

    public bool HasKey(string key) => table.HasKey(key);
    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);
    public void SetString(string key, string value) => table.SetString(key, value);
    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => table.SetInt(key, value);
    public void DeleteKey(string key) => table.DeleteKey(key);
    public void DeleteAll() => table.DeleteAll();
    /// <summary>
    /// Counts each call even when nothing has changed, whereas FilePreferenceStore returns early if
    /// its table is unchanged.
    /// </summary>
    public void Flush() => FlushCount++;
}
