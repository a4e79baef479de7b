/*
 * Checks how saved values come back from the process-wide SaveLoadData when they are stored beside
 * a ciphered copy, kept under the same name with "mh" added. xUnit builds a new instance for each
 * test, so the constructor installs a fresh store and a known device key, and Dispose puts the
 * default key back. The tests write through SaveData or SaveWhole, then read through LoadData or
 * look straight into the store's flushed entries. LoadData with true wants value and copy to agree
 * and otherwise gives an empty string; with false it returns the value unchecked.
 */
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Tests.Save;

[Collection(SavedDataCollection.Name)]
public sealed class SaveLoadDataTests : IDisposable
{
    private readonly RecordingPreferenceStore store = new();

    /// <summary>
    /// The key is cut to the first five characters, here "d3v1c", so the "0ther-device" used
    /// further down gives a different key, "0ther".
    /// </summary>
    public SaveLoadDataTests()
    {
        SaveLoadData.Use(store);
        SaveLoadData.UseDeviceKey("d3v1c3-own-device");
    }

    /// <summary>
    /// The key is static and outlives this instance, so it must be put back before another test
    /// class runs.
    /// </summary>
    public void Dispose() => SaveLoadData.UseDeviceKey(SaveStoreSettings.defaultCipherKey);

    [Theory]
    [InlineData("1;1;2000")]
    [InlineData("001;002")]
    [InlineData("-250")]
    [InlineData("YES")]
    public void SavedValueLoadsBackAndIsFlushedWithItsCopy(string value)
    {
        SaveLoadData.SaveData("SaveOldDay", value, true);

        Assert.Equal(value, SaveLoadData.LoadData("SaveOldDay", true));
        Assert.Equal(value, store.Flushed["SaveOldDay"]);
        Assert.True(store.Flushed.ContainsKey("SaveOldDaymh"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(1023)]
    [InlineData(1024)]
    [InlineData(-3)]
    public void A_saved_whole_number_is_the_text_save_of_its_digits_under_each_device_key_in_turn(int value)
    {
        // The third round returns to the first key, so a copy remembered for the same number under
        // another key would show up as a mismatch.
        foreach (var device in (string[])["d3v1c3-own-device", "0ther-device", "d3v1c3-own-device"])
        {
            SaveLoadData.UseDeviceKey(device);
            SaveLoadData.SaveData("SaveKey", value.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
            // Read before SaveWhole runs, because that call overwrites the same two entries.
            var asText = (store.Flushed["SaveKey"], store.Flushed["SaveKeymh"]);

            SaveLoadData.SaveWhole("SaveKey", value);

            Assert.Equal(asText, (store.Flushed["SaveKey"], store.Flushed["SaveKeymh"]));
            Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData("SaveKey", true));
        }
    }

    public static TheoryData<string, Action<RecordingPreferenceStore>> Tamperings => new()
    {
        { "edited value", s => s.SetString("SaveCoin", "999999") },
        { "edited copy", s => s.SetString("SaveCoinmh", "zzz") },
        { "missing copy", s => s.DeleteKey("SaveCoinmh") },
        { "missing value", s => s.DeleteKey("SaveCoin") },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void TamperedEntriesLoadAsEmpty(string tampering, Action<RecordingPreferenceStore> tamper)
    {
        SaveLoadData.SaveData("SaveCoin", "120", true);

        // The change is made directly in the store, past SaveLoadData, so the other half of the
        // pair stays as it was written for "120".
        tamper(store);

        Assert.True(SaveLoadData.LoadData("SaveCoin", true) == "", tampering);
    }

    [Fact]
    public void EntriesWrittenOnAnotherDeviceDoNotVerify()
    {
        SaveLoadData.SaveData("SaveCoin", "120", true);

        SaveLoadData.UseDeviceKey("0ther-device");

        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));
        Assert.Equal("120", SaveLoadData.LoadData("SaveCoin", false));
    }

    [Fact]
    public void DeviceKeyIsTheFirstFiveCharactersOfTheDeviceId()
    {
        SaveLoadData.UseDeviceKey("abcdefgh");
        Assert.Equal("abcde", SaveLoadData.khoaBiMat);

        SaveLoadData.UseDeviceKey("ab");
        Assert.Equal("ab", SaveLoadData.khoaBiMat);

        // An empty id leaves the key from the call before in place, hence "ab" again.
        SaveLoadData.UseDeviceKey("");
        Assert.Equal("ab", SaveLoadData.khoaBiMat);
    }

    [Theory]
    [InlineData("A B")]
    [InlineData("Nguyễn")]
    [InlineData("12:30")]
    [InlineData("")]
    public void ValuesWithCharactersOutsideTheAlphabetOrEmptyNeverVerify(string value)
    {
        // The cipher leaves out characters that its alphabet lacks, so the copy of "A B" has two
        // characters and cannot decipher to the three of the value. For an empty value the result
        // equals the empty string of a failed check.
        SaveLoadData.SaveData("NetworkNamePlay", value, true);

        Assert.Equal("", SaveLoadData.LoadData("NetworkNamePlay", true));
    }

    [Fact]
    public void SavingWithoutCopyLeavesTheOldCopyInPlace()
    {
        SaveLoadData.SaveData("SaveKey", "3", true);
        var copy = store.GetString("SaveKeymh");

        // The copy still belongs to "3", so the checked load refuses the new "4" while the
        // unchecked load returns it.
        SaveLoadData.SaveData("SaveKey", "4", false);

        Assert.Equal(copy, store.GetString("SaveKeymh"));
        Assert.Equal("4", SaveLoadData.LoadData("SaveKey", false));
        Assert.Equal("", SaveLoadData.LoadData("SaveKey", true));
    }

    [Fact]
    public void DeleteVarRemovesTheValueAndItsCopyOnDisk()
    {
        SaveLoadData.SaveData("SaveKey", "3", true);
        // A second entry that must survive, to show that DeleteVar is limited to the name it is
        // given.
        SaveLoadData.SaveData("SaveCoin", "5", true);

        SaveLoadData.DeleteVar("SaveKey");

        Assert.Equal("", SaveLoadData.LoadData("SaveKey", true));
        Assert.False(store.Flushed.ContainsKey("SaveKey"));
        Assert.False(store.Flushed.ContainsKey("SaveKeymh"));
        Assert.Equal("5", SaveLoadData.LoadData("SaveCoin", true));
    }

    [Fact]
    public void DeleteAllVarAlsoRemovesPlainIntegerEntries()
    {
        SaveLoadData.SaveData("SaveCoin", "5", true);
        // These two go straight into the store as integers without a copy, so DeleteAllVar has to
        // clear more than the pairs written by SaveData.
        store.SetInt("SaveVersionCode", 2);
        store.SetInt("SaveTotalUseGame", 7);

        SaveLoadData.DeleteAllVar();

        Assert.Empty(store.Flushed);
        Assert.Equal(0, store.GetInt("SaveVersionCode"));
    }
}
