/*
 * Checks how OptionParser.Parse turns an argument array and an optional server setting into either
 * options or an error. Good lines must give exactly the expected options and no error; bad lines
 * must give no options and an error that starts with the expected text. The server setting is
 * passed in as a parameter, so these tests do not depend on the environment of the machine.
 * Further tests cover which source of the server address wins and what the help text contains.
 */
using Zorvan.Desktop.CommandLine;
using Zorvan.Engine.Input;

namespace Zorvan.Desktop.Tests;

public class OptionParserTests
{
    /// <summary>
    /// Each row pairs an argument array with the whole options object it must give, so an option
    /// that changes unexpectedly fails the row too. The rows cover both spellings of a value,
    /// "--seed 7" and "--seed=7", and a negative number as a separate argument. Language codes come
    /// out in upper case, and key names match in any case. Repeated --tap-at and --key-at options
    /// add up in the order given, here 100, 250, 300, 260, without sorting by frame.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodLines => new()
    {
        { [], new DesktopOptions() },
        { ["--help"], new DesktopOptions { ShowHelp = true } },
        { ["--headless", "--frames", "600"], new DesktopOptions { Headless = true, Frames = 600 } },
        { ["--profile", "player_2", "--seed", "-42"], new DesktopOptions { Profile = "player_2", Seed = -42 } },
        { ["--seed=7", "--frames=1"], new DesktopOptions { Seed = 7, Frames = 1 } },
        { ["--frames", "120", "--screenshot", "/tmp/shot.png"], new DesktopOptions { Frames = 120, ScreenshotPath = "/tmp/shot.png" } },
        { ["--server", "https://zorvan.example:8443/"], new DesktopOptions { Server = new Uri("https://zorvan.example:8443/") } },
        { ["--server=http://127.0.0.1:5080/zorvan"], new DesktopOptions { Server = new Uri("http://127.0.0.1:5080/zorvan") } },
        { ["--offline", "--headless"], new DesktopOptions { Offline = true, Headless = true } },
        { ["--timings", "--chunk", "city-2"], new DesktopOptions { Timings = true, Chunk = "city-2" } },
        { ["--language", "jp"], new DesktopOptions { Language = "JP" } },
        {
            ["--tap-at", "100", "--key-at=250:left", "--tap-at=300", "--key-at", "260:SPACE"],
            new DesktopOptions
            {
                Presses = ScriptedPresses.Of(new(100, null), new(250, Key.Left), new(300, null), new(260, Key.Space)),
            }
        },
        {
            ["--tap-at", "120@294,752.5", "--tap-at=180@0,0"],
            new DesktopOptions { Presses = ScriptedPresses.Of(new(120, null, new(294f, 752.5f)), new(180, null, new(0f, 0f))) }
        },
    };

