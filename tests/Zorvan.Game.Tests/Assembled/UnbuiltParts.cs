namespace Zorvan.Game.Tests.Assembled;

/// <summary>
/// What the parts of the game not built yet leave open: their hooks ("Type.Method", partial methods without a body)
/// and the references only they fill ("Type.field") may stay empty; every other hook must have a body and every
/// other reference a value.
/// When you wire one of these, delete its line here: the walk fails while a listed entry is filled, so the list
/// always says what is still to do.
/// </summary>
internal static class UnbuiltParts
{
    public static readonly IReadOnlyDictionary<string, string> Hooks = new Dictionary<string, string>
    {
    };

    public static readonly IReadOnlyDictionary<string, string> References = new Dictionary<string, string>
    {
    };
}
