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

    private readonly GameRulesContext context;
    private readonly MethodInfo read;
    private readonly PropertyInfo recordingVersion;
    private readonly PropertyInfo recordingSeconds;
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
        var replay = Type(game, ReplayType);
        read = recording.GetMethod("Read", BindingFlags.Public | BindingFlags.Static, [typeof(Stream)]) ?? throw Missing("RunRecording.Read(Stream)");
        recordingVersion = recording.GetProperty("RulesVersion") ?? throw Missing("RunRecording.RulesVersion");
        recordingSeconds = recording.GetProperty("GameSeconds") ?? throw Missing("RunRecording.GameSeconds");
        simulate = replay.GetMethod("Simulate", BindingFlags.Public | BindingFlags.Static, [recording, typeof(CancellationToken)])
            ?? throw Missing("RunReplay.Simulate(RunRecording, CancellationToken)");
        outcomeScore = simulate.ReturnType.GetProperty("Score") ?? throw Missing("RunOutcome.Score");
        outcomeCoins = simulate.ReturnType.GetProperty("Coins") ?? throw Missing("RunOutcome.Coins");
        Version = recording.GetField("CurrentRulesVersion", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as string
            ?? throw Missing("RunRecording.CurrentRulesVersion");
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

    public string VersionOf(object recording) => (string)recordingVersion.GetValue(recording)!;

    public double GameSecondsOf(object recording) => Convert.ToDouble(recordingSeconds.GetValue(recording), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Simulates a recording these rules read, to its end or until <paramref name="stop"/>.</summary>
    public (long Score, long Coins) Simulate(object recording, CancellationToken stop)
    {
        var outcome = Unwrapped(() => simulate.Invoke(null, [recording, stop]))!;
        return (Convert.ToInt64(outcomeScore.GetValue(outcome), System.Globalization.CultureInfo.InvariantCulture),
            Convert.ToInt64(outcomeCoins.GetValue(outcome), System.Globalization.CultureInfo.InvariantCulture));
    }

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
