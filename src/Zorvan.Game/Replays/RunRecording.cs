using Zorvan.Engine.Scene;

namespace Zorvan.Game.Replays;

/// <summary>
/// Everything that decides one run, so that <see cref="RunReplay"/> can simulate it again exactly: the rules version
/// that made it, the run's seed, the profile and device it started from, the web answers the game held when it
/// started, the time the window gave each frame (whole microseconds, see <see cref="FrameClock"/>), and every event
/// from outside the simulation with its frame (devices, commands and clicks given by code, web answers, application
/// pauses). <see cref="Claimed"/> is what the run came to when it was played. Kept on disk and on the wire by
/// <see cref="Write"/> and <see cref="Read"/> (compact binary, compressed).
/// </summary>
public sealed class RunRecording
{
    /// <summary>The rules version of the recording's game (see <see cref="RunRules"/>).</summary>
    public int RulesVersion { get; init; } = RunRules.Version;

    /// <summary>The version of the program that made it, for people reading it.</summary>
    public string GameVersion { get; init; } = RunRules.GameVersion;

    /// <summary>The random source's seed from the run's start.</summary>
    public int Seed { get; init; }

    /// <summary>The seed the menu before the run was laid out with (the track the run starts on).</summary>
    public int MenuSeed { get; init; }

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

    /// <summary>The last answer of each address the game had when the run started.</summary>
    public IReadOnlyList<RecordedAnswer> EarlierAnswers { get; init; } = [];

    /// <summary>Each frame's unscaled time in whole microseconds; frame 0 is the frame the run started in.</summary>
    public IReadOnlyList<int> FrameMicroseconds { get; init; } = [];

    /// <summary>In frame order, and within a frame in the order they came.</summary>
    public IReadOnlyList<RunEvent> Events { get; init; } = [];

    /// <summary>What the run came to as it was played; null when it was not finished.</summary>
    public RunOutcome? Claimed { get; init; }

    /// <summary>Game seconds the recording covers.</summary>
    public double Seconds
    {
        get
        {
            var total = 0L;
            foreach (var frame in FrameMicroseconds)
                total += frame;
            return total / 1e6;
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
