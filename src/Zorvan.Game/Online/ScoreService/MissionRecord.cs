using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// A mission of the day: six ';'-separated fields. The first two only take part in comparing whole records
/// (<see cref="Text"/>); the numbers are read with the registry's unchecked digit parser.
/// </summary>
public sealed record MissionRecord(string Text, int ItemKind, int ItemCount, int RewardKind, int RewardAmount)
{
    public const int fieldCount = 6;

    /// <summary>The record in <paramref name="text"/>, or null for "null", nothing or another number of fields.</summary>
    public static MissionRecord? Parse(string text)
    {
        if (text.Length == 0 || text == ScoreServiceTexts.noData)
            return null;
        var fields = text.Split(';');
        if (fields.Length != fieldCount)
            return null;
        return new MissionRecord(text, Modules.IntParseFast(fields[2]), Modules.IntParseFast(fields[3]),
            Modules.IntParseFast(fields[4]), Modules.IntParseFast(fields[5]));
    }
}
