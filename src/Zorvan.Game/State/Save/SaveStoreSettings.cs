namespace Zorvan.Game.State.Save;

/// <summary>Settings of the verified save store that must stay fixed between releases that share saved data.</summary>
public static class SaveStoreSettings
{
    /// <summary>
    /// Cipher key in force until start-up replaces it with the device's own key. It only marks copies as made by
    /// this game; it protects nothing, since every plain value is stored next to its copy.
    /// </summary>
    public const string defaultCipherKey = "qzvmk4";

    /// <summary>How many leading characters of the device id form the device's cipher key.</summary>
    public const int deviceKeyLength = 5;

    /// <summary>Suffix of the entry that holds a value's verification copy.</summary>
    public const string copySuffix = "mh";
}
