using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.ScoreService;

/// <summary>
/// A challenge of the day: five ';'-separated fields, the word to spell, the reward kind and the reward range as
/// "min,max". The first two fields only take part in comparing whole records (<see cref="Text"/>).
/// </summary>
public sealed record ChallengeRecord(string Text, string Word, int RewardKind, int RewardMin, int RewardMax)
{
    public const int fieldCount = 5;

    /// <summary>
    /// The record in <paramref name="text"/>, or null for "null", nothing, another number of fields, or a range
    /// that is not two numbers (there would be no amount to draw).
    /// </summary>
    public static ChallengeRecord? Parse(string text)
    {
        if (text.Length == 0 || text == ScoreServiceTexts.noData)
            return null;
        var fields = text.Split(';');
        if (fields.Length != fieldCount)
            return null;
        var range = fields[4].Split(',');
        if (range.Length != 2)
            return null;
        return new ChallengeRecord(text, fields[2], Modules.IntParseFast(fields[3]),
            Modules.IntParseFast(range[0]), Modules.IntParseFast(range[1]));
    }
}
