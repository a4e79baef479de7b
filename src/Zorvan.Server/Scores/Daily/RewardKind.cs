namespace Zorvan.Server.Scores.Daily;

/// <summary>A reward the game pays for a finished mission or challenge, with the amounts a record may offer.</summary>
/// <param name="Index">the number the record carries</param>
/// <param name="Step">amounts must be multiples of this, so what the dialog shows is what the game pays</param>
/// <param name="Max">the game's own cap where it has one</param>
public sealed record RewardKind(int Index, int Min, int Max, int Step)
{
    public static readonly IReadOnlyDictionary<string, RewardKind> ByName = new Dictionary<string, RewardKind>(StringComparer.Ordinal)
    {
        ["coins"] = new(0, 100, 100_000, 100),
        ["keys"] = new(1, 1, 1_000, 1),
        ["hoverboards"] = new(2, 1, 100, 1),
        ["headStarts"] = new(3, 1, 10, 1),
        ["scoreBoosters"] = new(4, 1, 7, 1),
    };

    public bool Allows(int amount) => amount >= Min && amount <= Max && amount % Step == 0;

    public string Describe() => Step == 1 ? $"{Min} to {Max}" : $"{Min} to {Max} in steps of {Step}";
}
