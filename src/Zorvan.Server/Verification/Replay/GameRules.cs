using System.Globalization;
using System.Reflection;

namespace Zorvan.Server.Verification.Replay;

/// <summary>
/// One rule set loaded in a context of its own: reads recordings and replays them with the game code of its version.
/// The server never references the game, so the calls go by name through reflection; the names are the game's replay
/// interface (<c>Zorvan.Game.Replays</c>). One simulation at a time per instance.
/// </summary>
internal sealed class GameRules : IDisposable
{
    private const string GameAssembly = "Zorvan.Game";
    private const string RecordingType = "Zorvan.Game.Replays.RunRecording";
    private const string ReplayType = "Zorvan.Game.Replays.RunReplay";
    private const string RulesType = "Zorvan.Game.Replays.RunRules";

    private readonly GameRulesContext context;
    private readonly MethodInfo read;
    private readonly PropertyInfo recordingVersion;
    private readonly PropertyInfo recordingSeconds;
    private readonly PropertyInfo? recordingRace;
    private readonly PropertyInfo? recordingClaimed;
    private readonly PropertyInfo? outcomeTrail;
    private readonly MethodInfo simulate;
    private readonly PropertyInfo outcomeScore;
    private readonly PropertyInfo outcomeCoins;

    /// <summary>The version whose rules these are: recordings made by that version are judged by them.</summary>
    public string Version { get; }

    public string Folder => context.Folder;

    private GameRules(GameRulesContext context)
    {
        this.context = context;
        var game = context.LoadFromAssemblyPath(Path.Combine(context.Folder, GameAssembly + ".dll"));
        var recording = Type(game, RecordingType);
        read = recording.GetMethod("Read", BindingFlags.Public | BindingFlags.Static, [typeof(Stream)]) ?? throw Missing("RunRecording.Read(Stream)");
        recordingVersion = recording.GetProperty("RulesVersion") ?? throw Missing("RunRecording.RulesVersion");
        recordingSeconds = recording.GetProperty("Seconds") ?? throw Missing("RunRecording.Seconds");
        recordingRace = recording.GetProperty("OnlineRace");
        recordingClaimed = recording.GetProperty("Claimed");
        simulate = Type(game, ReplayType).GetMethod("Simulate", BindingFlags.Public | BindingFlags.Static, [recording, typeof(CancellationToken)])
            ?? throw Missing("RunReplay.Simulate(RunRecording, CancellationToken)");
        outcomeScore = simulate.ReturnType.GetProperty("Score") ?? throw Missing("RunOutcome.Score");
        outcomeCoins = simulate.ReturnType.GetProperty("Coins") ?? throw Missing("RunOutcome.Coins");
        outcomeTrail = simulate.ReturnType.GetProperty("Trail");
        Version = Text(Type(game, RulesType).GetField("Version", BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
            ?? throw Missing("RunRules.Version"));
    }

    /// <summary>Loads the rule set in <paramref name="folder"/>; throws <see cref="InvalidDataException"/> when the folder
    /// holds no usable rules.</summary>
    public static GameRules Load(string folder)
    {
        var context = new GameRulesContext(Path.GetFullPath(folder));
        try
        {
            return new GameRules(context);
        }
        catch
        {
            context.Unload();
            throw;
        }
    }

    /// <summary>The recording read by these rules' reader; throws when the bytes are not one it can read.</summary>
    public object Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return Unwrapped(() => read.Invoke(null, [stream]))!;
    }

    public string VersionOf(object recording) => Text(recordingVersion.GetValue(recording)!);

    public double GameSecondsOf(object recording) => Convert.ToDouble(recordingSeconds.GetValue(recording), CultureInfo.InvariantCulture);

    /// <summary>A race's outcome hangs on the opponent's moves, which no replay has.</summary>
    public bool IsOnlineRace(object recording) => recordingRace?.GetValue(recording) is true;

    /// <summary>Simulates a recording these rules read, to its end or until <paramref name="stop"/>. The score is the
    /// whole number the game posts: the run's score rounded to the nearest, a half to the even neighbour. Where the
    /// rules keep a run's trail (the hero's way, frame by frame), <c>AsRecorded</c> tells whether the replay went the
    /// way the recording says the run went; a recording edited after the run goes another way, whatever it scores.</summary>
    public (long Score, long Coins, bool AsRecorded) Simulate(object recording, CancellationToken stop)
    {
        var outcome = Unwrapped(() => simulate.Invoke(null, [recording, stop]))!;
        var score = Convert.ToDouble(outcomeScore.GetValue(outcome), CultureInfo.InvariantCulture);
        var claimed = recordingClaimed?.GetValue(recording);
        var asRecorded = outcomeTrail is null || claimed is null || Equals(outcomeTrail.GetValue(outcome), outcomeTrail.GetValue(claimed));
        return ((long)Math.Round(score, MidpointRounding.ToEven), Convert.ToInt64(outcomeCoins.GetValue(outcome), CultureInfo.InvariantCulture), asRecorded);
    }

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;

    public void Dispose() => context.Unload();

    private static object? Unwrapped(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error.InnerException);
            throw;
        }
    }

    private static Type Type(Assembly game, string name) => game.GetType(name) ?? throw Missing(name);

    private static InvalidDataException Missing(string what) => new($"the rule set has no {what}");
}
