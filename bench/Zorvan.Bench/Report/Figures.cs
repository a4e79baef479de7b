namespace Zorvan.Bench.Report;

/// <summary>
/// Every figure the benchmarks of this run measured, in order, for the report; each is printed as it is recorded so
/// the console shows the same lines with or without a report.
/// </summary>
public static class Figures
{
    private static readonly List<Figure> Recorded = [];
    private static readonly List<(string Benchmark, string Error)> Failed = [];

    /// <summary>The benchmark whose figures are being recorded now.</summary>
    public static string Current { get; set; } = "";

    public static IReadOnlyList<Figure> All => Recorded;

    public static IReadOnlyList<(string Benchmark, string Error)> Failures => Failed;

    public static void Record(string what, double value, string unit, Goal? goal, Peer? peer = null, string format = "N2")
    {
        var figure = new Figure(Current, what, value, unit, goal, peer, format);
        lock (Recorded)
            Recorded.Add(figure);
        var peerPart = peer is null ? "" : $"   peer: {figure.PeerText} ({figure.RatioText})";
        var goalPart = goal is null ? "" : $"   (goal: {figure.GoalText})   {figure.MetText}";
        Console.WriteLine($"{what,-32} {figure.ValueText,14}{goalPart}{peerPart}");
    }

    public static void Fail(string benchmark, Exception error)
    {
        lock (Recorded)
            Failed.Add((benchmark, error.Message.Split('\n')[0]));
        Console.Error.WriteLine($"{benchmark} failed: {error}");
    }
}
