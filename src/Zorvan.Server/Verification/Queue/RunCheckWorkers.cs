using Microsoft.Extensions.Options;
using Zorvan.Server.Logging;
using Zorvan.Server.Scores.Storage;
using Zorvan.Server.Verification.Replay;
using Zorvan.Server.Verification.Storage;

namespace Zorvan.Server.Verification.Queue;

/// <summary>
/// The bounded pool that replays posted runs: a fixed number of threads of their own, below normal priority so the
/// server's answers come first, each with its own replayer. A verified run's score goes to the score store (and so to
/// the boards) before the run is marked verified, so a stop in between only means the run is replayed again.
/// Every few seconds the store's pending runs top up the queue, which is how runs that found it full, or that were
/// waiting when the server stopped, are verified.
/// </summary>
public sealed partial class RunCheckWorkers(
    RunCheckQueue queue, IRunCheckStore checks, IScoreStore scores, IRunReplayerFactory replayers, VerifiedReplays replays,
    IOptions<VerificationOptions> options, FailureLog failures, ILogger<RunCheckWorkers> log) : BackgroundService
{
    private readonly VerificationOptions settings = options.Value;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        // None: this node only takes runs; they wait in the store for a node that replays them.
        if (settings.Workers <= 0)
            return;
        var workers = Enumerable.Range(0, settings.Workers).Select(index => StartWorker(index, stoppingToken)).ToArray();
        using var refill = new PeriodicTimer(TimeSpan.FromSeconds(Math.Max(0.05, settings.RefillSeconds)));
        try
        {
            do
                await RefillAsync(stoppingToken);
            while (await refill.WaitForNextTickAsync(stoppingToken));
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
        // Awaited, not joined: the stop's cancellation may run this very continuation before the workers see it.
        await Task.WhenAll(workers);
    }

    private async Task RefillAsync(CancellationToken stoppingToken)
    {
        var room = queue.Capacity - queue.Held;
        if (room <= 0)
            return;
        try
        {
            foreach (var id in await checks.PendingIdsAsync(room + queue.Held, stoppingToken))
                if (queue.Held < queue.Capacity)
                    queue.TryOffer(id);
        }
        catch (Exception error) when (!stoppingToken.IsCancellationRequested)
        {
            failures.Failed("run store", error);
        }
    }

    // A thread of its own (long running), so replays never hold a thread the server's answers need.
    private Task StartWorker(int index, CancellationToken stoppingToken) =>
        Task.Factory.StartNew(() => Work(index, stoppingToken), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private void Work(int index, CancellationToken stoppingToken)
    {
        Thread.CurrentThread.Name = $"run verification {index}";
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        using var replayer = replayers.Create();
        try
        {
            while (queue.Reader.WaitToReadAsync(stoppingToken).AsTask().GetAwaiter().GetResult())
            {
                if (!queue.Reader.TryRead(out var id))
                    continue;
                try
                {
                    Check(id, replayer, stoppingToken);
                }
                catch (Exception error) when (!stoppingToken.IsCancellationRequested)
                {
                    // Left pending: the refill offers it again.
                    failures.Failed("run verification", error);
                }
                finally
                {
                    queue.Release(id);
                }
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }

    private void Check(string id, IRunReplayer replayer, CancellationToken stoppingToken)
    {
        if (checks.LoadPendingAsync(id, stoppingToken).GetAwaiter().GetResult() is not { } check)
            return;
        var verdict = Replay(check, replayer, stoppingToken);
        var result = RunJudge.Judge(check, verdict);
        if (result.Status == RunCheckStatus.Verified)
            scores.RecordAsync(check.Post).GetAwaiter().GetResult();
        checks.CompleteAsync(id, result, stoppingToken).GetAwaiter().GetResult();
        if (result.Status == RunCheckStatus.Verified)
            replays.Offer(new VerifiedRun(check.Post.IdUser, id, check.Post.Score));
        LogJudged(id, RunCheckStatusText.Of(result.Status), result.Detail);
    }

    private ReplayVerdict Replay(RunCheck check, IRunReplayer replayer, CancellationToken stoppingToken)
    {
        var limits = new ReplayLimits(settings.MaxGameMinutes * 60, TimeSpan.FromSeconds(settings.BudgetBaseSeconds),
            TimeSpan.FromSeconds(settings.BudgetSecondsPerGameMinute));
        try
        {
            return replayer.Replay(check.Recording, limits, stoppingToken);
        }
        catch (TimeoutException error)
        {
            return ReplayVerdict.Unverifiable("", error.Message);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The game failed, not the player: the run cannot be judged here.
            return ReplayVerdict.Unverifiable("", $"the replay failed: {error.GetType().Name}");
        }
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Run {CheckId} {Status}: {Detail}")]
    private partial void LogJudged(string checkId, string status, string detail);
}
