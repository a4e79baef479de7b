using System.Globalization;
using System.Text;
using Microsoft.Extensions.Options;
using Zorvan.Server.Verification;
using Zorvan.Server.Verification.Replay;

namespace Zorvan.Server.Tests.Verification;

/// <summary>
/// Stand-in recordings for the score tests that post made-up scores: the bytes name the score and coins the "replay"
/// reaches, so a post goes through the whole pending, queued and verified path without a real run behind it. Every
/// other recording is replayed by the real rules, so a server started with this replayer still judges real runs.
/// </summary>
public static class ClaimedRuns
{
    private const string Prefix = "claimed-run;";

    /// <param name="replayMilliseconds">how long the stand-in replay takes (it ends early when the server stops)</param>
    /// <param name="busy">the replay keeps its core busy all that time, as a real one does, rather than waiting</param>
    public static byte[] Of(long score, long coins, int replayMilliseconds = 0, bool busy = false) =>
        Encoding.ASCII.GetBytes($"{Prefix}{score};{coins};{replayMilliseconds};{(busy ? 1 : 0)}");

    public static string Field(long score, long coins, int replayMilliseconds = 0, bool busy = false) =>
        System.Buffers.Text.Base64Url.EncodeToString(Of(score, coins, replayMilliseconds, busy));

    public sealed class ReplayerFactory(RuleSetCatalogue catalogue, IOptions<VerificationOptions> options) : IRunReplayerFactory
    {
        public IRunReplayer Create() => new Replayer(new GameRulesReplayerFactory(catalogue, options).Create());
    }

    private sealed class Replayer(IRunReplayer real) : IRunReplayer
    {
        public ReplayVerdict Replay(byte[] recording, ReplayLimits limits, CancellationToken stop)
        {
            var text = Encoding.ASCII.GetString(recording);
            if (!text.StartsWith(Prefix, StringComparison.Ordinal))
                return real.Replay(recording, limits, stop);
            var figures = text[Prefix.Length..].Split(';');
            var milliseconds = int.Parse(figures[2], CultureInfo.InvariantCulture);
            if (figures[3] == "1")
            {
                var until = Environment.TickCount64 + milliseconds;
                while (Environment.TickCount64 < until)
                    stop.ThrowIfCancellationRequested();
            }
            else if (stop.WaitHandle.WaitOne(milliseconds))
                stop.ThrowIfCancellationRequested();
            return ReplayVerdict.Reached("claimed", long.Parse(figures[0], CultureInfo.InvariantCulture), long.Parse(figures[1], CultureInfo.InvariantCulture), 60);
        }

        public void Dispose() => real.Dispose();
    }
}
