using Zorvan.Engine.Storage;

namespace Zorvan.Game.Replays;

/// <summary>
/// The profile's preference store as the game uses it, noting every key the game reads or writes, so that a run's
/// recording can hold the saved values it started from (<see cref="Snapshot"/>). Everything else passes through.
/// </summary>
public sealed class TrackedPreferenceStore(IPreferenceStore inner) : IPreferenceStore
{
    private static readonly string noText = new('\0', 1);

    private readonly SortedSet<string> keys = new(StringComparer.Ordinal);
    private readonly List<ProfileValue> touchedSinceSnapshot = [];

    public IPreferenceStore Inner => inner;

    /// <summary>
    /// The current value of every key the game has touched that holds one, in key order. From here on the value a key
    /// had before the game first touched it is kept too (<see cref="TouchedSinceSnapshot"/>).
    /// </summary>
    public List<ProfileValue> Snapshot()
    {
        touchedSinceSnapshot.Clear();
        var values = new List<ProfileValue>(keys.Count);
        foreach (var key in keys)
            if (inner.HasKey(key))
                values.Add(ValueOf(key));
        return values;
    }

    /// <summary>
    /// The keys the game first touched after the last <see cref="Snapshot"/>, with the values they held then: a
    /// saved value read late (a cooldown's stamp when its dialog opens) was part of the profile at the snapshot too.
    /// </summary>
    public IReadOnlyList<ProfileValue> TouchedSinceSnapshot => touchedSinceSnapshot;

    public bool HasKey(string key) => inner.HasKey(Note(key));

    public string GetString(string key, string defaultValue = "") => inner.GetString(Note(key), defaultValue);

    public void SetString(string key, string value) => inner.SetString(Note(key), value);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(Note(key), defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(Note(key), value);

    public void DeleteKey(string key) => inner.DeleteKey(Note(key));

    public void DeleteAll() => inner.DeleteAll();

    public void Flush() => inner.Flush();

    private string Note(string key)
    {
        if (keys.Add(key) && inner.HasKey(key))
            touchedSinceSnapshot.Add(ValueOf(key));
        return key;
    }

    // A key holds a text or a number; reading it as the other kind gives the default back.
    private ProfileValue ValueOf(string key)
    {
        var text = inner.GetString(key, noText);
        return ReferenceEquals(text, noText) ? new ProfileValue(key, null, inner.GetInt(key)) : new ProfileValue(key, text, 0);
    }
}
