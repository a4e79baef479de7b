namespace Zorvan.Engine.Storage;

/// <summary>
/// The in-memory contents of a preference store. Reading a key as the other kind (a number stored, a text asked
/// for) gives the default, as the key does not hold that kind.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>Something changed since <see cref="Changed"/> was last cleared.</summary>
    public bool Changed { get; set; }

    public int Count => values.Count;

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Entries => values;

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && !v.IsNumber ? v.Text : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.IsNumber ? v.Number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfText(value));
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfNumber(value));

    public void Set(string key, PreferenceValue value)
    {
        values[Checked(key)] = value;
        Changed = true;
    }

    public void DeleteKey(string key) => Changed |= values.Remove(Checked(key));

    public void DeleteAll()
    {
        Changed |= values.Count > 0;
        values.Clear();
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
