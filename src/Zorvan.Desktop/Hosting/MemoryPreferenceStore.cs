/*
 * Keeps preferences as text in one dictionary, so integers are formatted on writing and parsed on
 * reading, and all values go with the object.
 */
using Zorvan.Engine.Storage;

namespace Zorvan.Desktop.Hosting;

/// <summary>Preferences kept for this run only, until the file-backed store is wired in.</summary>
internal sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);
    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);
    public void SetString(string key, string value) => values[key] = value;
    /// <summary>
    /// A missing key and text that is not an integer both give the default: "12" reads as 12, "abc"
    /// as defaultValue.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, out var number) ? number : defaultValue;
    public void SetInt(string key, int value) => values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Flush() { }
}
