namespace Zorvan.Game.Tests.Assembled;

/// <summary>
/// For now: features being wired into the shipped stage at this time, each entry naming the work that fills it
/// ("open" where no one does yet). An entry goes as soon as its wire lands (the walk fails while a listed gap is
/// filled); the list is meant to end empty.
/// </summary>
internal static class PendingWiring
{
    public static readonly IReadOnlyDictionary<string, string> References = new Dictionary<string, string>
    {
    };

    public static readonly IReadOnlyDictionary<string, string> Components = new Dictionary<string, string>
    {
    };

    public static readonly IReadOnlyDictionary<string, string> Hooks = new Dictionary<string, string>
    {
    };
}
