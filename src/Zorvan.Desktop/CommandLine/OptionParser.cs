/*
 * Turns the argument list into a DesktopOptions, or into a failure carrying the message for the
 * first problem met. Parse walks the arguments from left to right: a flag is set on the spot,
 * while an option with a value goes to Apply, which checks it with the small helpers at the end.
 * Only after the walk does it check options against each other and fill in the autopilot's profile
 * and the server from the environment. The options are an immutable record, so each step replaces
 * the local copy. The helpers answer null for text they refuse, and Apply words the message.
 */
using System.Globalization;
using Zorvan.Engine.Device;
using Zorvan.Engine.Input;
using Zorvan.Game.State.Localization;

namespace Zorvan.Desktop.CommandLine;

/// <summary>Reads the command line: options in the form "--name value" or "--name=value".</summary>
public static class OptionParser
{
    /// <summary>
    /// Parsing does not read this text. A new option needs a line here, its name in Flags or
    /// WithValue, and its own branch in the flag switch or in Apply.
    /// </summary>
    public const string Help = """
        Usage: Zorvan.Desktop [options]

          --help              show this list and exit
          --profile NAME      keep a separate set of saved data (letters, digits, '-' and '_', up to 32)
          --headless          run without a window (tests, bots, benchmarks)
          --frames N          run N frames, then exit
          --seed S            seed the game's random source (a whole number) to replay a run
          --screenshot FILE   write the window's picture to FILE (.png) after the last frame, then exit
          --server URL        use the game server at URL (http or https) instead of starting one here
                              (also read from the ZORVAN_SERVER environment variable)
          --offline           start no online services (tests, benchmarks)
          --seed-demo         give the game's own server a few demo accounts, friends of each other, with
                              scores (sign in as "Mia Park", password "zorvan-demo", to see the friends board)
          --autopilot         the game plays itself: starts runs from the menu, dodges, collects, pays
                              save-mes with keys and goes through the pages back to the menu; prints one
                              line of JSON with what the runs came to at exit (exit code 1 if the game
                              threw); with --headless it runs as fast as the machine allows; without
                              --profile it plays the profile 'autopilot', started afresh each time, so
                              the same seed gives the same runs and a player's own progress is untouched
          --seconds N         with --autopilot: stop after N seconds of game time
          --runs K            with --autopilot: stop at the menu after K finished runs
          --dodge-seconds N   with --autopilot: stop dodging N seconds into each run, so that the run
                              soon ends in a crash (to hear or see a crash without a long wait)
          --online-race       with --autopilot: each run is an online race, entered by quick match;
                              the JSON line also counts races, wins, losses and abandoned races
          --chunk CODE        lay only the chunk CODE on every track (to look at one chunk or time the
                              busiest); the bonus road keeps its own chunks unless CODE is one of them
          --timings           print when start-up reached each step and, at the end, the window's frame
                              times (the frame rate is not capped then)
          --record FILE       write the recording of each run to FILE when the run ends (the last run's
                              stays): what decides it, compact, to be played again with --replay
          --replay FILE       play the run recorded in FILE again: in the window with its camera and HUD
                              (Space or P pause, 2 doubles the speed, S or End skips to the end, Escape
                              quits; the same controls are on screen; --key-at FRAME:P or FRAME:S scripts
                              them for screenshots); with --headless print one line of
                              JSON with what the replayed run came to and whether it matches the claim
          --record-video      record the window from the first frame of the menu until the game's own
                              stop (a crash, the menu's reset) or the exit, into the profile's
                              videos/last.mp4 (needs ffmpeg; with --timings, to time recording)
          --jitter-frames MS  the window waits a random 0 to MS milliseconds more each frame, so that
                              frame times are irregular (to test that recordings replay all the same)
          --language CODE     save CODE as the chosen language before starting (EN, RU, FR, DE, ES, PT,
                              SA, JP, KR, CN, VN)
          --tap-at FRAME[@X,Y]  tap the middle of the window at FRAME, or the point X,Y of the 480 x 800
                              reference screen counted from its top left (repeatable; for screenshots)
          --key-at FRAME:KEY  press KEY (Left, Right, Up, Down, Space, Escape, Enter, ...) at FRAME
                              (repeatable; for screenshots)
        """;

