using System.Diagnostics.CodeAnalysis;
using Zorvan.Engine.Storage;

namespace Zorvan.Game.State.Save;

/// <summary>
/// The game's way to persist values: each value is stored as text next to an enciphered verification copy, and
/// loads only when the copy deciphers back to it. This catches values edited by hand or copied from another
/// device; it does not hide them. Main thread only.
/// </summary>
public static class SaveLoadData
{
    private static IPreferenceStore? store;

    /// <summary>The cipher key in force: the built-in default until <see cref="UseDeviceKey"/> runs at start-up.</summary>
    public static string khoaBiMat { get; private set; } = SaveStoreSettings.defaultCipherKey;

    /// <summary>The game's one preference store; also used directly for the few plain integer entries.</summary>
    public static IPreferenceStore Store =>
        store ?? throw new InvalidOperationException("The save store is used before SaveLoadData.Use bound a preference store.");

    /// <summary>Back to the state of a new process: no store bound, the built-in key.</summary>
    public static void ResetToInitialValues()
    {
        store = null;
        khoaBiMat = SaveStoreSettings.defaultCipherKey;
    }

    /// <summary>Binds the preference store every later call reads and writes.</summary>
    public static void Use(IPreferenceStore preferences) => store = preferences;

    /// <summary>
    /// Makes the cipher key device-specific: the first characters of the device id. A shorter id is used whole;
    /// an empty one keeps the current key, since an empty key cannot encipher anything.
    /// </summary>
    public static void UseDeviceKey(string deviceId)
    {
        if (string.IsNullOrEmpty(deviceId))
            return;
        khoaBiMat = deviceId.Length > SaveStoreSettings.deviceKeyLength
            ? deviceId[..SaveStoreSettings.deviceKeyLength]
            : deviceId;
    }

    /// <summary>Stores <paramref name="data"/> (and, when <paramref name="MaHoa"/>, its verification copy), then flushes.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The parameter names the save store is described with")]
    public static void SaveData(string varName, string data, bool MaHoa)
    {
        Store.SetString(varName, data);
        if (MaHoa)
            Store.SetString(CopyKey(varName), SaveCipher.MaHoaVigenere(data, khoaBiMat));
        Store.Flush();
    }

    /// <summary>Stores the whole number <paramref name="value"/> with its verification copy, then flushes, as <see cref="SaveData"/> does with its text.</summary>
    public static void SaveWhole(string varName, int value)
    {
        Store.SetString(varName, SavedWholes.Text(value));
        Store.SetString(CopyKey(varName), SavedWholes.Copy(value, khoaBiMat));
        Store.Flush();
    }

    /// <summary>The stored text, or "" when it is absent or (with <paramref name="MaHoa"/>) fails verification.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The parameter names the save store is described with")]
    public static string LoadData(string varName, bool MaHoa)
    {
        var plain = Store.GetString(varName, "");
        if (!MaHoa)
            return plain;
        var copy = Store.GetString(CopyKey(varName), "");
        if (plain.Length == 0 || copy.Length == 0)
            return "";
        return string.Equals(SaveCipher.GiaiMaVigenere(copy, khoaBiMat), plain, StringComparison.Ordinal) ? plain : "";
    }

    /// <summary>Removes a value and its verification copy, then flushes.</summary>
    public static void DeleteVar(string varName)
    {
        Store.DeleteKey(varName);
        Store.DeleteKey(CopyKey(varName));
        Store.Flush();
    }

    /// <summary>Removes every entry of the preference store, plain integer entries included, then flushes.</summary>
    public static void DeleteAllVar()
    {
        Store.DeleteAll();
        Store.Flush();
    }

    // The keys saved are a fixed set: each copy's key is made once.
    private static readonly Dictionary<string, string> copyKeys = [];

    private static string CopyKey(string varName)
    {
        if (!copyKeys.TryGetValue(varName, out var copyKey))
            copyKeys[varName] = copyKey = varName + SaveStoreSettings.copySuffix;
        return copyKey;
    }
}
