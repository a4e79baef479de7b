using Zorvan.Engine.Scene;

namespace Zorvan.Game.Replays;

/// <summary>
/// Everything that decides one run (from the menu's reset before it), so that <see cref="RunReplay"/> can simulate it again exactly: the rules version
/// that made it, where the random sequence and the clocks stood, the profile and device it started from, the web answers the game held when it
/// started, the time the window gave each frame (whole microseconds, see <see cref="Engine.Time.FrameClock"/>, as the window gives them), and every event
/// from outside the simulation with its frame (devices, commands and clicks given by code, web answers, application
/// pauses). <see cref="Claimed"/> is what the run came to when it was played. Kept on disk and on the wire by
/// <see cref="Write"/> and <see cref="Read"/> (compact binary, compressed).
/// </summary>
public sealed record RunRecording
{
    /// <summary>The rules version of the recording's game (see <see cref="RunRules"/>).</summary>
    public int RulesVersion { get; init; } = RunRules.Version;

    /// <summary>The version of the program that made it, for people reading it.</summary>
    public string GameVersion { get; init; } = RunRules.GameVersion;

    /// <summary>The random sequence where it stood when the run started.</summary>
    public RandomState StartRandom { get; init; }

    /// <summary>The random sequence where it stood when the menu before the run was laid out (the track the run starts on).</summary>
    public RandomState MenuRandom { get; init; }

    /// <summary>Scaled seconds the physics clock carried into the menu's first frame (see <see cref="Scene.PhysicsCarry"/>).</summary>
    public float MenuPhysicsCarry { get; init; }

    /// <summary>Scaled seconds the physics clock carried into the run (see <see cref="Scene.PhysicsCarry"/>).</summary>
    public float PhysicsCarry { get; init; }

    /// <summary>Scaled seconds from the run's start to the speed ramp's next step.</summary>
    public double SecondsToSpeedStep { get; init; }

    /// <summary>The device clock when the run started, in UTC, and the local time's offset from it.</summary>
    public DateTime StartedUtc { get; init; }
    public TimeSpan UtcOffset { get; init; }

    /// <summary>The device id the profile's saved values are sealed with.</summary>
    public string DeviceId { get; init; } = "";
    public string SystemLanguage { get; init; } = "";

    /// <summary>The score service's address the game used (its requests are matched by path).</summary>
    public string ServiceBase { get; init; } = "";

    /// <summary>The run was an online race (an opponent's moves decide it, so no replay can confirm it).</summary>
    public bool OnlineRace { get; init; }

    public IReadOnlyList<ProfileValue> Profile { get; init; } = [];

    /// <summary>The last answer of each address that came before the menu was laid out.</summary>
    public IReadOnlyList<RecordedAnswer> EarlierAnswers { get; init; } = [];

    /// <summary>Each frame's unscaled time in seconds, as the game ran it; frame 0 is the frame the menu was laid out in.</summary>
    public IReadOnlyList<float> FrameSeconds { get; init; } = [];

    /// <summary>In frame order, and within a frame in the order they came.</summary>
    public IReadOnlyList<RunEvent> Events { get; init; } = [];

    /// <summary>What the run came to as it was played; null when it was not finished.</summary>
    public RunOutcome? Claimed { get; init; }

    /// <summary>Game seconds the recording covers.</summary>
    public double Seconds
    {
        get
        {
            var total = 0.0;
            foreach (var frame in FrameSeconds)
                total += frame;
            return total;
        }
    }

    /// <summary>Writes the recording to <paramref name="stream"/>.</summary>
    public void Write(Stream stream) => RecordingCodec.Write(this, stream);

    /// <summary>Reads a recording; a stream that holds none (or one too large to be a run) throws <see cref="InvalidDataException"/>.</summary>
    public static RunRecording Read(Stream stream) => RecordingCodec.Read(stream);

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        Write(buffer);
        return buffer.ToArray();
    }

    public static RunRecording FromBytes(byte[] bytes)
    {
        using var buffer = new MemoryStream(bytes, writable: false);
        return Read(buffer);
    }
}
