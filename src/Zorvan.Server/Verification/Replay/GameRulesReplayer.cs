using System.Globalization;

namespace Zorvan.Server.Verification.Replay;

/// <summary>
/// A worker's replayer: the rule sets it has needed so far, each loaded once in a context of its own and reloaded
/// after <paramref name="runsPerLoad"/> runs. The recording is read first (by this build's reader, else by any other
/// rule set's), its version picks the rules, and those rules read and simulate it.
/// </summary>
public sealed class GameRulesReplayer(RuleSetCatalogue catalogue, int runsPerLoad) : IRunReplayer
{
    private readonly Dictionary<string, (GameRules Rules, int Runs)> loaded = new(StringComparer.Ordinal);

    public ReplayVerdict Replay(byte[] recording, ReplayLimits limits, CancellationToken stop)
    {
        if (VersionOf(recording) is not { } version)
            return ReplayVerdict.Unreadable("no rule set here reads the recording");
        if (catalogue.FolderOf(version) is null)
            return ReplayVerdict.Unverifiable(version, $"no rules of version {version} on this server");
        var rules = Rules(version);
        var run = rules.Read(recording);
        if (rules.IsOnlineRace(run))
            return ReplayVerdict.Unverifiable(version, "an online race, decided by the opponent's moves too");
        var seconds = rules.GameSecondsOf(run);
        if (!(seconds <= limits.MaxGameSeconds))
            return ReplayVerdict.Unverifiable(version, string.Create(CultureInfo.InvariantCulture,
                $"{seconds / 60:0.#} game minutes, longer than the {limits.MaxGameSeconds / 60:0.#} verified"));
        using var budget = CancellationTokenSource.CreateLinkedTokenSource(stop);
        budget.CancelAfter(limits.BudgetFor(seconds));
        try
        {
            var (score, coins, asRecorded) = rules.Simulate(run, budget.Token);
            return asRecorded
                ? ReplayVerdict.Reached(version, score, coins, seconds)
                : ReplayVerdict.WentElsewhere(version, score, coins, seconds);
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            throw new TimeoutException($"replay of version {version} over its budget of {limits.BudgetFor(seconds).TotalSeconds:0.#} s");
        }
    }

    private string? VersionOf(byte[] recording)
    {
        var readers = catalogue.CurrentVersion is { } current ? [current, .. catalogue.Versions.Where(v => v != current)] : catalogue.Versions.ToArray();
        foreach (var version in readers)
        {
            try
            {
                var rules = Rules(version, countRun: false);
                return rules.VersionOf(rules.Read(recording));
            }
            catch (Exception error) when (error is not OperationCanceledException and not OutOfMemoryException)
            {
                // Not a recording this version reads; an older reader may.
            }
        }
        return null;
    }

    private GameRules Rules(string version, bool countRun = true)
    {
        if (loaded.TryGetValue(version, out var entry) && entry.Runs >= runsPerLoad)
        {
            entry.Rules.Dispose();
            loaded.Remove(version);
        }
        if (!loaded.TryGetValue(version, out entry))
            entry = (GameRules.Load(catalogue.FolderOf(version)!), 0);
        loaded[version] = entry with { Runs = entry.Runs + (countRun ? 1 : 0) };
        return entry.Rules;
    }

    public void Dispose()
    {
        foreach (var (rules, _) in loaded.Values)
            rules.Dispose();
        loaded.Clear();
    }
}

/// <summary>Makes one <see cref="GameRulesReplayer"/> per worker over the rule sets found at start.</summary>
public sealed class GameRulesReplayerFactory(RuleSetCatalogue catalogue, Microsoft.Extensions.Options.IOptions<VerificationOptions> options) : IRunReplayerFactory
{
    public IRunReplayer Create() => new GameRulesReplayer(catalogue, Math.Max(1, options.Value.RunsPerRulesLoad));
}
