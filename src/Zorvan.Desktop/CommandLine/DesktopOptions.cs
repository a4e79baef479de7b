namespace Zorvan.Desktop.CommandLine;

/// <summary>How the program was asked to run, as read from its command line.</summary>
public sealed record DesktopOptions
{
    public bool ShowHelp { get; init; }
    public string Profile { get; init; } = "default";
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting, or null to run until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Seed of the game's random source, or null for a fresh one per start.</summary>
    public int? Seed { get; init; }

    /// <summary>A PNG file that receives the window's picture after the last frame.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Address of a running game server, or null for the services started in-process.</summary>
    public Uri? Server { get; init; }

    /// <summary>Taps and key presses at given frames, so that a screenshot can show a run.</summary>
    public ScriptedPresses Presses { get; init; } = ScriptedPresses.None;

    /// <summary>A language code saved as the player's choice before the game starts, or null to keep the saved one.</summary>
    public string? Language { get; init; }

    /// <summary>Start no online services at all (the game's requests then fail and take their empty branch).</summary>
    public bool Offline { get; init; }

    /// <summary>Demo accounts with friends and scores in the social service of the game's own server.</summary>
    public bool SeedDemo { get; init; }

    /// <summary>A chunk code the track lays over and over, or null for the authored tracks.</summary>
    public string? Chunk { get; init; }

    /// <summary>Print start-up steps and frame times (the window then runs without a frame-rate cap).</summary>
    public bool Timings { get; init; }

    /// <summary>The game plays itself and reports what its runs came to at exit.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Start the profile with no saved data: its folder is emptied first (the autopilot's own profile).</summary>
    public bool FreshProfile { get; init; }

    /// <summary>With the autopilot: seconds of game time to play, or null for no limit.</summary>
    public double? GameSeconds { get; init; }

    /// <summary>With the autopilot: every run is an online race entered by quick match.</summary>
    public bool OnlineRace { get; init; }

    /// <summary>With the autopilot: finished runs to play, or null for no limit.</summary>
    public int? Runs { get; init; }

    /// <summary>With the autopilot: seconds into each run after which it stops dodging, or null to dodge throughout.</summary>
    public double? DodgeSeconds { get; init; }

    /// <summary>Record the window (a video) from the first frame of the menu.</summary>
    public bool RecordVideo { get; init; }

    /// <summary>A file that receives the recording of the last run played (replaced after each run), or null.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A run's recording to play again (in the window, or headless printing what it came to), or null.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The window waits a random 0 to this many milliseconds more each frame (irregular frame times, for tests), or null.</summary>
    public int? JitterMilliseconds { get; init; }

    /// <summary>A tool driving the window (the screenshot tool) turns the reminder off.</summary>
    public bool Reminders { get; init; } = true;

    /// <summary>A player's own session: the window, neither scripted nor played by the autopilot, so it schedules the reminder.</summary>
    public bool IsPlayerSession => Reminders && !Headless && Frames is null && !Autopilot;
}
