/*
 * Checks how OptionParser reads the autopilot's command line: accepted lines must give exactly the
 * expected options, refused ones an error that starts with the expected reason, and the help must
 * list the options. The parser is called directly, so no game or window is started.
 */
using Zorvan.Desktop.CommandLine;

namespace Zorvan.Desktop.Tests;

public class AutopilotOptionsTests
{
    /// <summary>
    /// Values are given both as a separate argument and after "=". Lines without --profile are
    /// wrapped in Fresh; the two that name one, even "default", expect that name and no fresh
    /// profile.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> GoodLines => new()
    {
        { ["--headless", "--autopilot"], Fresh(new DesktopOptions { Headless = true, Autopilot = true }) },
        { ["--autopilot", "--seconds", "600", "--seed", "7"], Fresh(new DesktopOptions { Autopilot = true, GameSeconds = 600, Seed = 7 }) },
        { ["--autopilot", "--seconds=2.5", "--runs=3"], Fresh(new DesktopOptions { Autopilot = true, GameSeconds = 2.5, Runs = 3 }) },
        { ["--autopilot", "--dodge-seconds", "6"], Fresh(new DesktopOptions { Autopilot = true, DodgeSeconds = 6 }) },
        { ["--autopilot", "--online-race"], Fresh(new DesktopOptions { Autopilot = true, OnlineRace = true }) },
        // A named profile keeps its saved data.
        { ["--autopilot", "--profile", "bot"], new DesktopOptions { Autopilot = true, Profile = "bot" } },
        { ["--profile", "default", "--autopilot"], new DesktopOptions { Autopilot = true, Profile = "default" } },
    };

    /// <summary>
    /// Adds what the parser fills in by itself when an autopilot line names no profile: the
    /// autopilot's own profile, marked to start fresh.
    /// </summary>
    private static DesktopOptions Fresh(DesktopOptions options) =>
        options with { Profile = OptionParser.AutopilotProfile, FreshProfile = true };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Autopilot_lines_give_their_options(string[] args, DesktopOptions expected)
    {
        // The server setting is passed as null, so the result depends on the arguments alone.
        var result = OptionParser.Parse(args, serverSetting: null);
        // Checked before the options, so that a refused line fails showing the parser's reason.
        Assert.Null(result.Error);
        // The options compare by value as a whole, so an option the line should not have touched
        // fails the test too.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The expected text comes first because a params array must be last. The cases cover autopilot
    /// options without --autopilot, values out of range and options that exclude each other:
    /// --online-race is refused alone and also beside --offline. Zero is refused for --seconds,
    /// while the message for --dodge-seconds allows it; "NaN" is refused although it parses as a
    /// double.
    /// </summary>
    [Theory]
    [InlineData("--seconds, --runs and --dodge-seconds steer the autopilot", "--seconds", "60")]
    [InlineData("--seconds, --runs and --dodge-seconds steer the autopilot", "--headless", "--runs", "2")]
    [InlineData("--seconds, --runs and --dodge-seconds steer the autopilot", "--dodge-seconds", "3")]
    [InlineData("--dodge-seconds '-2' must be a number of seconds, 0 or more", "--autopilot", "--dodge-seconds=-2")]
    [InlineData("--seconds '0' must be a number of seconds above zero", "--autopilot", "--seconds", "0")]
    [InlineData("--seconds '-1' must be a number of seconds above zero", "--autopilot", "--seconds=-1")]
    [InlineData("--seconds 'NaN' must be a number of seconds above zero", "--autopilot", "--seconds", "NaN")]
    [InlineData("--runs '1.5' must be a whole number above zero", "--autopilot", "--runs", "1.5")]
    [InlineData("--autopilot takes no value", "--autopilot=yes")]
    [InlineData("--online-race is a way the autopilot plays", "--online-race")]
    [InlineData("--online-race is a way the autopilot plays", "--autopilot", "--online-race", "--offline")]
    public void Bad_autopilot_lines_are_refused_with_a_reason(string expectedStart, params string[] args)
    {
        var result = OptionParser.Parse(args, serverSetting: null);
        Assert.Null(result.Options);
        // Only the start is compared, so the parser may add further advice after the reason.
        Assert.StartsWith(expectedStart, result.Error);
    }

    [Fact]
    public void The_help_lists_the_autopilot_options()
    {
        // The placeholder letters are part of the match, so renaming one in the help breaks this
        // test.
        foreach (var option in new[] { "--autopilot", "--seconds N", "--runs K", "--dodge-seconds N", "--online-race" })
            Assert.Contains(option, OptionParser.Help);
    }
}
