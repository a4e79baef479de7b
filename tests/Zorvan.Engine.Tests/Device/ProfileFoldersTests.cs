/*
 * Checks which profile names are accepted and which data folder a name leads to. DataFolder takes
 * the platform flag and both lookups as arguments, so the tests choose the Linux branch or the
 * other one and never read the real environment.
 */
using Zorvan.Engine.Device;

namespace Zorvan.Engine.Tests.Device;

public class ProfileFoldersTests
{
    /// <summary>
    /// A name becomes one folder of a path, so separators, dots, drive colons and control
    /// characters are refused, as are non-ASCII letters.
    /// </summary>
    [Theory]
    [InlineData("default", true)]
    [InlineData("Player_2", true)]
    [InlineData("bot-07", true)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345", true)] // 32 characters
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456", false)] // 33
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../other", false)]
    [InlineData("a/b", false)]
    [InlineData(@"a\b", false)]
    [InlineData("/etc", false)]
    [InlineData("C:", false)]
    [InlineData("with space", false)]
    [InlineData("tab\t", false)]
    [InlineData("ünïcode", false)]
    [InlineData("name\0", false)]
    public void Profile_names_are_letters_digits_dashes_and_underscores_of_bounded_length(string? name, bool valid)
    {
        Assert.Equal(valid, ProfileName.IsValid(name));
        if (valid)
            Assert.Equal(name, ProfileName.Validate(name));
        else
            Assert.Throws<ArgumentException>(() => ProfileName.Validate(name));
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/Zorvan/alice")]
    [InlineData(null, "/home/u/.local/share/Zorvan/alice")]
    [InlineData("", "/home/u/.local/share/Zorvan/alice")]
    [InlineData("relative/xdg", "/home/u/.local/share/Zorvan/alice")] // a relative XDG_DATA_HOME is ignored
    public void On_Linux_the_data_folder_is_under_XDG_DATA_HOME_or_the_local_share_folder(string? xdg, string expected)
    {
        // Each lookup answers only the expected question: asking for another special folder would
        // put "/wrong" in the result.
        var folder = ProfileFolders.DataFolder("alice", isLinux: true,
            name => name == "XDG_DATA_HOME" ? xdg : null,
            special => special == Environment.SpecialFolder.UserProfile ? "/home/u" : "/wrong");

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void Elsewhere_the_data_folder_is_under_the_application_data_folder_and_a_bad_name_never_becomes_a_path()
    {
        var folder = ProfileFolders.DataFolder("alice", isLinux: false, _ => "/ignored", _ => "/appdata");

        Assert.Equal(Path.Combine("/appdata", "Zorvan", "alice"), folder);
        // The bad name must throw before a path is returned, or the result could lead outside the
        // data folder.
        Assert.Throws<ArgumentException>(() => ProfileFolders.DataFolder("../../etc", isLinux: true, _ => null, _ => "/home/u"));
    }
}
