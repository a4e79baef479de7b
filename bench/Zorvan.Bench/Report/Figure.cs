using System.Globalization;

namespace Zorvan.Bench.Report;

/// <summary>One measured figure of a benchmark, with its goal and, where there is one, a peer's figure.</summary>
public sealed record Figure(string Benchmark, string What, double Value, string Unit, Goal? Goal, Peer? Peer = null, string Format = "N2")
{
    public bool? Met => Goal?.MetBy(Value);

    public string ValueText => Value.ToString(Format, CultureInfo.InvariantCulture) + Unit;

    public string GoalText => Goal?.Describe(Unit, Format) ?? "-";

    public string PeerText => Peer is null ? "-" : $"{Peer.Name} {Peer.Value.ToString(Format, CultureInfo.InvariantCulture)}{Unit}";

    /// <summary>The figure over the peer's, or over the goal when there is no peer; blank when neither is a number to divide by.</summary>
    public string RatioText
    {
        get
        {
            var (over, name) = Peer is not null ? (Peer.Value, "peer") : (Goal?.Target ?? 0, "goal");
            return over == 0 ? "-" : $"{(Value / over).ToString("0.00", CultureInfo.InvariantCulture)}× {name}";
        }
    }

    public string MetText => Met switch { true => "met", false => "NOT MET", null => "-" };
}