    // Options without a value.
    private static readonly string[] Flags = ["--help", "--headless", "--offline", "--timings", "--record-video", "--autopilot", "--online-race", "--seed-demo"];

    // Options that may be given many times, each adding to the ones before.
    private static readonly string[] Repeatable = ["--tap-at", "--key-at"];

    /// <summary>
    /// Spreads Repeatable in, so those names need no second entry. Static fields are initialised in
    /// textual order, so Repeatable has to stay declared above this one.
    /// </summary>
    private static readonly string[] WithValue = ["--profile", "--frames", "--seed", "--screenshot", "--server", "--language", "--chunk",
        "--seconds", "--runs", "--dodge-seconds", "--record", "--replay", "--jitter-frames", .. Repeatable];

    /// <summary>The profile the autopilot plays when none is named; it starts with no saved data each time.</summary>
    public const string AutopilotProfile = "autopilot";

    /// <summary>The environment variable that names a game server when the command line does not.</summary>
    public const string ServerVariable = "ZORVAN_SERVER";

    /// <summary>
    /// Only this overload touches the environment; the other takes the setting as an argument, so
    /// its result does not hang on the process's variables.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args) =>
        Parse(args, Environment.GetEnvironmentVariable(ServerVariable));

    /// <param name="serverSetting">the server address from the environment, used when --server is not given</param>
    public static ParseResult Parse(IReadOnlyList<string> args, string? serverSetting)
    {
        var options = new DesktopOptions();
        // Names given so far. It catches duplicates and later tells whether --profile was named at
        // all, which the option's value alone cannot show.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Values are consumed together with their option further down, so anything met here
            // has to be an option name.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return ParseResult.Failure($"unexpected argument '{arg}'");
            // Splits at the first '=' only, so a value may hold more of them: "--record=a=b" gives
            // the name --record and the value "a=b".
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg : arg[..equals];
            string? inline = equals < 0 ? null : arg[(equals + 1)..];
            // Names are matched exactly, case included: "--Seed" is unknown.
            if (!Flags.Contains(name) && !WithValue.Contains(name))
                return ParseResult.Failure($"unknown option '{name}'");
            // Add has to stay on the left: it records the name, repeatable ones too, and is false
            // for a name already there.
            if (!seen.Add(name) && !Repeatable.Contains(name))
                return ParseResult.Failure($"{name} is given more than once");

            if (Flags.Contains(name))
            {
                // Tests for null, not for empty, so "--headless=" is refused just like
                // "--headless=1".
                if (inline is not null)
                    return ParseResult.Failure($"{name} takes no value");
                // The last arm stands for --timings. A flag added to Flags without an arm of its
                // own would switch on Timings.
                options = name switch
                {
                    "--help" => options with { ShowHelp = true },
                    "--headless" => options with { Headless = true },
                    "--offline" => options with { Offline = true },
                    "--seed-demo" => options with { SeedDemo = true },
                    "--autopilot" => options with { Autopilot = true },
                    "--online-race" => options with { OnlineRace = true },
                    "--record-video" => options with { RecordVideo = true },
                    _ => options with { Timings = true },
                };
                continue;
            }

            string value;
            // An inline value is taken as it stands, even when it is empty or starts with "--". A
            // separate one must not start with "--", so "--profile --headless" reports a missing
            // value, while "--seed -5" works because one dash is allowed. The ++i steps over the
            // value so that the loop does not read it as an option.
            if (inline is not null)
                value = inline;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            else
                return ParseResult.Failure($"{name} needs a value");

            var (updated, error) = Apply(options, name, value);
            if (error is not null)
                return ParseResult.Failure(error);
            options = updated;
        }
        // The combination checks wait until all arguments are read, so the order in which options
        // were typed makes no difference.
        if (options.Headless && options.ScreenshotPath is not null)
            return ParseResult.Failure("--screenshot needs the window: it cannot be used with --headless");
        if (!options.Autopilot && (options.GameSeconds is not null || options.Runs is not null || options.DodgeSeconds is not null))
            return ParseResult.Failure("--seconds, --runs and --dodge-seconds steer the autopilot: they need --autopilot");
        // Offline is refused here because a race is entered through the online services.
        if (options.OnlineRace && (!options.Autopilot || options.Offline))
            return ParseResult.Failure("--online-race is a way the autopilot plays: it needs --autopilot and the online services");
        if (options.ReplayPath is not null && (options.Autopilot || options.RecordPath is not null))
            return ParseResult.Failure("--replay plays a recorded run: it cannot be used with --autopilot or --record");
        // Asks whether --profile was given, not what it holds: naming "--profile autopilot"
        // outright leaves FreshProfile false and so keeps that profile's saved data.
        if (options.Autopilot && !seen.Contains("--profile"))
            options = options with { Profile = AutopilotProfile, FreshProfile = true };
        // Comes before the environment is used, so only a typed --server conflicts with --offline.
        // With --offline the variable is ignored.
        if (options.Offline && options.Server is not null)
            return ParseResult.Failure("--offline and --server contradict each other");
        // The command line wins over the variable, and a blank variable counts as unset. An
        // invalid one is reported only when it would be used, so --server also gets past a bad
        // setting.
        if (options.Server is null && !options.Offline && !string.IsNullOrWhiteSpace(serverSetting))
        {
            if (ServerAddress(serverSetting) is not { } server)
                return ParseResult.Failure($"{ServerVariable} '{serverSetting}' must be an http or https address");
            options = options with { Server = server };
        }
        return ParseResult.Success(options);
    }

    /// <summary>
    /// Gives back either a changed copy and no error, or the options as they came and a message
    /// that quotes the value.
    /// </summary>
    private static (DesktopOptions Options, string? Error) Apply(DesktopOptions options, string name, string value)
    {
        // Parse has already checked the name against WithValue, so default can mean --server. A
        // new option left without a case would have its value read as a server address.
        switch (name)
        {
            case "--profile":
                return ProfileName.IsValid(value)
                    ? (options with { Profile = value }, null)
                    : (options, $"--profile '{value}' must be 1 to {ProfileName.MaxLength} letters, digits, '-' or '_'");
            case "--frames":
                return Frame(value) is { } frames
                    ? (options with { Frames = frames }, null)
                    : (options, $"--frames '{value}' must be a whole number above zero");
            case "--seed":
                // Allows a sign but no spaces or thousands separators: "-5" passes, "1,000" does
                // not.
                return int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
                    ? (options with { Seed = seed }, null)
                    : (options, $"--seed '{value}' must be a whole number from {int.MinValue} to {int.MaxValue}");
            case "--seconds":
                // The style allows digits and a point, but no sign or exponent: "1.5" passes,
                // "1e3" does not. The finite check turns away infinity, and NaN already fails the
                // comparison. The invariant culture keeps the point as the decimal mark on every
                // machine.
                return double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                    && seconds > 0 && double.IsFinite(seconds)
                    ? (options with { GameSeconds = seconds }, null)
                    : (options, $"--seconds '{value}' must be a number of seconds above zero");
            case "--dodge-seconds":
                // Unlike --seconds, 0 is allowed: the autopilot then does not dodge from the start
                // of a run.
                return double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var dodge)
                    && dodge >= 0 && double.IsFinite(dodge)
                    ? (options with { DodgeSeconds = dodge }, null)
                    : (options, $"--dodge-seconds '{value}' must be a number of seconds, 0 or more");
            case "--runs":
                // Shares the frame rule, a whole number above zero, since a count of runs has the
                // same range.
                return Frame(value) is { } runs
                    ? (options with { Runs = runs }, null)
                    : (options, $"--runs '{value}' must be a whole number above zero");
            case "--screenshot":
                // The length test refuses a bare ".png", which has exactly 4 characters and no
                // name before the extension.
                return value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && value.Length > 4
                    ? (options with { ScreenshotPath = value }, null)
                    : (options, $"--screenshot '{value}' must name a .png file");
            case "--language":
                // Stores the code as the language list spells it, not as it was typed, so later
                // look-ups need not ignore case.
                return LanguageCode(value) is { } code
                    ? (options with { Language = code }, null)
                    : (options, $"--language '{value}' must be one of {string.Join(", ", AllLanguages.listLangShort)}");
            case "--chunk":
                // Taken as typed: whether such a chunk exists is not checked at this point.
                return (options with { Chunk = value }, null);
            case "--record":
                return (options with { RecordPath = value }, null);
            case "--replay":
                // Only the file's existence is tested here, so a wrong path fails before the game
                // starts; the content is not read.
                return File.Exists(value)
                    ? (options with { ReplayPath = value }, null)
                    : (options, $"--replay '{value}' must name a recording file");
            case "--jitter-frames":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var jitter) && jitter is > 0 and <= 1000
                    ? (options with { JitterMilliseconds = jitter }, null)
                    : (options, $"--jitter-frames '{value}' must be a whole number of milliseconds from 1 to 1000");
            case "--tap-at":
                // Builds on the presses gathered so far, which lets --tap-at and --key-at be
                // repeated and mixed.
                return TapPress(value) is { } tap
                    ? (options with { Presses = options.Presses.With(tap) }, null)
                    : (options, $"--tap-at '{value}' must be a frame number above zero, optionally followed by @X,Y on the 480 x 800 screen");
            case "--key-at":
                return KeyPress(value) is { } press
                    ? (options with { Presses = options.Presses.With(press) }, null)
                    : (options, $"--key-at '{value}' must be FRAME:KEY, a frame number above zero and a key name ({string.Join(", ", Enum.GetNames<Key>())})");
            default: // --server, the one option left
                return ServerAddress(value) is { } server
                    ? (options with { Server = server }, null)
                    : (options, $"--server '{value}' must be an http or https address");
        }
    }

    /// <summary>
    /// Digits only, with no sign or spaces. "0", an empty text and a number past int.MaxValue, such
    /// as "2147483648", all give null.
    /// </summary>
    private static int? Frame(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame > 0 ? frame : null;

    private static ScriptedPress? TapPress(string value)
    {
        var at = value.IndexOf('@');
        // Without a point the press carries neither key nor position: "120" is a tap at frame 120
        // in the middle of the window.
        if (at < 0)
            return Frame(value) is { } frame ? new ScriptedPress(frame, null) : null;
        if (Frame(value[..at]) is not { } tapFrame)
            return null;
        // "120@240,400" gives frame 120 and the point 240, 400. Exactly two parts are needed, so
        // "240" and "1,2,3" are refused. The comma is free to separate because the decimal mark is
        // a point: "10.5,20" is valid.
        var point = value[(at + 1)..].Split(',');
        return point.Length == 2 && Coordinate(point[0], ScriptedPress.ReferenceScreen.X) is { } x
            && Coordinate(point[1], ScriptedPress.ReferenceScreen.Y) is { } y
            ? new ScriptedPress(tapFrame, null, new System.Numerics.Vector2(x, y))
            : null;
    }

    /// <summary>
    /// The limit itself is allowed, so X may be 480 and Y 800. The style takes no sign, so "-5" is
    /// refused.
    /// </summary>
    private static float? Coordinate(string value, float limit) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var c) && c <= limit ? c : null;

    private static ScriptedPress? KeyPress(string value)
    {
        var colon = value.IndexOf(':');
        // The missing colon is tested first, because slicing up to index -1 would throw.
        if (colon < 0 || Frame(value[..colon]) is not { } frame)
            return null;
        var name = value[(colon + 1)..];
        // Names only: Enum.TryParse would also take numbers.
        foreach (var key in Enum.GetValues<Key>())
            if (string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase))
                return new ScriptedPress(frame, key);
        // Reached for a name that matches no key, including the empty one in "60:". "60:space"
        // does match, since case is ignored.
        return null;
    }

    /// <summary>
    /// Returns the list's own entry, or null when no code matches; an empty list entry aside, a
    /// partial code is no match, as the whole text is compared.
    /// </summary>
    private static string? LanguageCode(string value)
    {
        foreach (var code in AllLanguages.listLangShort)
            if (string.Equals(code, value, StringComparison.OrdinalIgnoreCase))
                return code;
        return null;
    }

    // A base address: http or https with a host, and no query or fragment, since endpoint paths are appended to it.
    private static Uri? ServerAddress(string value) =>
        Uri.TryCreate(value.Trim(), UriKind.Absolute, out var server)
        && (server.Scheme == Uri.UriSchemeHttp || server.Scheme == Uri.UriSchemeHttps)
        && server.Host.Length > 0 && server.Query.Length == 0 && server.Fragment.Length == 0
            ? server
            : null;
}