    /// <summary>
    /// The comparison is between separately built objects, so DesktopOptions and the
    /// ScriptedPresses inside it must compare by value for these rows to pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_command_lines_give_their_options(string[] args, DesktopOptions expected)
    {
        var result = OptionParser.Parse(args, serverSetting: null);
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The expected text comes first because the arguments are a params array and must be last.
    /// Only the start of the message is compared, so a row may stop before the full list of allowed
    /// values. Edge cases include an option followed by another option instead of a value,
    /// 99999999999, which does not fit in 32 bits, and a 42-character profile name. Tap points must
    /// lie on the 480 by 800 reference screen, so x = 481 and y = -1 are refused. A second --seed
    /// or --language is an error, not an override.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames '0' must be a whole number above zero", "--frames", "0")]
    [InlineData("--frames 'ten' must be a whole number above zero", "--frames", "ten")]
    [InlineData("--seed '99999999999' must be a whole number", "--seed", "99999999999")]
    [InlineData("--profile '../other' must be", "--profile", "../other")]
    [InlineData("--profile '' must be", "--profile=")]
    [InlineData("--profile 'a-very-long-profile-name-beyond-32-letters' must be", "--profile", "a-very-long-profile-name-beyond-32-letters")]
    [InlineData("--server 'ftp://host' must be an http or https address", "--server", "ftp://host")]
    [InlineData("--server 'localhost:5000' must be", "--server", "localhost:5000")]
    [InlineData("--server 'file:///etc/passwd' must be", "--server", "file:///etc/passwd")]
    [InlineData("--server '/srv/zorvan' must be", "--server", "/srv/zorvan")]
    [InlineData("--server 'http://host/?a=1' must be", "--server", "http://host/?a=1")]
    [InlineData("--server 'https://host/#top' must be", "--server", "https://host/#top")]
    [InlineData("--server 'javascript:alert(1)' must be", "--server", "javascript:alert(1)")]
    [InlineData("--offline and --server contradict each other", "--offline", "--server", "http://host/")]
    [InlineData("--screenshot 'shot.jpg' must name a .png file", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs the window", "--headless", "--screenshot", "a.png")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed=2")]
    [InlineData("--language 'XX' must be one of EN, RU", "--language", "XX")]
    [InlineData("--language '../EN' must be one of", "--language", "../EN")]
    [InlineData("--tap-at '0' must be a frame number above zero", "--tap-at", "0")]
    [InlineData("--tap-at needs a value", "--tap-at")]
    [InlineData("--tap-at '5@300' must be a frame number above zero, optionally followed by @X,Y", "--tap-at", "5@300")]
    [InlineData("--tap-at '5@481,10' must be", "--tap-at", "5@481,10")]
    [InlineData("--tap-at '5@10,-1' must be", "--tap-at", "5@10,-1")]
    [InlineData("--key-at '100' must be FRAME:KEY", "--key-at", "100")]
    [InlineData("--key-at '100:3' must be FRAME:KEY", "--key-at", "100:3")]
    [InlineData("--key-at '100:Tab' must be FRAME:KEY", "--key-at", "100:Tab")]
    [InlineData("--key-at '-5:Left' must be FRAME:KEY", "--key-at=-5:Left")]
    [InlineData("--language is given more than once", "--language", "EN", "--language", "FR")]
    public void Bad_command_lines_are_refused_with_a_reason(string expectedStart, params string[] args)
    {
        var result = OptionParser.Parse(args, serverSetting: null);
        // A refusal leaves Options null, so a caller cannot start with half-parsed settings.
        Assert.Null(result.Options);
        Assert.StartsWith(expectedStart, result.Error);
    }

    /// <summary>
    /// The order of precedence is --offline or --server first, then the setting, then no server.
    /// With --offline a setting is silently ignored, whereas --offline together with --server is an
    /// error. A setting of only spaces counts as not set.
    /// </summary>
    [Theory]
    [InlineData("http://scores.example:8080/", new string[0], "http://scores.example:8080/")]
    [InlineData("http://scores.example/", new[] { "--server", "https://chosen.example/" }, "https://chosen.example/")]
    [InlineData("http://scores.example/", new[] { "--offline" }, null)]
    [InlineData("  ", new string[0], null)]
    public void The_server_setting_applies_when_the_command_line_names_none(string setting, string[] args, string? expected)
    {
        var result = OptionParser.Parse(args, setting);
        Assert.Null(result.Error);
        // AbsoluteUri compares the normalised address, and a missing server becomes null through
        // the ?. operator.
        Assert.Equal(expected, result.Options!.Server?.AbsoluteUri);
    }

    [Fact]
    public void A_bad_server_setting_is_refused_by_name()
    {
        var result = OptionParser.Parse([], "ftp://scores.example");
        // The message must name the variable instead of --server, so that the user knows which of
        // the two to correct. The whole text is compared here, not just its start.
        Assert.Equal($"{OptionParser.ServerVariable} 'ftp://scores.example' must be an http or https address", result.Error);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        // Contains looks for the option's exact spelling anywhere in the text, so renaming an
        // option means changing both the help and this array.
        foreach (var option in new[] { "--help", "--profile", "--headless", "--offline", "--frames", "--seed", "--screenshot", "--server", "--language", "--tap-at", "--key-at" })
            Assert.Contains(option, OptionParser.Help);
    }
}
