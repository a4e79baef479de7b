using Zorvan.Engine.Storage;

namespace Zorvan.Game.Tests.Save;

/// <summary>
/// An in-memory preference store that keeps what was last flushed apart from pending writes, so a test sees
/// exactly what would survive a crash.
/// </summary>
public sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> pending = new(StringComparer.Ordinal);
    private Dictionary<string, object> flushed = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object> Flushed => flushed;

    /// <summary>What a restarted process would find: only the entries this store had flushed.</summary>
    public RecordingPreferenceStore AfterRestart()
    {
        var restarted = new RecordingPreferenceStore();
        foreach (var (key, value) in flushed)
            restarted.pending[key] = value;
        restarted.flushed = new Dictionary<string, object>(flushed, StringComparer.Ordinal);
        return restarted;
    }

    public int FlushCount { get; private set; }

    public bool HasKey(string key) => pending.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        pending.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetString(string key, string value) => pending[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        pending.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => pending[key] = value;

    public void DeleteKey(string key) => pending.Remove(key);

    public void DeleteAll() => pending.Clear();

    public void Flush()
    {
        flushed = new Dictionary<string, object>(pending, StringComparer.Ordinal);
        FlushCount++;
    }
}
