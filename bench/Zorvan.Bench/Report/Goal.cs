using System.Globalization;

namespace Zorvan.Bench.Report;

/// <summary>The bound a figure must reach: at least, at most or below <see cref="Target"/>.</summary>
public sealed record Goal(double Target, string Relation)
{
    public static Goal AtLeast(double target) => new(target, "≥");

    public static Goal AtMost(double target) => new(target, "≤");

    public static Goal Below(double target) => new(target, "<");

    public bool MetBy(double value) => Relation switch
    {
        "≥" => value >= Target,
        "≤" => value <= Target,
        _ => value < Target,
    };

    public string Describe(string unit, string format) => $"{Relation} {Target.ToString(format, CultureInfo.InvariantCulture)}{unit}";
}
