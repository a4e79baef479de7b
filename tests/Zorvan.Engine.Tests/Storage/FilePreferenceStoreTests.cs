/*
 * Checks that preferences written by one FilePreferenceStore come back unchanged in another opened
 * on the same folder, and that damaged files are set aside rather than trusted or lost. Most tests
 * follow one path: fill a store, flush, then open a second store, because only a new instance
 * proves that the data came from disk. BadFiles derives several of its damaged inputs from the
 * bytes of a real file made by GoodFile. Each test works in its own temporary folder.
 */
using System.Text;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

public class FilePreferenceStoreTests
{
    /// <summary>
    /// Texts that could break a line-based file with tab-separated fields: separators inside keys
    /// and values, backslash sequences that must stay literal, and text that looks like the file's
    /// own header. Lone surrogates have no UTF-8 form, so a plain encode would replace them and the
    /// reloaded text would differ.
    /// </summary>
    public static TheoryData<string, string> OddTexts => new()
    {
        { "plain", "1;1;2000" },
        { "tab\tand\nnew line\r\n", "value\twith\ttabs\nand lines" },
        { @"back\slash\n", @"literal \t and \u0041 and \" },
        { "", "" },
        { "spaces  and = signs", "  leading and trailing  " },
        { "emoji 🏃‍♂️ and 中文", "العربية Tiếng Việt русский" },
        { "control \0 \u0001 \u007f", "bell \a escape \u001b" },
        { "lone \ud800 high", "lone \udc00 low and \udbff\udfff pair" },
        { "end\t1\tFAKE", "zorvan-preferences 1" },
    };

    [Theory]
    [MemberData(nameof(OddTexts))]
    public void Keys_and_values_with_any_characters_survive_a_flush_and_a_reload(string key, string value)
    {
        using var folder = new TemporaryFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetString(key, value);
        // A second entry shows whether an odd text spilled over into its neighbour.
        store.SetString("neighbour", "after");
        store.Flush();

        var reloaded = new FilePreferenceStore(folder.Path);

        Assert.Equal(value, reloaded.GetString(key, "absent"));
        Assert.Equal("after", reloaded.GetString("neighbour"));
    }

    [Fact]
    public void Numbers_texts_and_deletions_persist_and_a_key_holds_one_kind()
    {
        using var folder = new TemporaryFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("SaveTotalUseGame", 41);
        // The smallest int has no positive counterpart, so code that parses the digits first and
        // negates afterwards would overflow.
        store.SetInt("negative", int.MinValue);
        store.SetString("name", "Ada");
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        store.Flush();

        var reloaded = new FilePreferenceStore(folder.Path);
        Assert.Equal(41, reloaded.GetInt("SaveTotalUseGame"));
        Assert.Equal(int.MinValue, reloaded.GetInt("negative"));
        Assert.False(reloaded.HasKey("gone"));
        // Reading a key as the other kind gives the caller's default, neither a conversion nor an
        // error.
        Assert.Equal(7, reloaded.GetInt("name", 7)); // a text is not a number
        Assert.Equal("none", reloaded.GetString("SaveTotalUseGame", "none"));

        reloaded.DeleteAll();
        reloaded.Flush();
        // DeleteAll has to reach the disk too, so the check opens yet another store.
        Assert.False(new FilePreferenceStore(folder.Path).HasKey("SaveTotalUseGame"));
    }

    /// <summary>
    /// Each row pairs a label with file contents that must be refused as a whole. The second cut
    /// starts its backward search before the final line break, finds the break that ends the line
    /// above and keeps everything up to it: "a\nb\nend\n" becomes "a\nb\n". What is left looks
    /// tidy, and only the missing last line gives it away.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles
    {
        get
        {
            var good = GoodFile();
            var altered = (byte[])good.Clone();
            // Swaps one letter and leaves the length and line breaks alone, so only a check over
            // the contents can notice. GoodFile must therefore contain a capital A.
            altered[Array.IndexOf(altered, (byte)'A')] = (byte)'B';
            return new()
            {
                { "cut off", good[..(good.Length * 2 / 3)] },
                { "cut before its closing line", good[..(Array.LastIndexOf(good, (byte)'\n', good.Length - 2) + 1)] },
                { "empty", [] },
                { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x0A, 0x42] },
                { "not UTF-8", [.. Encoding.UTF8.GetBytes("zorvan-preferences 1\nt\tk\t"), 0xC3, 0x28, (byte)'\n'] },
                { "UTF-16", Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(good)) },
                { "a value altered by hand", altered },
            };
        }
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_reported_once_moved_aside_untouched_and_the_store_starts_empty(string problem, byte[] contents)
    {
        using var folder = new TemporaryFolder();
        var path = folder.File(FilePreferenceStore.FileName);
        File.WriteAllBytes(path, contents);
        var reports = new List<string>();

        var store = new FilePreferenceStore(folder.Path, reports.Add);

        // GoodFile stores this very key, so finding it would mean that part of a damaged file had
        // been accepted.
        Assert.False(store.HasKey("key"), problem);
        var report = Assert.Single(reports);
        Assert.Contains("unreadable", report);
        // The report must name the path of the moved file so that a user can find it.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, FilePreferenceStore.FileName + ".bad-*"));
        Assert.Contains(aside, report);
        Assert.Equal(contents, File.ReadAllBytes(aside));
        // The file is moved, not copied, which leaves its name free for the next flush.
        Assert.False(File.Exists(path));

        store.SetString("key", "fresh");
        store.Flush();
        // Cleared so that the final check sees only what the reopened store reports.
        reports.Clear();
        Assert.Equal("fresh", new FilePreferenceStore(folder.Path, reports.Add).GetString("key"));
        Assert.Empty(reports);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_does_not_overwrite_the_first_one_moved_aside()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File(FilePreferenceStore.FileName);
        File.WriteAllText(path, "first bad");
        _ = new FilePreferenceStore(folder.Path);
        File.WriteAllText(path, "second bad");
        _ = new FilePreferenceStore(folder.Path);

        var asides = Directory.GetFiles(folder.Path, FilePreferenceStore.FileName + ".bad-*");
        // Sorted because the order in which GetFiles returns names is not guaranteed.
        Assert.Equal(["first bad", "second bad"], asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced_by_the_next_flush()
    {
        using var folder = new TemporaryFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("key", "old");
        store.Flush();
        // Plants the half-written file that a process killed during a flush would leave at the
        // temporary path.
        File.WriteAllText(AtomicFile.TemporaryPathFor(store.FilePath), "half a fl");

        var reloaded = new FilePreferenceStore(folder.Path);
        Assert.Equal("old", reloaded.GetString("key"));
        reloaded.SetString("key", "new");
        reloaded.Flush();

        Assert.Equal("new", new FilePreferenceStore(folder.Path).GetString("key"));
        // A finished flush leaves no temporary file behind, not even one it did not create.
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(store.FilePath)));
    }

    /// <summary>
    /// Returns the bytes of a file the store itself wrote, read before the folder is disposed. The
    /// long value gives the cutting cases enough to cut, and the capital A is what the altered case
    /// changes.
    /// </summary>
    private static byte[] GoodFile()
    {
        using var folder = new TemporaryFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetString("key", "A long enough value for cutting " + new string('x', 200));
        store.SetInt("number", 12);
        store.Flush();
        return File.ReadAllBytes(store.FilePath);
    }
}
